using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The room's blueprint window. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class BlueprintController : Window
{
    public Vantor.Engine.Sprite? Blueprint { get; private set; }

    public void SetBlueprintImage(Vantor.Engine.Sprite? image) => Blueprint = image;
}
