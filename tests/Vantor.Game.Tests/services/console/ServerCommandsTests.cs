/*
 * Runs developer console commands against a HeadlessHost, from the typed line to the effect on
 * settings, wallet or profile files. Components are attached to objects in the host's world, given
 * their Settings or Wallet by hand, and a Step is taken before the terminal is used. The Terminal
 * collection keeps the first two classes from running in parallel with other terminal tests, while
 * the profile test shares the collection of the tests that use the world.
 */
using Vantor.Engine;
using Vantor.Services.DevConsole;
using Xunit;

namespace Vantor.Tests.Services.DevConsole;

[Collection("Terminal")]
public sealed class ServerCommandsTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void The_hashed_id_is_the_lowercase_md5_of_the_text(string id, string hash) =>
        Assert.Equal(hash, ServerCommands.HashedId(id));

    [Fact]
    public void Cpu_time_is_stored_and_read_back_and_ppc_clears_the_store()
    {
        var host = new HeadlessHost();
        var storage = Storage.InMemory();
        // An entry no command wrote, to show that ppc clears the whole store and not just the CPU
        // time.
        storage.Settings.SetString("other", "x");
        new GameObject("server", world: host.World).AddComponent<ServerCommands>().Settings = storage.Settings;
        var terminal = new GameObject("terminal", world: host.World).AddComponent<Terminal>();
        host.Step();
        // Before the first cputime nothing is stored, and either null or empty text is accepted as
        // the answer.
        Assert.Equal("", terminal.ExecuteCommand("lastcputime") ?? "");
        var now = terminal.ExecuteCommand("cputime");
        Assert.True(long.TryParse(now, out _));
        Assert.Equal(storage.Settings.GetString(ServerCommands.LastCpuTimeKey), terminal.ExecuteCommand("lastcputime"));
        Assert.Null(terminal.ExecuteCommand("ppc"));
        Assert.False(storage.Settings.HasKey("other"));
        Assert.False(storage.Settings.HasKey(ServerCommands.LastCpuTimeKey));
        // Off, or it keeps listening to the engine log for the rest of the run.
        terminal.GameObject.SetActive(false);
    }
}

[Collection("Terminal")]
public sealed class DeveloperToolsTests
{
    [Fact]
    public void Installed_tools_open_on_the_back_quote_key_and_run_typed_commands_through_the_view()
    {
        var host = new HeadlessHost();
        var wallet = new Vantor.Data.Wallet();
        var terminal = DeveloperTools.Install(host.World);
        terminal.GameObject.GetComponent<WalletCommands>()!.Wallet = wallet;
        host.Step();
        host.Input.Push(new InputEvent(InputKind.KeyDown, Key: Key.Backquote));
        host.Step();
        // The opening key was handled in an earlier step, since a hidden terminal ignores typed
        // text. Enter likewise gets a step of its own after the text.
        foreach (var c in "coin(250)") host.Input.Push(new InputEvent(InputKind.Text, Character: c));
        host.Step();
        host.Input.Push(new InputEvent(InputKind.KeyDown, Key: Key.Enter));
        host.Step();
        Assert.Equal(250u, wallet.GetAmount(Vantor.Data.CurrencyName.Coin));
        Assert.Equal("toggled profiler to True", terminal.ExecuteCommand("tp"));
        terminal.InputText = "c";
        terminal.Suggest();
        host.Step();
        Assert.NotNull(Ui.Find(host.World, "console-suggestion-0"));
        Assert.True(Ui.Find(host.World, "console-canvas")!.ActiveSelf);
    }
}

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class ProfileFileCommandsTests
{
    [Fact]
    public void Clearing_all_profile_files_deletes_those_present_and_says_so_for_each_of_the_three()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lc-all-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var before = Vantor.AppLifeCycle.App.PersistentDataPath;
        var said = 0;
        // Counts only the exact line, and does so atomically because the engine log is
        // process-wide and may be written from other threads.
        void Count(string line) { if (line == "Deleting profile...") Interlocked.Increment(ref said); }
        Vantor.Logger.EngineLog.Written += Count;
        try
        {
            Vantor.AppLifeCycle.App.PersistentDataPath = dir;
            // Only one profile file exists, yet the message is expected three times: it announces
            // each attempt, whether or not there is a file to delete.
            File.WriteAllText(Vantor.AppLifeCycle.App.ProfilePath, "main");
            var host = new HeadlessHost();
            new GameObject("server", world: host.World).AddComponent<ServerCommands>().ClearAllProfiles();
            Assert.False(File.Exists(Vantor.AppLifeCycle.App.ProfilePath));
            Assert.Equal(3, said);
        }
        finally
        {
            // Both the log handler and the data path are process-wide, so they are put back before
            // the temporary directory goes.
            Vantor.Logger.EngineLog.Written -= Count;
            Vantor.AppLifeCycle.App.PersistentDataPath = before;
            Directory.Delete(dir, true);
        }
    }
}
