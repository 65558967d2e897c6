using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Editor;
using Vantor.UI.WindowKit;

namespace Vantor.HomeDesign.Tutorial;

/// <summary>
/// Builds a room's tutorial from its tutorial.json: a canvas over every window with one object per step, each
/// hidden until shown, and the segment that orders them. A room without the file has no tutorial.
/// </summary>
public static class TutorialSetup
{
    /// <summary>Over the window hub and its dialogues, so a step is seen whatever it points at.</summary>
    public const int CanvasOrder = 60;
    public const float TextWidth = 560f;
    static readonly Color Shade = new(24, 14, 10, 150);
    static readonly Vector2 HandSize = new(120, 120);
    static readonly Vector2 ArrowSize = new(110, 110);
    // The mark stands on the target's top edge; the hand hangs over it with its fingertip on that edge, so that
    // the label of the button it points at stays readable.
    static readonly float ArrowLift = ArrowSize.Y + 10;

    public static TutorialSegment? Attach(GameObject roomRoot, string roomFolder)
    {
        var path = Path.Combine(roomFolder, TutorialFile.FileName);
        return File.Exists(path) ? Build(roomRoot, TutorialFile.Load(path)) : null;
    }

    public static TutorialSegment Build(GameObject parent, TutorialFile file)
    {
        var holder = new GameObject("Tutorial", parent);
        var segment = holder.AddComponent<TutorialSegment>();
        var canvas = Ui.Canvas("TutorialCanvas", CanvasOrder, parent: holder);
        using (Kit.For(parent.World))
            foreach (var step in file.Steps) segment._tutorialSteps.Add(Step(canvas.GameObject, step));
        return segment;
    }

    static TutorialStep Step(GameObject canvas, TutorialStepFile file)
    {
        var root = Ui.Object("step-" + file.Step, canvas);
        var pointer = root.AddComponent<TutorialPointer>();
        pointer.Target = file.Target;
        pointer.From = file.From;
        if (file.Hole is [var w, var h]) pointer.HoleSize = new(w, h);

        HighlightBehavior behaviour = file.Kind switch
        {
            TutorialHighlight.Hand => Hand(root, pointer),
            TutorialHighlight.Arrow => Arrow(root, pointer),
            _ => Circle(root, pointer),
        };
        var step = root.AddComponent<TutorialStep>();
        step.Step = file.Step;
        step.Startable = file.Startable;
        step.AnalatycsEventOnShow = file.OnShow;
        step.AnalatycsEventOnPass = file.OnPass;
        step._behaviour = behaviour;
        if (file.Text.Length > 0) step._dialogueFrame = pointer._frame = Frame(root, file.Text);
        behaviour.Hide();
        root.GameObject.SetActive(false);
        return step;
    }

    /// <summary>A shade over the screen with a hole, ringed in saffron, over the target: only the target takes taps.</summary>
    static HighlightBehavior Circle(RectTransform root, TutorialPointer pointer)
    {
        var mask = Ui.Object("mask", root.GameObject);
        var hole = Ui.Object("hole", root.GameObject);
        hole.Place(new(0.5f, 0.5f), new(200, 200));
        var m = mask.AddComponent<Mask>();
        m.Inverse = true;
        m.Hole = hole;
        var shade = Ui.Image("shade", mask.GameObject, null, Shade);
        shade.RectTransform.Stretch();
        shade.RaycastTarget = true;
        var ring = Ui.Image("ring", hole.GameObject, EditorSprites.Highlight);
        ring.Type = ImageType.Sliced;
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch(-10, -10, -10, -10);
        pointer._hole = hole;
        var highlight = root.AddComponent<CirculateAroundObject>();
        highlight._inverseMask = mask.GameObject;
        return highlight;
    }

    /// <summary>A hand that slides from the tool icon to the circle; it takes no taps, so the drag goes on under it.</summary>
    static HighlightBehavior Hand(RectTransform root, TutorialPointer pointer)
    {
        var hand = Ui.Image("hand", root.GameObject, EditorSprites.Hand);
        hand.PreserveAspect = true;
        hand.RaycastTarget = false;
        hand.RectTransform.Place(new(0.5f, 0.5f), HandSize, pivot: new(0.5f, 0.9f));
        hand.Transform.LocalAngle = 180f;
        var highlight = root.AddComponent<AnimatedHand>();
        highlight._handImage = hand.RectTransform;
        pointer._hand = highlight;
        return highlight;
    }

    /// <summary>An arrow bobbing over the target; it takes no taps and covers nothing.</summary>
    static HighlightBehavior Arrow(RectTransform root, TutorialPointer pointer)
    {
        var mark = Ui.Object("arrow", root.GameObject);
        mark.Place(new(0.5f, 0.5f), ArrowSize);
        var hand = Ui.Image("hand", mark.GameObject, EditorSprites.Hand);
        hand.PreserveAspect = true;
        hand.RaycastTarget = false;
        hand.RectTransform.Place(new(0.5f, 0f), ArrowSize, new(0, ArrowLift));
        hand.Transform.LocalAngle = 180f;
        hand.AddComponent<Bob>();
        pointer._arrow = mark;
        var highlight = root.AddComponent<AnimatedArrow>();
        highlight._ArrowObject.Add(mark.GameObject);
        return highlight;
    }

    static RectTransform Frame(RectTransform root, string text)
    {
        var words = Kit.Paragraph("text", text, TextWidth - 60, 32, TextAlign.Center);
        var size = new Vector2(TextWidth, words.RectTransform.SizeDelta.Y + 50);
        var frame = Kit.Inset("frame", size, words);
        frame.Sprite = EditorSprites.InfoBox ?? frame.Sprite;
        frame.RaycastTarget = false;
        frame.GameObject.SetParent(root.GameObject);
        frame.RectTransform.Place(new(0.5f, 0.5f), size);
        frame.GameObject.SetActive(false);
        return frame.RectTransform;
    }

    /// <summary>Bobs an arrow up and down over its mark.</summary>
    sealed class Bob : Component
    {
        const float Height = 18f;
        const float PerSecond = 3f;
        float _t;

        protected override void Update(float deltaTime)
        {
            _t += deltaTime;
            if (GetComponent<RectTransform>() is { } rt)
                rt.AnchoredPosition = rt.AnchoredPosition with { Y = ArrowLift + Height * MathF.Sin(_t * PerSecond * MathF.PI) };
        }
    }
}
