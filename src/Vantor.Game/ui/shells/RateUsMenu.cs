using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The rate-us window. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class RateUsMenu : Window
{
    public event Action? CloseBtnClicked;
}
