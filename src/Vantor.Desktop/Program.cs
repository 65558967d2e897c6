namespace Vantor.Desktop;

/// <summary>The plinthora executable's entry point.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
