/*
 * Checks how a decorating spot, an ActionSet, keeps its state: its default, a saved state it
 * adopts, purchases, taps, price overrides and a changer that does not match its data. Each test
 * builds one spot in a headless world through Spots.Make, calls the spot or its changer directly,
 * and reads the result from State, Data or the names of the visible models.
 */
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Xunit;

namespace Vantor.Tests.HomeDesign;

public sealed class ActionSetTests
{
    [Fact]
    public void A_spot_never_saved_is_unbought_and_takes_its_luxury_flag_from_its_data()
    {
        var host = new HeadlessHost();
        var spot = Spots.Make(host.World, DecorType.GameObjChangerWithPrevModel, [0, 1, 2, 3, 4], luxury: true);
        Assert.Equal(("SpotGameObjChangerWithPrevModel", 0, false, false, true),
            (spot.State.Name, spot.State.AppliedIndex, spot.State.IsPurchased, spot.State.IsLuxuryPurchased, spot.State.HasLuxuryVariant));
        Assert.Same(spot.State, spot.GetState());
    }

    [Fact]
    public void Adopting_a_saved_state_keeps_the_live_object_corrects_its_luxury_flag_and_shows_its_choice()
    {
        var host = new HeadlessHost();
        var spot = Spots.Make(host.World, DecorType.GameObjChangerWithPrevModel, [0, 1, 2, 3]);
        // The saved flag claims a luxury model that this spot's data lacks, so adopting the state
        // has to correct it.
        var saved = new ActionSetState { Name = spot.Data.Info, IsPurchased = true, AppliedIndex = 3, HasLuxuryVariant = true };
        var room = new StageState { ActionStates = new() { [spot.Data.Info] = saved } };
        spot.SetState(saved);
        Assert.False(saved.HasLuxuryVariant);
        Assert.Equal("Model3", Spots.Shown(spot));
        spot.Changer!.LoadAppliedChangesOnConfirm(1);
        // The room still holds the same state object, so a choice confirmed through the spot must
        // show up here. Had SetState taken a copy, the room would still say 3.
        Assert.Equal(1, room.ActionState(spot.Data.Info)!.AppliedIndex);
    }

    [Fact]
    public void Confirming_the_luxury_variant_marks_it_bought_for_good()
    {
        var host = new HeadlessHost();
        var spot = Spots.Make(host.World, DecorType.GameObjChanger, [1, 2, 3, 4], luxury: true);
        // Index 4 is the luxury model, so confirming it sets both purchase flags. Going back to
        // model 2 changes only the applied index, and the luxury model need not be bought again.
        spot.FinalizeChange(spot.Data, 4);
        Assert.True(spot.State.IsLuxuryPurchased);
        spot.FinalizeChange(spot.Data, 2);
        Assert.Equal((true, true, 2), (spot.State.IsPurchased, spot.State.IsLuxuryPurchased, spot.State.AppliedIndex));
    }

    [Fact]
    public void Only_a_bought_spot_answers_a_tap_on_its_model()
    {
        var host = new HeadlessHost();
        var spot = Spots.Make(host.World, DecorType.GameObjChangerWithPrevModel, [0, 1, 2, 3]);
        var presses = 0;
        spot.OnActionSetPressed += (_, _) => presses++;
        // The spot is not bought yet, so this press must raise nothing; FinalizeChange below is
        // what makes the next press count.
        spot.Items[0].Press();
        Assert.Equal(0, presses);
        spot.FinalizeChange(spot.Data, 1);
        spot.Items[1].Press();
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Overrides_change_only_the_spot_they_name_and_the_later_one_wins()
    {
        var host = new HeadlessHost();
        var spot = Spots.Make(host.World, DecorType.GameObjChanger, [1, 2, 3]);
        spot.Data.Price = 100;
        // The first entry names another spot and is ignored. The other two both match, so the
        // price goes from 100 to 70 and then to 80.
        foreach (var entry in new[]
        {
            new ActionChangeableData { Info = "Other", Price = 5, ShowTitle = "x" },
            new ActionChangeableData { Info = spot.Data.Info, Price = 70, ShowTitle = "a" },
            new ActionChangeableData { Info = spot.Data.Info, Price = 80, ShowTitle = "b" },
        })
            spot.SetChangeableData(entry);
        Assert.Equal((80, "b"), (spot.Data.Price, spot.Data.ShowTitle));
    }

    [Fact]
    public void A_spot_whose_changer_kind_differs_from_its_data_logs_and_stays_in_use()
    {
        var host = new HeadlessHost();
        List<string> errors = [];
        void Heard(string line) => errors.Add(line);
        // The handler is attached before the spot is made because the mismatch is logged while
        // making it. The event is static, so the finally block must detach it.
        Vantor.Logger.EngineLog.Written += Heard;
        try
        {
            var spot = Spots.Make(host.World, DecorType.GameObjChanger, [1, 2, 3], declared: DecorType.MaterialChanger);
            // The double space is part of the logged text and has to stay for the match to
            // succeed.
            Assert.Contains(errors, e => e.Contains("not Compatible with the  Decor Changer Component Attached to SpotGameObjChanger", StringComparison.Ordinal));
            // After the error the changer actually attached goes on working, so the swap to model
            // 2 still shows.
            spot.Change(spot.Data, 2);
            Assert.Equal("Model2", Spots.Shown(spot));
        }
        finally { Vantor.Logger.EngineLog.Written -= Heard; }
    }
}
