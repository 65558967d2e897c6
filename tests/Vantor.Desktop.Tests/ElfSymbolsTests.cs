/*
 * Checks the symbol lookup against a real shared library, then against a text file and a path that
 * does not exist, which must both give an empty result rather than an exception.
 */
namespace Vantor.Desktop.Tests;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void The_window_librarys_internal_functions_are_found_and_other_files_give_nothing()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");
        // Off Linux, or without the library beside the tests, the test passes having checked
        // nothing.
        if (!OperatingSystem.IsLinux() || !File.Exists(library)) return;
        var found = ElfSymbols.Find(library, ["InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback", "NoSuchThing"]);
        // Three of the four names exist; the unknown one is left out of the result, not given a
        // zero address.
        Assert.Equal(3, found.Count);
        Assert.All(found.Values, v => Assert.NotEqual(0ul, v));

        var text = Path.GetTempFileName();
        File.WriteAllText(text, "not an ELF file at all, but long enough to be read as a header of one......");
        try { Assert.Empty(ElfSymbols.Find(text, ["InitWindow"])); }
        finally { File.Delete(text); }
        Assert.Empty(ElfSymbols.Find("/no/such/file", ["InitWindow"]));
    }
}
