/*
 * Checks LogStack through its public lists and through Share, with a recording link opener and an
 * in-memory clipboard in place of the platform ones. Entries go in with AddLog and are read back
 * from the parallel title, stack and type lists. Share turns the same entries into one text, which
 * ends up on the clipboard and, percent-encoded, in a mailto link.
 */
using Vantor.Services.DevConsole;
using Vantor.Services.Logs;
using Vantor.Services.Platform;
using Xunit;

namespace Vantor.Tests.Services.Logs;

public sealed class LogStackTests
{
    sealed class Links : ILinkOpener
    {
        public readonly List<string> Opened = [];
        public bool Open(string link) { Opened.Add(link); return true; }
    }

    sealed class Board : IClipboard
    {
        public string Text = "";
        public string GetText() => Text;
        public void SetText(string text) => Text = text;
    }

    [Fact]
    public void The_stack_keeps_one_entry_beyond_its_limit()
    {
        var stack = new LogStack(new TerminalConfig { LogCount = 2 });
        // With LogCount at 2, the fourth add pushes out m1 and leaves three entries, so the oldest
        // goes first and the lists stay in step.
        for (var i = 1; i <= 4; i++) stack.AddLog("m" + i, "s" + i, LogType.Log);
        Assert.Equal(["m2", "m3", "m4"], stack.logTitles);
        Assert.Equal(["s2", "s3", "s4"], stack.logStacks);
        Assert.Equal(3, stack.logTypes.Count);
        stack.Clear();
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void Share_puts_the_text_on_the_clipboard_and_mails_it_with_stacks_only_where_switched_on()
    {
        var config = new TerminalConfig { supportEmail = "help@x.test", EmailTitle = "Logs", warningStacks = false, exceptionStacks = true };
        var links = new Links();
        var board = new Board();
        var stack = new LogStack(config, links, board);
        stack.AddLog("low fuel", "warn-trace", LogType.Warning);
        stack.AddLog("a+b failed", "at X", LogType.Exception);
        stack.Share();
        // Only the exception's trace follows its title, because warningStacks is off.
        Assert.Equal("Warning : low fuel\nException : a+b failed\nat X\n", board.Text);
        var link = Assert.Single(links.Opened);
        // The comparison is exact, down to lower-case hex: a newline becomes %0a and the plus in
        // "a+b" becomes %2b.
        Assert.Equal("mailto:help@x.test?subject=Logs&body=Warning%20%3a%20low%20fuel%0aException%20%3a%20a%2bb%20failed%0aat%20X%0a", link);
    }

    [Fact]
    public void An_empty_stack_shares_an_empty_body()
    {
        var links = new Links();
        new LogStack(new TerminalConfig { supportEmail = "a@b.test", EmailTitle = "T" }, links, new Board()).Share();
        Assert.Equal(["mailto:a@b.test?subject=T&body="], links.Opened);
    }
}
