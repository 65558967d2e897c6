using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// A dialog of the kit: the walnut-framed panel, the ribbon with its title, the content area and the round close
/// button at the top left (the corner a right-to-left reader ends on). Its window decides what closing does.
/// </summary>
public sealed class KitDialog : Component
{
    public Text? Title { get; private set; }
    public RectTransform? Content { get; private set; }
    public Button? CloseButton { get; private set; }

    /// <summary>The close button was clicked.</summary>
    public event Action? CloseClicked;

    internal void Bind(Text title, RectTransform content, Button close)
    {
        Title = title;
        Content = content;
        CloseButton = close;
        close.Clicked += () => CloseClicked?.Invoke();
    }

    /// <summary>Moves the dialog under <paramref name="parent"/>, centred; returns it for chaining.</summary>
    public KitDialog In(GameObject parent)
    {
        GameObject.SetParent(parent);
        return this;
    }
}
