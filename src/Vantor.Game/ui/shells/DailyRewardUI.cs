using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The seven-day daily reward calendar. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class DailyRewardUI : Window
{
    public event Action? CloseBtnClicked;
}
