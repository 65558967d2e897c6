/*
 * Parses the options of the content command, runs a build or a check, and turns the outcome into
 * an exit code: 0 for success, 1 for a content problem, 2 for a bad call. Run settles the root
 * folder and passes one ContentLayout to Build or Check. Build has ContentBuilder make all files
 * in memory before WriteTo touches the disk, so a source that fails leaves content/ as it was.
 * Check hands one shared list to each entry of ContentChecks.All and prints it at the end.
 */
namespace Vantor.Tools.Content;

/// <summary>
/// Builds content/ from art/ (atlases and the catalogue), or with --check only reads content/ and reports each
/// file that disagrees with its sources or with itself.
/// </summary>
[Verb("content", "build content/ from art/; --check only verifies it")]
public sealed class ContentVerb : IVerb
{
    public int Run(string[] args)
    {
        var check = false;
        var root = Directory.GetCurrentDirectory();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check": check = true; break;
                // A trailing --root without a folder fails the guard and is reported as an unknown
                // option. The ++i consumes the folder, so the loop does not read it as an option.
                case "--root" when i + 1 < args.Length: root = args[++i]; break;
                default:
                    Console.Error.WriteLine($"content: unknown option '{args[i]}' (use --check, --root DIR)");
                    return 2;
            }
        }

        var layout = new ContentLayout(root);
        if (!Directory.Exists(layout.ArtRoot))
        {
            Console.Error.WriteLine($"content: no art folder at {layout.ArtRoot}");
            return 2;
        }
        return check ? Check(layout) : Build(layout);
    }

    static int Build(ContentLayout layout)
    {
        BuiltContent built;
        try { built = ContentBuilder.Build(layout); }
        catch (ArtException e)
        {
            Console.Error.WriteLine($"content: {e.File}: {e.Message}");
            return 1;
        }
        var written = built.WriteTo(layout);
        Console.WriteLine($"content: {built.Files.Count} built files ({written} changed), catalogue of {built.CatalogEntries} files");
        return 0;
    }

    static int Check(ContentLayout layout)
    {
        var problems = new List<ContentProblem>();
        foreach (var check in ContentChecks.All)
            check.Run(layout, problems);
        foreach (var p in problems)
            Console.Error.WriteLine($"{p.File}: {p.Reason}");
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"content --check: {problems.Count} problem(s); run ./dev.sh content to rebuild");
            return 1;
        }
        Console.WriteLine("content --check: content/ agrees with art/");
        return 0;
    }
}
