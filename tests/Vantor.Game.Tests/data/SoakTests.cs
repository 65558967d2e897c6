/*
 * Runs the developer tool's soak command in a child process with four kills and seed 7, and passes
 * when that process exits with code 0 within two minutes and its output mentions the four kills.
 */
using System.Diagnostics;

namespace Vantor.Game.Tests.Data;

public class SoakTests
{
    /// <summary>
    /// Walks up from the test output folder to the one holding the solution file, then tries the
    /// configuration these tests run from before Release and Debug.
    /// </summary>
    static string ToolsDll()
    {
        var here = AppContext.BaseDirectory;
        var config = here.Contains("/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
        var dir = new DirectoryInfo(here);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plinthora.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        foreach (var c in new[] { config, "Release", "Debug" })
        {
            var dll = Path.Combine(dir.FullName, "tools", "Vantor.Tools", "bin", c, "net10.0", "linux-x64", "vantor-tools.dll");
            if (File.Exists(dll)) return dll;
        }
        throw new FileNotFoundException("build the solution first: the soak runs the developer tool");
    }

    [Fact]
    public async Task A_process_killed_while_saving_leaves_the_last_save_or_the_one_in_progress()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { ToolsDll(), "soak", "--kills", "4", "--seed", "7" }) start.ArgumentList.Add(arg);
        using var soak = Process.Start(start)!;
        // Both pipes are drained before the wait, since a child blocks once an unread pipe is full
        // and would then never exit.
        var output = soak.StandardOutput.ReadToEndAsync();
        var errors = soak.StandardError.ReadToEndAsync();
        Assert.True(soak.WaitForExit(120_000), "the soak did not end");
        var (said, failed) = (await output, await errors);
        Assert.True(soak.ExitCode == 0, said + failed);
        Assert.Contains("4 kills", said);
    }
}
