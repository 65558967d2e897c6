/*
 * Pins how DesktopOptions.Parse turns command-line arguments into options, which arguments it
 * refuses and with what message, and that the usage text keeps up with the options.
 */
namespace Vantor.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Options_are_read_in_both_spellings_and_defaults_stand_for_the_rest()
    {
        // Only --data-dir uses the joined "=" spelling; the others pass the value as the next
        // argument. --content is left out on purpose, so ContentDir must stay null.
        var o = DesktopOptions.Parse(["--size", "1920x1080", "--data-dir=/tmp/p", "--frames", "5", "--screen", DeveloperScreens.AdClip]);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.Equal("/tmp/p", o.DataDir);
        Assert.Equal(5, o.Frames);
        Assert.Equal(DeveloperScreens.AdClip, o.Screen);
        Assert.Null(o.ContentDir);

        var d = DesktopOptions.Parse([]);
        Assert.Equal((DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), (d.Width, d.Height));
        Assert.True(DesktopOptions.Parse(["--help"]).Help);
    }

    /// <summary>
    /// The first string of a row is a fragment of the expected message, the rest are the arguments.
    /// Well-formed values can fail too: 100x100 and 0 frames are refused, and an empty value after
    /// "=" counts as a missing one.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("--size takes", "--size", "1280")]
    [InlineData("--size takes", "--size", "100x100")]
    [InlineData("--size takes", "--size", "-1280x720")]
    [InlineData("needs a value", "--data-dir")]
    [InlineData("needs a value", "--data-dir=")]
    [InlineData("--frames takes", "--frames", "0")]
    [InlineData("no screen is named 'shop'", "--screen", "shop")]
    public void Unusable_options_name_what_is_wrong_in_one_line(string cause, params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => DesktopOptions.Parse(args));
        Assert.Contains(cause, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Help_lists_every_option_and_screen()
    {
        // The list is kept by hand, so a new option is checked only once its name is added here.
        foreach (var name in (string[])["--size", "--data-dir", "--content", "--frames", "--trace-input", "--screen", "--help", DeveloperScreens.AdClip])
            Assert.Contains(name, DesktopOptions.Usage);
    }

    /// <summary>
    /// Parse keeps the whole string, colons included; these rows check only that it is accepted
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("room")]
    [InlineData("room:2")]
    [InlineData("room:Play_room:luxury")]
    public void A_room_screen_takes_its_look_and_room_after_colons(string screen) =>
        Assert.Equal(screen, DesktopOptions.Parse(["--screen", screen]).Screen);
}
