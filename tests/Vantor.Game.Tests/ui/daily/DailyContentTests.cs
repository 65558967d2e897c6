using Vantor.Data;
using Vantor.Meta.Social;
using Vantor.UI.Daily;

namespace Vantor.Game.Tests.UI.Daily;

/// <summary>The built-in calendar and social actions the game ships, against the rules the windows rely on.</summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class DailyContentTests
{
    [Fact]
    public void The_calendar_has_seven_paying_days_with_their_crates_and_stories_of_a_block_per_claim()
    {
        var settings = DailyRewardSettings.LoadBuiltIn();
        Assert.NotNull(settings);
        var days = settings.DailyRewards!;
        Assert.True(days.Count >= DailyRewardSettings.Days);
        foreach (var day in days)
        {
            Assert.True(DailySprites.Has(day.RewardSprite) && DailySprites.Has(day.RewardSpriteOpened), "each day names its closed and opened crate");
            Assert.NotEmpty(day.Earnings!);
            Assert.All(day.Earnings!, e => Assert.True(e.Amount > 0 && Enum.IsDefined(e.Currency)));
            // Energy comes as minutes of infinite energy: a handful of minutes would be a slip for energy units.
            Assert.All(day.Earnings!, e => Assert.True(e.Currency != CurrencyName.Energy || e.Amount >= 15));
        }

        Assert.NotNull(settings.Stories);
        foreach (var story in settings.Stories)
        {
            var names = story.DlgBlockDataList.Select(b => b.BlockName).ToList();
            // "Day 0" when the run starts, then one block at each of the seven claims.
            Assert.Equal(DailyRewardSettings.Days + 1, names.Count);
            Assert.Equal("Day 0", names[0]);
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(names, n => Assert.Contains("Day", n!, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_social_actions_are_a_page_to_follow_and_the_rating_each_paid_once()
    {
        var actions = Vantor.Data.BuiltInData.LoadAll<SocialActionData>("GameSetting/SocialActionData");
        Assert.Equal([SocialActionName.Instagram, SocialActionName.RateUs], actions.Select(a => a._actionName).Order());
        // A daily action would leave "RateUs" unrecorded and the window offered again.
        Assert.All(actions, a => Assert.Equal(SocialActionType.OneShutReward, a._actionType));
        Assert.All(actions, a => Assert.False(string.IsNullOrEmpty(a.ShowName)));
        Assert.Equal(0, actions.Single(a => a._actionName == SocialActionName.RateUs).GemAmount);
        Assert.True(actions.Single(a => a._actionName == SocialActionName.Instagram).GemAmount > 0);
    }
}
