using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The weekly luxury-challenge window. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class LuxurySourceUi : Window
{
    public event Action? CloseBtnClicked;
    public event Action<Vantor.Match3.BoardData>? StartBtnClicked;
    public event Action? RefrenceBtnClicked;

    /// <summary>The result of a luxury level: whether a move was made, and whether it was won.</summary>
    public (bool moved, bool won)? LastResult { get; private set; }

    public void Init(Vantor.Data.PlayerProfileV3 profile) { }

    public void Match3Result(bool moved, bool won) => LastResult = (moved, won);
}
