using Vantor.Tools.Content;

namespace Vantor.Tools.Tests.Sound;

/// <summary>The checked-out repository the tests run in, found by walking up to the solution file.</summary>
static class Repository
{
    public static ContentLayout Layout { get; } = new(FindRoot());

    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Plinthora.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no Plinthora.sln above the test folder");
    }
}
