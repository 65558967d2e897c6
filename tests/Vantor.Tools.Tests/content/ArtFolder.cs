/*
 * Sets up a small repository in the temporary folder for tests of the content tools. The
 * constructor writes the SVG sources and a font file, then points a ContentLayout at the root; a
 * test may change files with Write, call Build to produce the content and Check to list its
 * problems. Each instance has a root of its own, deleted by Dispose.
 */
using Vantor.Tools.Content;

namespace Vantor.Tools.Tests.Content;

/// <summary>A throw-away repository with a few hand-made sources and one file another tool put in content/.</summary>
sealed class ArtFolder : IDisposable
{
    public const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" data-border="4 3 5 2">
          <rect width="20" height="10" fill="#C9304A"/>
        </svg>
        """;

    public const string Dot = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="0 0 8 8" data-pivot="0.5 0">
          <circle cx="4" cy="4" r="4" fill="#1FB5AC"/>
        </svg>
        """;

    public ArtFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "art-" + Guid.NewGuid().ToString("N"));
        Write("art/atlases/demo/square.svg", Square);
        Write("art/atlases/demo/dot.svg", Dot);
        Write("art/textures/wall.svg", Square);
        // Plain text under a font's name: it stands for content that no source in art/ produces.
        Write("content/fonts/Face-Regular.ttf", "not really a font");
        Layout = new ContentLayout(Root);
    }

    public string Root { get; }
    public ContentLayout Layout { get; }

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public string Content(string relative) => Path.Combine(Layout.ContentRoot, relative);

    public BuiltContent Build()
    {
        var built = ContentBuilder.Build(Layout);
        built.WriteTo(Layout);
        return built;
    }

    /// <summary>
    /// Inspects the folder as it stands and does not build, so a test that wants fresh content
    /// calls Build first.
    /// </summary>
    public List<ContentProblem> Check()
    {
        var problems = new List<ContentProblem>();
        foreach (var check in ContentChecks.All) check.Run(Layout, problems);
        return problems;
    }

    public void Dispose()
    {
        // A folder that cannot be removed, for instance because a file is still in use, is left
        // behind rather than failing the test.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
