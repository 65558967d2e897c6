/*
 * Checks the App singleton: which instance wins, how a mode picks its settings, which signals the
 * world's pause and quit raise, and where its files go. App keeps its instance, events and data
 * path in static members, so the tests call Forget around their work and take back handlers and
 * resources they added. Settings must be in Resources before Load reads them.
 */
using Vantor.AppLifeCycle;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.HomeDesign.Controllers;

namespace Vantor.Game.Tests.Core.Application;

[Collection(WorldCollection.Name)]
public class AppTests
{
    [Fact]
    public void The_first_app_stays_the_instance_and_modes_select_their_settings()
    {
        var world = new World(new ManualClocks(new DateTime(2026, 1, 1)));
        AppLifeCycle.App.Forget();
        var inits = 0;
        // A named function rather than a lambda, so that the -= in the finally block removes the
        // same handler.
        void Count() => inits++;
        AppLifeCycle.App.AppInit += Count;
        try
        {
            var first = new AppLifeCycle.App();
            var second = new AppLifeCycle.App();
            Assert.Same(first, AppLifeCycle.App.Instance);
            // The second App neither replaces the instance nor raises AppInit again.
            Assert.Equal(1, inits);

            var offline = new AppSettings { mode = GameMode.LocalHost };
            Resources.Add("AppSettings/LocalHost", offline);
            var loads = 0;
            first.Load(_ => loads++);
            first.SetMode(GameMode.RemoteHost);
            // No settings were added for RemoteHost, so selecting it leaves none.
            Assert.Null(first.Settings);
            first.SetMode(GameMode.LocalHost);
            first.SetMode(GameMode.Match3);
            // Match3 has no settings of its own and keeps those of LocalHost, the mode selected
            // before it.
            Assert.Same(offline, first.Settings);
            first.Load(_ => loads++);
            // A repeated Load still answers its own callback.
            Assert.Equal(2, loads);

            List<string> signals = [];
            void Focused() => signals.Add("focus");
            void Unfocused() => signals.Add("unfocus");
            void Quit() => signals.Add("quit");
            AppLifeCycle.App.Focus += Focused; AppLifeCycle.App.UnFocus += Unfocused; AppLifeCycle.App.Quitting += Quit;
            world.SetPaused(true); world.SetPaused(false); world.Quit();
            AppLifeCycle.App.Focus -= Focused; AppLifeCycle.App.UnFocus -= Unfocused; AppLifeCycle.App.Quitting -= Quit;
            // Quitting counts as losing focus first, hence the second "unfocus" before "quit".
            Assert.Equal(["unfocus", "focus", "unfocus", "quit"], signals);
        }
        finally
        {
            AppLifeCycle.App.AppInit -= Count;
            Resources.Remove("AppSettings/LocalHost");
            AppLifeCycle.App.Forget();
        }
    }

    [Fact]
    public void Two_settings_of_one_mode_fail_the_load()
    {
        Resources.Add("AppSettings/A", new AppSettings { mode = GameMode.LocalHost });
        Resources.Add("AppSettings/B", new AppSettings { mode = GameMode.LocalHost });
        try { Assert.Throws<ArgumentException>(() => new AppLifeCycle.App().Load(null)); }
        finally { Resources.Remove("AppSettings/A"); Resources.Remove("AppSettings/B"); }
    }

    [Fact]
    public void The_device_id_is_made_once_and_profile_files_sit_in_the_data_folder()
    {
        // A fresh folder name for each run, so no id from an earlier run can be found.
        var dir = Path.Combine(Path.GetTempPath(), "app-" + Guid.NewGuid().ToString("N"));
        AppLifeCycle.App.PersistentDataPath = dir;
        AppLifeCycle.App.Forget();
        try
        {
            var id = AppLifeCycle.App.DeviceUid;
            // Forget drops what is held in memory, so an equal id afterwards must have been kept
            // elsewhere.
            AppLifeCycle.App.Forget();
            Assert.Equal(id, AppLifeCycle.App.DeviceUid);
            Assert.Equal(Path.Combine(dir, "dravo.users.profile.backup2"), AppLifeCycle.App.ProfilePathBackup2);
        }
        finally { AppLifeCycle.App.Forget(); Directory.Delete(dir, true); }
    }
}
