/*
 * Checks how PlatformSettings.Load combines a content folder's settings.json with one in a data
 * folder, and how it reports an unusable file. xUnit builds a new instance for each case, so the
 * constructor gives each its own empty folder pair under the temp path and Dispose deletes it. The
 * shipped defaults are read instead from the repository's content folder, which FindRepoContent
 * locates.
 */
using Vantor.Services.Platform;

namespace Vantor.Game.Tests.Services.Platform;

public sealed class SettingsTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "plinthora-settings-" + Guid.NewGuid().ToString("N"));
    string Content => Path.Combine(_dir, "content");
    string Data => Path.Combine(_dir, "data");

    public SettingsTests()
    {
        Directory.CreateDirectory(Content);
        Directory.CreateDirectory(Data);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_shipped_defaults_load_and_touch_no_network()
    {
        var repoContent = FindRepoContent();
        // With null for the data folder nothing is overridden, so these are the shipped values.
        var s = PlatformSettings.Load(repoContent, null);
        Assert.Equal("", s.serverAddress);
        Assert.Equal("", s.worldTimeAddress);
        Assert.Equal("", s.analyticsAddress);
        Assert.True(SystemLinkOpener.IsOpenable(s.storePage));
        Assert.True(SystemLinkOpener.IsOpenable(s.supportMail));
    }

    [Fact]
    public void The_data_folders_file_overrides_only_the_keys_it_names()
    {
        File.WriteAllText(Path.Combine(Content, "settings.json"), """{"storePage":"https://a.example/","timeoutSeconds":4}""");
        File.WriteAllText(Path.Combine(Data, "settings.json"), """{"worldTimeAddress":"https://time.example/api/ip"}""");
        var s = PlatformSettings.Load(Content, Data);
        Assert.Equal("https://time.example/api/ip", s.worldTimeAddress);
        Assert.Equal("https://a.example/", s.storePage);
        Assert.Equal(TimeSpan.FromSeconds(4), s.Timeout);
    }

    /// <summary>
    /// A misspelt key is refused rather than ignored, and a key given twice counts as damage, like
    /// cut-off JSON.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("""{"storePage": """, "is damaged")]
    [InlineData("""{"storPage": "https://a.example/"}""", "cannot be used")]
    [InlineData("""{"worldTimeAddress": "ftp://time.example/"}""", "worldTimeAddress")]
    [InlineData("""{"timeoutSeconds": 600}""", "timeoutSeconds")]
    [InlineData("""{"storePage": "a", "storePage": "b"}""", "is damaged")]
    public void Unusable_settings_name_the_cause(string? text, string cause)
    {
        // A null text writes no file, which makes the "is missing" case; the data folder stays
        // empty throughout.
        if (text is not null) File.WriteAllText(Path.Combine(Content, "settings.json"), text);
        var e = Assert.Throws<SettingsException>(() => PlatformSettings.Load(Content, Data));
        Assert.Contains(cause, e.Message);
    }

    static string FindRepoContent()
    {
        // Walks up from the test binaries to the nearest folder with content settings; Parent is
        // null at the root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", PlatformSettings.FileName))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("no content folder above the tests");
    }
}
