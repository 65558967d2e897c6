using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The challenge pop-up. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class EventPopUp : Window
{
    public event Action? EnterButtonClicked;
}
