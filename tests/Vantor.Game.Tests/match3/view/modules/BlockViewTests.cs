/*
 * Drives one block view on a headless host with scripted pointer input and stepped time, then
 * checks the requests, sizes and positions that result. Block() instantiates the prefab under a
 * new board object, activates it and runs one frame before handing it over. Tests then queue input
 * or start an animation, let the host run, and read the view. Some assertions come straight after
 * a call, with no frame between, because the effect is required within that call.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.View.Modules;
using Xunit;

namespace Vantor.Tests.Match3.View.Modules;

[Collection(ModuleViewCollection.Name)]
public sealed class BlockViewTests
{
    /// <summary>
    /// The pointer tests press here and expect to hit the block, which Block() leaves where the
    /// prefab puts it. Drag offsets are added to this point.
    /// </summary>
    static readonly Vector2 Centre = new(LogicalScreen.Width / 2f, LogicalScreen.Height / 2f);

    static (HeadlessHost host, BlockView view) Block()
    {
        var host = new HeadlessHost();
        var block = BlockTemplate.Prefab.Instantiate(new GameObject("board", world: host.World));
        block.SetActive(true);
        host.Step();
        return (host, block.GetComponent<BlockView>()!);
    }

    /// <summary>
    /// The longer axis wins, and a tie goes to the vertical one: (5, 5) and (-5, 5) both give Top,
    /// while (-5, -4) gives Left because 5 &gt; 4. A single unit is already a drag, and only (0, 0)
    /// asks for no swap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Direction.None)]
    [InlineData(1, 0, Direction.Right)]
    [InlineData(0, -1, Direction.Bottom)]
    [InlineData(5, 5, Direction.Top)]
    [InlineData(-5, 5, Direction.Top)]
    [InlineData(-5, -4, Direction.Left)]
    [InlineData(600, 30, Direction.Right)]
    public void A_drag_asks_for_a_swap_in_its_dominant_direction_and_a_press_always_reports(float dx, float dy, Direction expected)
    {
        var (host, view) = Block();
        int presses = 0;
        List<Direction> swaps = [];
        view.PressRequest += () => presses++;
        view.SwapRequest += swaps.Add;
        host.PointerDown(Centre);
        host.Step();
        host.PointerMove(Centre + new Vector2(dx, dy));
        host.PointerUp(Centre + new Vector2(dx, dy));
        host.Step();
        Assert.Equal(1, presses);
        Assert.Equal(expected == Direction.None ? [] : [expected], swaps);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_still_reads_the_drag()
    {
        var (host, view) = Block();
        List<Direction> swaps = [];
        view.SwapRequest += swaps.Add;
        // Down and up are both queued before the only step and no move event is sent, so the
        // direction has to come from the two end points.
        host.PointerDown(Centre);
        host.PointerUp(Centre + new Vector2(0, 40));
        host.Step();
        Assert.Equal([Direction.Top], swaps);
    }

    [Fact]
    public void A_quick_click_leaves_the_block_at_its_normal_size()
    {
        var (host, view) = Block();
        host.PointerDown(Centre);
        host.Step();
        host.PointerUp(Centre);
        host.Step();
        // The release arrives one frame after the press, while the growth has barely begun; the
        // wait lets whatever is still animating settle.
        host.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Fact]
    public void A_jumbo_block_grows_on_press_from_its_own_size_and_a_pooled_one_comes_back_normal()
    {
        var (host, view) = Block();
        view.SetJumbo();
        host.RunSeconds(0.8f);
        Assert.Equal(1.4f, view.Transform.LocalScale.X, 3);
        view.Animator!.PlaySelect();
        host.RunSeconds(0.2f);
        // Selection multiplies the block's own size: 1.4 × 1.1 = 1.54.
        Assert.Equal(1.54f, view.Transform.LocalScale.X, 3);
        view.Animator.PlayRelease();
        Assert.Equal(1.4f, view.Transform.LocalScale.X, 3);
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Fact]
    public void A_block_falling_three_cells_bounces_once_after_the_last_step()
    {
        var (host, view) = Block();
        var animator = view.GetComponent<Animator>()!;
        int bounces = 0;
        animator.StateEntered += s => { if (s.Name == BlockAnimator.BounceState) bounces++; };
        var landed = 0;
        // Starts the next fall inside the completion of the last one: y runs 2, 1, 0, giving three
        // landings. A bounce entered before the completion had its chance to continue the fall
        // would be counted three times.
        void Step(int y)
        {
            view.Fall(new Vector3(0, y, 0), () =>
            {
                landed++;
                if (y > 0) Step(y - 1);
            });
        }
        view.Transform.Position = new Vector3(0, 3, 0);
        Step(2);
        host.RunSeconds(0.5f);
        Assert.Equal(3, landed);
        Assert.Equal(1, bounces);
        Assert.Equal(Vector3.Zero, view.Transform.Position);
    }

    [Fact]
    public void A_discarded_hint_puts_position_and_scale_back_at_once()
    {
        var (host, view) = Block();
        view.Transform.Position = new Vector3(2, 1, -1);
        view.SuggestMove(Direction.Right, true);
        host.RunSeconds(0.15f);
        Assert.NotEqual(new Vector3(2, 1, -1), view.Transform.Position);
        view.Animator!.DiscardSuggest();
        Assert.Equal(new Vector3(2, 1, -1), view.Transform.Position);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        // Running on proves that no leftover hint animation writes to the transform after the
        // discard.
        host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(2, 1, -1), view.Transform.Position);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1, BlockColor.Red, false, "")]
    [InlineData(5, BlockColor.None, true, "5")]
    [InlineData(3, BlockColor.Purple, true, "3")]
    public void The_count_label_shows_from_two_in_the_colours_bright_shade(int count, BlockColor color, bool shown, string text)
    {
        var (host, view) = Block();
        view.SetCount(count, color);
        var label = view.textComponent!;
        Assert.Equal(shown, label.GameObject.ActiveSelf);
        Assert.Equal(text, label.Value);
        Assert.Equal(shown ? BlockColors.Bright(color) : Color.White, label.Color);
        host.RunSeconds(0.6f);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }
}
