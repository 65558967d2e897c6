/*
 * Checks what the four kinds of decor changer show, report and animate. A spot is made with
 * Spots.Make, one operation is called on its Changer, and the visible children are read back as a
 * string by Spots.Shown. Confirming is the step that raises DecorFinalized and marks the spot as
 * bought. The bounce tests also step the headless host through time, since scales return to normal
 * only as frames run.
 */
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Xunit;
using K = Vantor.HomeDesign.DecorType;

namespace Vantor.Tests.HomeDesign;

public sealed class DecorChangerTests
{
    // Each row: kind, item indices of the children, an operation with its index, what is shown after it.
    [Theory]
    [InlineData(K.GameObjChanger, "Init 0", "")]
    [InlineData(K.GameObjChanger, "Init 2", "Model2")]
    [InlineData(K.GameObjChanger, "Preview 0", "Model1 Placeholder")]
    [InlineData(K.GameObjChanger, "Change 3", "Model3 Placeholder")]
    [InlineData(K.GameObjChanger, "Change 0", "Placeholder")]
    [InlineData(K.GameObjChanger, "Cancel 0", "")]
    [InlineData(K.GameObjChanger, "Confirm 0", "")]
    [InlineData(K.GameObjChanger, "Confirm 2", "Model2")]
    [InlineData(K.GameObjChangerWithPrevModel, "Init 0", "Model0")]
    [InlineData(K.GameObjChangerWithPrevModel, "Preview 0", "Model1 Placeholder")]
    [InlineData(K.GameObjChangerWithPrevModel, "Change 2", "Model2 Placeholder")]
    [InlineData(K.GameObjChangerWithPrevModel, "Cancel 0", "Model0")]
    [InlineData(K.GameObjChangerWithPrevModel, "Confirm 3", "Model3")]
    [InlineData(K.MaterialChanger, "Init 0", "Model0")]
    [InlineData(K.MaterialChanger, "Preview 0", "Model1 Placeholder")]
    [InlineData(K.MaterialChanger, "Preview 3", "Model3 Placeholder")]
    [InlineData(K.MaterialChanger, "Cancel 2", "Model2")]
    [InlineData(K.SceneCleaner, "Init 0", "Rubbish0 Rubbish1")]
    [InlineData(K.SceneCleaner, "Preview 1", "Rubbish0 Rubbish1")]
    [InlineData(K.SceneCleaner, "Init 1", "")]
    [InlineData(K.SceneCleaner, "Cancel 0", "Rubbish0 Rubbish1")]
    [InlineData(K.SceneCleaner, "Change 1", "")]
    public void Each_kind_shows_what_its_operation_asks_for(K kind, string operation, string shown)
    {
        var host = new HeadlessHost();
        // A plain swap starts empty, so its items begin at 1 and index 0 shows no model. The swap
        // with an old model and the repaint keep that old look as item 0. For the cleaner, 0 is
        // dirty and 1 is clean.
        int[] indices = kind switch { K.GameObjChanger => [1, 2, 3], K.SceneCleaner => [0, 1], _ => [0, 1, 2, 3] };
        // The cleaner gets no placeholder, so its rows list rubbish only.
        var spot = Spots.Make(host.World, kind, indices, placeholder: kind != K.SceneCleaner);
        var changer = spot.Changer!;
        // A row such as Preview 0 gives the operation and its index. For the swaps and the
        // repaint, previewing 0 shows Model1, the first choice on offer, not the old look.
        var parts = operation.Split(' ');
        var index = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        // A misspelt operation matches no case and would leave the spot as it was made, so a new
        // row has to use one of these five names.
        switch (parts[0])
        {
            case "Init": changer.InitActionObjects(index); break;
            case "Preview": changer.LoadPreview(index); break;
            case "Change": changer.Change(index); break;
            case "Cancel": changer.LoadAppliedChangesOnCancel(index); break;
            case "Confirm": changer.LoadAppliedChangesOnConfirm(index); break;
        }
        Assert.Equal(shown, Spots.Shown(spot));
    }

    [Fact]
    public void Confirmations_report_their_index_but_index_zero_of_a_plain_swap_and_an_uncleaned_cleaner_report_nothing()
    {
        var host = new HeadlessHost();
        (K Kind, int[] Children, int Confirm, int? Reported)[] cases =
        [
            (K.GameObjChanger, [1, 2, 3], 0, null), (K.GameObjChanger, [1, 2, 3], 3, 3),
            (K.GameObjChangerWithPrevModel, [0, 1, 2, 3], 2, 2), (K.MaterialChanger, [0, 1, 2, 3], 1, 1),
            (K.SceneCleaner, [0, 1], 0, null), (K.SceneCleaner, [0, 1], 3, 1),
        ];
        foreach (var (kind, children, confirm, reported) in cases)
        {
            var spot = Spots.Make(host.World, kind, children);
            // Stays null when nothing is reported, which keeps silence apart from a reported index
            // of 0.
            int? heard = null;
            spot.Changer!.DecorFinalized += i => heard = i;
            // Confirming 0 is silent for a plain swap and for the cleaner, as nothing was chosen
            // or cleaned. Confirming 3 on the cleaner reports 1, its only clean state.
            spot.Changer.LoadAppliedChangesOnConfirm(confirm);
            Assert.Equal(reported, heard);
            // The purchase goes with the report: a confirmation that reports nothing leaves the
            // spot unbought.
            Assert.Equal(reported is not null, spot.State.IsPurchased);
        }
    }

    [Fact]
    public void A_plain_swap_with_an_old_model_ignores_it_and_places_item_i_at_position_i_minus_one()
    {
        var host = new HeadlessHost();
        // Item 0 is dropped for this kind, so Model1 stands at position 0 and Model3 at position
        // 2.
        var spot = Spots.Make(host.World, K.GameObjChanger, [0, 1, 2, 3]);
        Assert.Equal(["Model1", "Model2", "Model3"], spot.Changer!.ModelVariants.ConvertAll(m => m.Name));
        // The children are given out of order, yet the variants come out sorted by item index, so
        // position and index agree.
        var withOld = Spots.Make(host.World, K.GameObjChangerWithPrevModel, [1, 0, 2]);
        Assert.Equal(["Model0", "Model1", "Model2"], withOld.Changer!.ModelVariants.ConvertAll(m => m.Name));
    }

    [Fact]
    public void A_repaint_never_scales_and_a_swap_bounces_back_to_exactly_one()
    {
        var host = new HeadlessHost();
        var wall = Spots.Make(host.World, K.MaterialChanger, [0, 1, 2, 3]);
        wall.Changer!.LoadAppliedChangesOnConfirm(2);
        // Read with no frame run in between: a bounce would already show here, because a swap
        // drops to 0.95 at once.
        Assert.Equal(Vector3.One, wall.Changer.ModelVariants[2].Transform.LocalScale);

        var sofa = Spots.Make(host.World, K.GameObjChangerWithPrevModel, [0, 1, 2, 3]);
        sofa.Changer!.LoadPreview(1);
        var model = sofa.Changer.ModelVariants[1].Transform;
        Assert.Equal(new Vector3(0.95f), model.LocalScale);
        // Half a second falls inside the bounce and one and a half seconds after its end. The
        // final scale is compared exactly, so the animation may not stop just short of one.
        host.RunSeconds(0.5f);
        Assert.NotEqual(Vector3.One, model.LocalScale);
        host.RunSeconds(1f);
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    /// <summary>
    /// The rows follow 0.8 + 0.2 × factor seconds, so a factor of 0 still leaves 0.8 seconds of
    /// movement.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(0f, 0.8f)]
    [InlineData(2f, 1.2f)]
    public void A_full_bounce_lasts_its_three_steps_scaled_by_the_bounce_factor(float factor, float seconds)
    {
        var host = new HeadlessHost();
        var spot = Spots.Make(host.World, K.GameObjChangerWithPrevModel, [0, 1, 2, 3]);
        // Set before LoadPreview, which starts the bounce.
        spot.Changer!.ModelVariants[1].GetComponent<ItemData>()!.bounceFactor = factor;
        spot.Changer.LoadPreview(1);
        var item = spot.Changer.ModelVariants[1].GetComponent<Item>()!;
        // The end is bracketed by 0.05 seconds on either side: with factor 1 the bounce must be
        // running at 0.95 seconds and over at 1.05.
        host.RunSeconds(seconds - 0.05f);
        Assert.True(item.Bounce!.IsActive);
        host.RunSeconds(0.1f);
        Assert.False(item.Bounce.IsActive);
    }
}
