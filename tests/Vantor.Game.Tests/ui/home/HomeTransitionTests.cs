/*
 * Checks the small visual transitions of the home screen: a rolling corner, a fade, a slide and a
 * brush stroke. Each test builds bare objects on a canvas in the HomeHub's world and sets the
 * fields by hand. It then starts the effect and checks where it ends and how often it reports that
 * end.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.UI.Home;

namespace Vantor.Game.Tests.UI.Home;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class HomeTransitionTests : IDisposable
{
    readonly HomeHub _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The canvas has to be in the host's world, since that is the world the Frames calls advance.
    /// </summary>
    GameObject Canvas() => Ui.Canvas("test", world: _home.Host.World).GameObject;

    /// <summary>
    /// Only a back with both coordinates above zero turns. The other two rows put it on an axis,
    /// which does not count as between them.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    public void The_rolled_corner_turns_only_while_its_back_lies_between_the_axes(float x, float y, bool turns)
    {
        var root = Canvas();
        var roll = root.AddComponent<RollEffectCorner>();
        roll._front = Ui.Image("front", root);
        roll._back = Ui.Image("back", root);
        roll._mask = Ui.Object("mask", root);
        roll._gradOutter = Ui.Object("shade", root);
        roll._back.Transform.LocalPosition = new Vector3(x, y, 0);
        roll.Fold();
        var angles = (roll._back.Transform.LocalAngle, roll._mask.Transform.LocalAngle, roll._gradOutter.Transform.LocalAngle);
        if (turns) Assert.Equal((-90f, -45f, 45f), (Round(angles.Item1), Round(angles.Item2), Round(angles.Item3)));
        else Assert.Equal((0f, 0f, 0f), (Round(angles.Item1), Round(angles.Item2), Round(angles.Item3)));
        // The front goes to its default position whether or not the corner turned.
        Assert.Equal(RollEffectCorner.DefaultPos, roll._front.Transform.Position);
    }

    /// <summary>
    /// Two decimals hide the error of converting rotations to degrees. Negative zero equals zero in
    /// floats, so either one comes back as plain 0.
    /// </summary>
    static float Round(float degrees) => MathF.Round(degrees, 2) is var r && r == -0f ? 0f : r;

    [Fact]
    public void Fades_and_slides_report_their_end_so_a_widget_that_names_them_opens_and_closes()
    {
        var root = Canvas();
        // Starts fully transparent, so an alpha of 255 at the end can only come from the fade.
        var picture = Ui.Image("picture", root, null, new Color(255, 255, 255, 0));
        var fade = root.AddComponent<RawImageFadeTransition>();
        fade._direction = TransitionDirection._in;
        fade._delay = 0.1f;
        var slide = Ui.Object("panel", root).AddComponent<SlideTransition>();
        slide._endPos = new Vector2(300, 40);
        var ends = 0;
        fade.Apply(() => ends++);
        slide.Apply(() => ends++);
        // Forty frames are about two thirds of a second, which has to cover the 0.1 second delay
        // as well as both movements.
        _home.Frames(40);
        Assert.Equal(2, ends);
        Assert.Equal(255, picture.Color.A);
        Assert.Equal(new Vector2(300, 40), slide.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void The_brush_stroke_reports_each_end_once()
    {
        var root = Canvas();
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle");
        animator.AddState("Brush");
        var brush = root.AddComponent<PaintBrushTransition>();
        var ends = 0;
        brush.BrushTransitionFinished += () => ends++;
        for (var i = 1; i <= 2; i++)
        {
            // The animator is then moved by hand into Brush and back to Idle, and the return is
            // what ends the stroke. The count must equal the round, so a second stroke adds one
            // report and not two.
            brush.PlayBrush();
            animator.Play("Brush");
            animator.Play("Idle");
            Assert.Equal(i, ends);
        }
    }
}
