using Vantor.Data;
using Vantor.Server;

namespace Vantor.Tools.Soak;

/// <summary>The process that is killed: loads the profile from a folder and saves it again and again, one level more each time.</summary>
static class SaveLoop
{
    public static int Run(string folder)
    {
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        var module = Open(folder);
        var profile = module.GetLatestActiveProfile() ?? module.Create();
        while (true)
        {
            profile.State!.LastMatch3LevelWon++;
            module.Save();
            Console.Out.WriteLine(SoakVerb.SavedLine + profile.State.LastMatch3LevelWon);
            Console.Out.Flush();
        }
    }

    /// <summary>The level of the save a new start finds in the folder; -1 when it finds none.</summary>
    public static int LoadLevel(string folder)
    {
        var saved = Vantor.Logger.EngineLog.Output;
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        try { return Open(folder).GetLatestActiveProfile()?.State?.LastMatch3LevelWon ?? -1; }
        finally { Vantor.Logger.EngineLog.Output = saved; }
    }

    static ProfileModule Open(string folder)
    {
        // No server: the built-in one stores nothing, so only the local files can answer.
        var server = new ServerDataSender(new ServerSettings(), Path.Combine(folder, "no-server"));
        ServerDataSender.Instance = server;
        var module = new ProfileModule
        {
            Files = ProfileFiles.In(folder),
            Store = new KeyValueFile(Path.Combine(folder, "stored-settings")),
        };
        var done = false;
        module.Load(_ => done = true);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done && watch.ElapsedMilliseconds < 5000)
        {
            Thread.Yield();
            server.Pump();
        }
        return module;
    }
}
