/*
 * Checks the engine logger's threshold and line format, and the static Log facade. The first test
 * gives the logger its own two writers and pins the clock, so whole lines can be compared. The
 * second listens to EngineLog's Written event instead. Clock, engine log and facade level are
 * static state, so the tests set them back, and the shared collection keeps its tests from running
 * in parallel with each other.
 */
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Timers;

namespace Vantor.Game.Tests.Core.Logging;

[Collection(WorldCollection.Name)]
public class LogTests
{
    [Fact]
    public void Levels_filter_what_an_engine_logger_prints()
    {
        // The printed time comes from GameTime, so a fixed clock makes [21:05:09] exact.
        GameTime.Clocks = new ManualClocks(new DateTime(2026, 3, 4, 21, 5, 9));
        try
        {
            var plain = new StringWriter();
            var errors = new StringWriter();
            var logger = new EngineLogger(plain, errors) { LogLevel = Log.Level.Error };
            logger.Debug("FSM", "a"); logger.Info("FSM", "b"); logger.Warn("FSM", "c"); logger.Error("FSM", "d");
            Assert.Equal("", plain.ToString());
            Assert.Equal("[21:05:09][FSM][Error] d" + Environment.NewLine, errors.ToString());

            var before = errors.ToString();
            // Disable silences even errors, so the error text must stay as it was before the call.
            logger.LogLevel = Log.Level.Disable;
            logger.Error("FSM", "e");
            Assert.Equal(before, errors.ToString());

            // A null tag and a null message both print as empty text, and the brackets and
            // trailing space stay.
            Assert.Equal("[21:05:09][][Warn] ", logger.GetLogFormat(null, Log.Level.Warn, null));
        }
        finally { GameTime.ResetClocks(); }
    }

    [Fact]
    public void A_default_engine_logger_writes_through_the_engine_log_and_the_facade_writes_nothing()
    {
        List<string> seen = [];
        // Other tests may write to the engine log at the same time: only this channel counts.
        void Watch(string line) { if (line.Contains("[FSM]")) seen.Add(line); }
        var quiet = new StringWriter();
        EngineLog.Output = quiet;
        EngineLog.Written += Watch;
        try
        {
            Log.Debug("FSM", "a"); Log.Info("FSM", "b"); Log.Warn("FSM", "c"); Log.Error("FSM", "d");
            Assert.Empty(seen);

            var logger = new EngineLogger { LogLevel = Log.Level.Warn };
            logger.Info("FSM", "e"); logger.Warn("FSM", "f"); logger.Error("FSM", "g");
            Assert.Equal(2, seen.Count);
            // This test does not pin the clock, so it compares just the part after the time.
            Assert.EndsWith("[FSM][Warn] f", seen[0]);
            Assert.EndsWith("[FSM][Error] g", seen[1]);
        }
        finally
        {
            EngineLog.Written -= Watch;
            EngineLog.Output = null;
        }
    }

    [Fact]
    public void The_facade_only_moves_the_threshold()
    {
        Log.SetLevel(Log.Level.Warn);
        Assert.All(Log.Loggers, l => Assert.Equal(Log.Level.Warn, l.LogLevel));
        Log.SetLevel(Log.Level.Debug);
    }
}
