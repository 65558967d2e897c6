/*
 * Checks which address SocialMediaFollow hands to its link opener: the record's own LinkAddress
 * when it has one, otherwise the page stored under the action's name, otherwise none. Links
 * records each address it is given, so the test can compare that list as well as the Opened flag.
 */
using Vantor.Meta.Social;
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Meta.Social;

/// <summary>Which page following the game's page opens.</summary>
public sealed class SocialMediaFollowTests
{
    sealed class Links : ILinkOpener
    {
        public readonly List<string> Opened = [];
        public bool Open(string link)
        {
            Opened.Add(link);
            return true;
        }
    }

    [Theory]
    // the record's own link, the settings' page of the action's name, neither
    [InlineData("https://own.example/page", "https://settings.example/page", "https://own.example/page")]
    [InlineData("", "https://settings.example/page", "https://settings.example/page")]
    [InlineData(null, "https://settings.example/page", "https://settings.example/page")]
    [InlineData("", "", null)]
    [InlineData("", null, null)]
    public void A_record_without_a_link_opens_the_settings_page_of_its_name(string? own, string? setting, string? opened)
    {
        var links = new Links();
        var pages = new Dictionary<string, string>();
        // A null setting leaves the key out, while an empty one stores a blank page; both must end
        // with nothing opened.
        if (setting is not null) pages["instagram"] = setting;
        var follow = new SocialMediaFollow(new SocialActionData { _actionName = SocialActionName.Instagram, LinkAddress = own }, links, pages);
        follow.ApplyAction();
        Assert.Equal(opened is not null, follow.Opened);
        Assert.Equal(opened is null ? [] : [opened], links.Opened);
    }
}
