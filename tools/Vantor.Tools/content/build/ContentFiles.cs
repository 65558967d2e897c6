namespace Vantor.Tools.Content;

/// <summary>The files under content/, as sorted content-relative paths with forward slashes.</summary>
public static class ContentFiles
{
    public static List<string> List(ContentLayout layout)
    {
        var list = new List<string>();
        if (!Directory.Exists(layout.ContentRoot)) return list;
        foreach (var full in Directory.GetFiles(layout.ContentRoot, "*", SearchOption.AllDirectories))
        {
            var relative = layout.Relative(full);
            // Left behind by an editor or a stopped write; never content.
            if (relative.EndsWith(".tmp", StringComparison.Ordinal) || Path.GetFileName(relative).StartsWith('.')) continue;
            list.Add(relative);
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
