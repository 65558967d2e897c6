using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The home editor over the room: decoration spots, variants and the progress bar. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class HomeEditorCanvas : Window
{
    public event Action? CloseUiWindow;
    public event Action<bool>? RayCastChanged;
}
