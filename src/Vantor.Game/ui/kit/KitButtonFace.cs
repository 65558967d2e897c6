using System.Numerics;
using Vantor.Engine;

namespace Vantor.UI.WindowKit;

/// <summary>
/// Keeps a kit button's label on its face: pressed, the face sinks onto its lip and the label goes with it;
/// disabled, the label's outline turns grey with the face.
/// </summary>
public sealed class KitButtonFace : Component
{
    /// <summary>Logical px the face sinks when pressed, as drawn in the art.</summary>
    public const float PressDepth = 8f;

    Button? _button;
    RectTransform? _label;
    Text? _text;
    Color _outline;
    Vector2 _rest;
    SelectionState _shown = (SelectionState)(-1);

    public void Bind(Button button, RectTransform label, Color outline)
    {
        _button = button;
        _label = label;
        _text = label.GetComponent<Text>() ?? label.GameObject.GetComponentInChildren<Text>();
        _outline = outline;
        _rest = label.AnchoredPosition;
        Follow();
    }

    /// <summary>The label's outline for a face redrawn in another colour than its tone's.</summary>
    public void Recolour(Color outline)
    {
        _outline = outline;
        _shown = (SelectionState)(-1);
        Follow();
    }

    protected override void Update(float deltaTime) => Follow();

    void Follow()
    {
        if (_button is null || _label is null) return;
        var state = _button.State;
        if (state == _shown) return;
        _shown = state;
        _label.AnchoredPosition = state == SelectionState.Pressed ? _rest - new Vector2(0, PressDepth) : _rest;
        if (_text is not null) _text.OutlineColor = state == SelectionState.Disabled ? KitColors.DisabledOutline : _outline;
    }
}
