/*
 * Boots the game headless on a temporary storage folder, clicks through the opening, then switches
 * back and forth between two rooms while printing what stays alive. Run drives it all: the
 * opening, the wait for the home screen, the choice of rooms and the loop of changes. Waits on
 * work that ends in real time go through RealUntil, while fixed settling periods are counted in
 * frames. The platform services, controller context, meta state and log output are static, so Run
 * resets them on the way out.
 */
using Vantor.Boot;
using Vantor.Core.Controllers;
using Vantor.Core.Hosting;
using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Meta.HomeLoop;
using Vantor.Meta.Video;
using Vantor.Services.DevConsole;
using Vantor.Services.Platform;

namespace Vantor.Tools.Bench;

/// <summary>
/// Thirty room changes through the home loop on the headless host, between the first two rooms: a census
/// and the managed heap after a full collection, at the start and every ten changes, show whether a room change
/// leaves objects, handlers, textures or memory behind.
/// </summary>
static class RoomChangeBench
{
    const int Changes = 30;
    const int Every = 10;
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    public static void Run(string content)
    {
        ContentPaths.Root = content;
        var folder = Directory.CreateTempSubdirectory("plinthora-rooms-").FullName;
        var log = Vantor.Logger.EngineLog.Output;
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        try
        {
            var host = HeadlessDriverHost.Create(Start);
            var driver = new Driver.Driver(host) { FrameCap = 20_000 };
            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var storage = Engine.Storage.OpenFolder(folder);
            HostServices.Use(host.World, new SilentAudio(), storage);
            PlatformServices.Current = PlatformServices.Create(host.World, PlatformSettings.Offline(), storage);
            TerminalMethods.Clear();
            BootScenes.Start(host.World);
            StartAsANewPlayer(driver, host);
            var meta = Home(driver, host);
            meta.SkipTutorial();
            var rooms = CareerRooms(meta);
            if (rooms.Count < 2)
            {
                Console.WriteLine("  room changes       skipped: the content has a single room");
                return;
            }
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // The baseline row, taken after the opening and the tutorial skip so that neither
            // counts as growth.
            Report(host.World, 0);
            for (var i = 1; i <= Changes; i++)
            {
                // Change 1 goes to rooms[1], change 2 to rooms[0]. Reports fall on 10, 20 and 30,
                // all even, so they compare the same room; an odd interval would mix the two.
                var target = rooms[i % 2];
                ((PlayingStageState)meta.Machine!.CurrentState!).ChangeRoom(target);
                // The state has this name before the change too, so the stage's object name must
                // also match the target.
                RealUntil(host, () => meta.CurrentStateName == PlayingStageState.DisplayName && meta.CurrentStage?.GameObject.Name == target.Title, "the room " + target.Title);
                driver.Frames(60);
                if (i % Every == 0) Report(host.World, i);
            }
            // The time includes the settling frames and the four reports with their forced
            // collections, not the changes alone.
            Console.WriteLine($"  room changes       {Changes} changes in {watch.Elapsed.TotalSeconds:0.0} s, {watch.Elapsed.TotalMilliseconds / Changes:0} ms a change (headless)");
            host.World.Quit();
        }
        finally
        {
            // Runs after an early return or an exception too, so no static keeps pointing at this
            // run's world.
            PlatformServices.Current = null;
            Controller.Context = null;
            MetaState.stateContext = null;
            Vantor.Logger.EngineLog.Output = log;
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static void Report(World world, int changes)
    {
        // Collecting first leaves out garbage awaiting collection, so growth between rows means
        // memory still held.
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        Console.WriteLine($"  room changes  {changes,4}: {Census.Take(world)} {heap,6:0.0} MB managed");
    }

    // The first two career rooms; with only one, the first room and a challenge room the build carries.
    static List<StageData> CareerRooms(MetaController meta)
    {
        // The outer loop runs over the index, so room 1 comes before room 2 whatever the order of
        // the stage list.
        List<StageData> rooms = [];
        foreach (var index in (int[])[1, 2])
            foreach (var stage in meta.StageDataList)
                if (stage.StageType == StageType.Normal && stage.StageIndex == index) { rooms.Add(stage); break; }
        // Only a single find is topped up; an empty list stays empty, and Run then skips the
        // bench.
        if (rooms.Count == 1)
            foreach (var stage in meta.StageDataList)
                if (stage.StageType == StageType.Challenge && stage.Address is { } address && meta.World.HasScene(address)) { rooms.Add(stage); break; }
        return rooms;
    }

    // The start button, then the intro film held to its skip and the opening pages, as a new player meets them.
    static void StartAsANewPlayer(Driver.Driver driver, HeadlessDriverHost host)
    {
        RealUntil(host, () => Ui.ScreenRectOf(host.World, "start") is not null && Ui.Find(host.World, "start")!.ActiveInHierarchy, "the start button");
        driver.Click("start");
        driver.WaitFor(VideoManagerTemplate.PanelName);
        // When the hold button is not there yet, a click on the panel comes first; the next line
        // waits for the button either way.
        if (Ui.Find(host.World, VideoManagerTemplate.HoldButtonName) is null) driver.Click(VideoManagerTemplate.PanelName);
        var skip = driver.WaitFor(VideoManagerTemplate.HoldButtonName).Center;
        host.PointerMove(skip);
        host.PointerDown(skip);
        driver.Frames(80);
        host.PointerUp(skip);
        driver.WaitFor("continue");
        driver.Click("continue");
        driver.Click("continue");
        driver.Frames(90);
        driver.Click("stage-start");
    }

    // The start-up answers from tasks that finish in real time, not in frames.
    static void RealUntil(HeadlessDriverHost host, Func<bool> done, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The condition is tested first, so one already met costs no frame; the short delay gives
        // background tasks real time between frames.
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > 90) throw new DriverException("waited 90 s for " + what);
            host.Frame();
            Task.Delay(1).GetAwaiter().GetResult();
        }
    }

    static MetaController Home(Driver.Driver driver, HeadlessDriverHost host)
    {
        var world = host.World;
        // While no controller exists the name is null and matches nothing, so the wait goes on.
        RealUntil(host, () => world.FindObjectOfType<MetaController>()?.CurrentStateName == PlayingStageState.DisplayName, "the home screen");
        driver.Frames(30);
        return world.FindObjectOfType<MetaController>()!;
    }
}
