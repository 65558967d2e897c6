namespace Vantor.Tools.Content;

/// <summary>
/// Rebuilds art/ in memory and compares: every built file must be present with the same bytes, and the builder's
/// own folders must hold nothing that no source makes.
/// </summary>
public sealed class UpToDateCheck : IContentCheck
{
    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        BuiltContent built;
        try { built = ContentBuilder.Build(layout); }
        catch (ArtException e)
        {
            problems.Add(new(e.File, e.Message));
            return;
        }
        foreach (var (relative, bytes) in built.Files)
        {
            var full = layout.Full(relative);
            if (!File.Exists(full)) problems.Add(new(relative, "missing: art/ makes it"));
            else if (!File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
                problems.Add(new(relative, relative == ContentLayout.CatalogFile
                    ? "out of date with the files of content/"
                    : "out of date with its sources in art/"));
        }
        foreach (var present in ContentFiles.List(layout))
            if (ContentBuilder.IsOwned(present) && !built.Files.ContainsKey(present))
                problems.Add(new(present, "no source in art/ makes it"));
    }
}
