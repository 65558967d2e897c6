/*
 * Exercises the console terminal from command lookup and argument conversion through to key input,
 * history, suggestions and log capture. ProbeCommands and AbsentCommands supply marked methods,
 * and Setup places the probe, a wallet and a terminal in a headless world. Tests either call
 * ExecuteCommand, which returns the answer directly, or push input events and Step the host so
 * that the terminal handles them as a player's keys. Expected messages are compared to the letter,
 * including the spelling "Counld", so a change to that text must be made here too.
 */
using Vantor.Data;
using Vantor.Engine;
using Vantor.Services.DevConsole;
using Xunit;

namespace Vantor.Tests.Services.DevConsole;

/// <summary>Commands the tests run, with a record of what reached them.</summary>
public sealed class ProbeCommands : Component
{
    public readonly List<string> Calls = [];
    /// <summary>
    /// Put into the answer of probe so that a test can tell which of several live components
    /// answered last.
    /// </summary>
    public string Tag2 = "";

    [TerminalCommand("probe", "records its value")]
    public string Probe(int value) { Calls.Add("probe " + value); return "probe:" + Tag2 + value; }

    [TerminalCommand("move-probe", "three floats")]
    public void Move(float x, float y, float z) => Calls.Add($"move {x} {y} {z}");

    [TerminalCommand("flag", "a boolean")]
    public string Flag(bool on) => "flag " + on;

    /// <summary>
    /// The name is already taken by Probe, so this method must not run; an answer of "shadow" would
    /// mean that a later registration had replaced the first.
    /// </summary>
    [TerminalCommand("probe", "a second method under a taken name")]
    public string Shadow(int value) => "shadow";

    /// <summary>
    /// The line ab(ab) is expected to come back as not found, because the command's name also
    /// occurs inside its argument.
    /// </summary>
    [TerminalCommand("ab", "loses its name in its own argument")]
    public string Ab(string s) => "ab " + s;

    [TerminalCommand("boom", "throws")]
    public void Boom() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Carries no attribute, so calling it by its method name must give the not-found answer.
    /// </summary>
    public string NotACommand() => "unmarked";

    [TerminalCommand("twin-a", "the first of two names")]
    [TerminalCommand("twin-b", "the second of two names")]
    public string Twin() => "twin";
}

/// <summary>A component type with commands but no live object.</summary>
public sealed class AbsentCommands : Component
{
    /// <summary>
    /// Its type is registered by hand in Setup, so the name is known, but with no component to run
    /// on the answer is null and not the not-found text.
    /// </summary>
    [TerminalCommand("absent", "never live")]
    public string Absent() => "absent";
}

/// <summary>
/// The command registry in TerminalMethods is static, so these tests share a collection with the
/// other terminal tests, and xUnit does not run them in parallel.
/// </summary>
[Collection("Terminal")]
public sealed class TerminalTests
{
    // A terminal listens to the process-wide engine log while enabled: each one left behind would capture a stack
    // trace for every error any later test logs, so every setup switches its terminal off when done.
    sealed class Setup : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly Terminal Terminal;
        public readonly ProbeCommands Probe;
        public readonly Wallet Wallet = new();

        /// <summary>
        /// The wallet is assigned and the types are registered before the Step, so the first
        /// command a test runs finds everything in place. The probe object is created ahead of the
        /// currency one, and the help test expects their commands in that order.
        /// </summary>
        public Setup()
        {
            Probe = new GameObject("probe", world: Host.World).AddComponent<ProbeCommands>();
            new GameObject("currency", world: Host.World).AddComponent<WalletCommands>().Wallet = Wallet;
            Terminal = new GameObject("terminal", world: Host.World).AddComponent<Terminal>();
            TerminalMethods.AddTypeMethodsToTerminal(typeof(AbsentCommands));
            Host.Step();
        }

        public void Dispose() => Terminal.GameObject.SetActive(false);
    }

    /// <summary>
    /// Names are case-sensitive and must be followed directly by the bracket, so "Probe(100)" and
    /// "probe (100)" are not found, whereas booleans ignore case and a trailing semicolon is
    /// accepted. The argument count is checked first: probe() and probe(1,2) report 0 and 2 passed,
    /// and only a single argument gets as far as the conversion error.
    /// </summary>
    [Theory]
    [InlineData("probe(100)", "probe:100")]
    [InlineData("probe()", "Method probe needs 1 arguments, passed 0")]
    [InlineData("probe(1,2)", "Method probe needs 1 arguments, passed 2")]
    [InlineData("probe(abc)", "Counld not convert abc to Type Int32")]
    [InlineData("probe (100)", TerminalStrings.COMMAND_NOT_FOUND)]
    [InlineData("Probe(100)", TerminalStrings.COMMAND_NOT_FOUND)]
    [InlineData("nothing", TerminalStrings.COMMAND_NOT_FOUND)]
    [InlineData("NotACommand()", TerminalStrings.COMMAND_NOT_FOUND)]
    [InlineData("ab(ab)", TerminalStrings.COMMAND_NOT_FOUND)]
    [InlineData("flag(TRUE)", "flag True")]
    [InlineData("flag(yes)", "Counld not convert yes to Type Boolean")]
    [InlineData("probe(100);", "probe:100")]
    [InlineData("absent", null)]
    public void Lines_give_their_answers(string line, string? expected)
    {
        using var s = new Setup();
        Assert.Equal(expected, s.Terminal.ExecuteCommand(line));
        // Only a well-formed call reaches a command, and only the first method registered under a name runs.
        Assert.Equal(expected == "probe:100" ? ["probe 100"] : [], s.Probe.Calls);
    }

    [Fact]
    public void Arguments_keep_their_leading_spaces_for_conversion_and_reach_the_command()
    {
        using var s = new Setup();
        // Splitting at the commas leaves " 2.5" and " 3", which the float conversion accepts; a
        // void method answers null.
        Assert.Null(s.Terminal.ExecuteCommand("move-probe(1, 2.5, 3)"));
        Assert.Equal(["move 1 2.5 3"], s.Probe.Calls);
    }

    [Fact]
    public void A_command_runs_on_every_live_object_of_its_type_and_answers_with_the_last()
    {
        using var s = new Setup();
        var second = new GameObject("second", world: s.Host.World).AddComponent<ProbeCommands>();
        second.Tag2 = "b";
        // Lets the new object go live before the command looks for its targets. Both probes then
        // run, and the answer is "probe:b7" from the second, not "probe:7" from the first.
        s.Host.Step();
        Assert.Equal("probe:b7", s.Terminal.ExecuteCommand("probe(7)"));
        Assert.Single(s.Probe.Calls);
        Assert.Single(second.Calls);
    }

    [Fact]
    public void Tab_suggests_names_containing_the_input_and_enter_takes_the_selection()
    {
        using var s = new Setup();
        s.Terminal.DisplayTerminal = true;
        s.Terminal.InputText = "ro";
        s.Terminal.Suggest();
        // The match is on any part of the name, so "ro" finds both, and the name registered twice
        // is listed once.
        Assert.Equal(["probe", "move-probe"], s.Terminal.AutoCompList);
        // One Down moves from the first suggestion to the second, and Tab then copies it into the
        // input and closes the list without running anything.
        s.Host.Input.Push(new InputEvent(InputKind.KeyDown, Key: Key.Down));
        s.Host.Step();
        s.Host.Input.Push(new InputEvent(InputKind.KeyDown, Key: Key.Tab));
        s.Host.Step();
        Assert.Equal("move-probe", s.Terminal.InputText);
        Assert.Empty(s.Terminal.AutoCompList);
        Assert.Empty(s.Probe.Calls);
    }

    [Fact]
    public void Typed_keys_toggle_edit_and_enter_a_line_into_the_history()
    {
        using var s = new Setup();
        // Each key gets its own step, while Type queues a whole text and lets a single step take
        // in all its characters.
        void Key1(Key key) { s.Host.Input.Push(new InputEvent(InputKind.KeyDown, Key: key)); s.Host.Step(); }
        void Type(string text)
        {
            foreach (var c in text) s.Host.Input.Push(new InputEvent(InputKind.Text, Character: c));
            s.Host.Step();
        }
        Type("probe(1)");
        Assert.Equal("", s.Terminal.InputText); // hidden: typing goes nowhere
        Key1(Key.Backquote);
        Assert.True(s.Terminal.DisplayTerminal);
        Type("probe(12)");
        // Two backspaces turn "probe(12)" into "probe(1", and the bracket typed next makes it
        // "probe(1)".
        Key1(Key.Backspace);
        Key1(Key.Backspace);
        Type(")");
        Key1(Key.Enter);
        var prompt = s.Terminal.config!.console + " ";
        // An entered line is stored as the prompt, the line and a newline, followed by the answer
        // and a newline. The clear command leaves nothing behind, not even its own line.
        Assert.Equal(prompt + "probe(1)\nprobe:1\n", s.Terminal.History);
        Assert.Equal("", s.Terminal.InputText);
        Type("clear");
        Key1(Key.Enter);
        Assert.Equal("", s.Terminal.History);
        Key1(Key.Backquote);
        Assert.False(s.Terminal.DisplayTerminal);
    }

    [Fact]
    public void A_failing_command_leaves_the_history_and_the_input()
    {
        using var s = new Setup();
        s.Terminal.InputText = "boom";
        // The exception passes through EnterLine to the caller, and the input and history change
        // only after a command has returned, so the failed line is still there to be corrected.
        Assert.Throws<InvalidOperationException>(s.Terminal.EnterLine);
        Assert.Equal("boom", s.Terminal.InputText);
        Assert.Equal("", s.Terminal.History);
    }

    [Fact]
    public void Help_lists_every_command_in_registration_order()
    {
        using var s = new Setup();
        var help = s.Terminal.ExecuteCommand("help")!;
        Assert.StartsWith("List of available commands:\n", help);
        Assert.Contains("\n      probe --> records its value", help);
        Assert.Contains("\n      coin --> ", help);
        Assert.Contains("\n      help --> Shows list of available commands", help);
        Assert.DoesNotContain("shadow", help);
        Assert.True(help.IndexOf("probe -->", StringComparison.Ordinal) < help.IndexOf("coin -->", StringComparison.Ordinal));
    }

    /// <summary>
    /// Amounts are unsigned, so -5 fails in the conversion and never reaches the wallet.
    /// </summary>
    [Theory]
    [InlineData("coin(100)", CurrencyName.Coin, 100u, null)]
    [InlineData("gem(5)", CurrencyName.Gem, 5u, null)]
    [InlineData("cop(3)", CurrencyName.Coupon, 3u, null)]
    [InlineData("lux(2)", CurrencyName.LuxuryDollar, 2u, null)]
    [InlineData("coin(-5)", CurrencyName.Coin, 0u, "Counld not convert -5 to Type UInt32")]
    [InlineData("coin(x)", CurrencyName.Coin, 0u, "Counld not convert x to Type UInt32")]
    [InlineData("coin(1,2)", CurrencyName.Coin, 0u, "Method coin needs 1 arguments, passed 2")]
    [InlineData("coins(5)", CurrencyName.Coin, 0u, TerminalStrings.COMMAND_NOT_FOUND)]
    public void Currency_commands_change_the_wallet_only_when_well_formed(string line, CurrencyName currency, uint amount, string? answer)
    {
        using var s = new Setup();
        Assert.Equal(answer, s.Terminal.ExecuteCommand(line));
        Assert.Equal(amount, s.Wallet.GetAmount(currency));
        // The sum over all currencies equals the one expected amount, so a command that also paid
        // into another currency would be caught.
        var total = 0u;
        for (var i = 0; i < CurrencyNames.Count; i++) total += s.Wallet.GetAmount((CurrencyName)i);
        Assert.Equal(amount, total);
    }

    [Fact]
    public void Deplete_commands_empty_energy_gems_and_only_the_power_ups()
    {
        using var s = new Setup();
        for (var i = 0; i < CurrencyNames.Count; i++) s.Wallet.Earn((CurrencyName)i, 4, "Shop");
        Assert.Equal("energy depleted", s.Terminal.ExecuteCommand("de"));
        Assert.Equal("gems depleted", s.Terminal.ExecuteCommand("dg"));
        Assert.Equal("powerups depleted", s.Terminal.ExecuteCommand("dp"));
        for (var i = 0; i < CurrencyNames.Count; i++)
        {
            var c = (CurrencyName)i;
            // Besides energy and gems, the currencies with indexes 4 to 10 must be empty, which
            // are the seven that dp clears. Reordering CurrencyName means changing this range.
            var emptied = c is CurrencyName.Energy or CurrencyName.Gem || (i >= 4 && i <= 10);
            Assert.Equal(emptied ? 0u : 4u, s.Wallet.GetAmount(c));
        }
    }

    [Fact]
    public void A_method_with_two_names_is_registered_under_the_first_and_runs_under_either()
    {
        using var s = new Setup();
        // Only the first name is listed, but lookup knows both, so twin-b runs without being in
        // methodNames.
        Assert.Contains("twin-a", TerminalMethods.methodNames);
        Assert.DoesNotContain("twin-b", TerminalMethods.methodNames);
        Assert.Equal("twin", s.Terminal.ExecuteCommand("twin-a"));
        Assert.Equal("twin", s.Terminal.ExecuteCommand("twin-b"));
    }

    [Fact]
    public void Engine_log_lines_reach_the_log_stack_by_kind_only_while_the_console_is_enabled()
    {
        using var s = new Setup();
        var stack = s.Terminal.logStack!;
        // The log is process-wide and may hold lines from elsewhere, so a unique tag at the end of
        // each title picks out this test's own.
        var tag = Guid.NewGuid().ToString("N");
        Vantor.Logger.EngineLog.Info("info " + tag);
        Vantor.Logger.EngineLog.Warning("warning " + tag);
        Vantor.Logger.EngineLog.Error("error " + tag);
        s.Terminal.Enabled = false;
        Vantor.Logger.EngineLog.Error("unheard " + tag);
        var kinds = new List<string>();
        // The titles, types and stacks are parallel lists, and the same index describes one entry
        // in each.
        for (var i = 0; i < stack.Count; i++)
        {
            if (!stack.logTitles[i].EndsWith(tag, StringComparison.Ordinal)) continue;
            kinds.Add(stack.logTypes[i] + " " + stack.logTitles[i].Split(' ')[0]);
            // Only an error carries the place it was raised.
            Assert.Equal(stack.logTypes[i] == Vantor.Services.Logs.LogType.Error, stack.logStacks[i].Length > 0);
        }
        Assert.Equal(["Log info", "Warning warning", "Error error"], kinds);
    }

    /// <summary>
    /// Hold takes the touches now down, the number needed and the seconds passed. The calls with 0
    /// and 3 touches neither add to the timer nor reset it, so 3 + 2 gives exactly 5, which is not
    /// yet enough, and another 0.1 passes the limit. Opening sets the timer back to zero, so the
    /// next opening needs the full time again.
    /// </summary>
    [Fact]
    public void Four_touches_open_after_more_than_five_seconds_in_total()
    {
        var hold = new TerminalInputHandler();
        Assert.False(hold.Hold(4, 4, 3f));
        Assert.False(hold.Hold(0, 4, 3f)); // lifted: the timer keeps its time
        Assert.False(hold.Hold(3, 4, 3f));
        Assert.False(hold.Hold(4, 4, 2f));
        Assert.True(hold.Hold(4, 4, 0.1f));
        Assert.Equal(0f, hold.ellapsedTime);
    }
}
