/*
 * Compares catalog.json with the files on disk and adds a ContentProblem for each mismatch. Run
 * stops early when the catalogue is absent, cannot be parsed or has no asset list, since nothing
 * can be compared then. Otherwise it passes over the assets once, filling sets of listed files and
 * addresses that expose duplicates, and then uses the listed set to find files that the catalogue
 * leaves out. Comparisons are ordinal, so case matters.
 */
using Newtonsoft.Json.Linq;

namespace Vantor.Tools.Content;

/// <summary>
/// catalog.json reads, lists exactly the files content/ holds, each once, with a known kind and a unique address.
/// </summary>
public sealed class CatalogCheck : IContentCheck
{
    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        const string name = ContentLayout.CatalogFile;
        var path = layout.Full(name);
        if (!File.Exists(path))
        {
            problems.Add(new(name, "missing"));
            return;
        }
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(path)); }
        catch (Newtonsoft.Json.JsonException e)
        {
            problems.Add(new(name, $"not valid JSON: {e.Message}"));
            return;
        }
        if ((string?)root["version"] != Catalog.Version) problems.Add(new(name, $"\"version\" must be \"{Catalog.Version}\""));
        if (root["assets"] is not JArray assets)
        {
            problems.Add(new(name, "no \"assets\" list"));
            return;
        }

        var present = new HashSet<string>(ContentFiles.List(layout), StringComparer.Ordinal);
        // The catalogue does not list itself, so it must leave the set or it would be reported as
        // left out.
        present.Remove(name);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        var addresses = new HashSet<string>(StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            var file = (string?)asset["file"];
            var address = (string?)asset["address"];
            var kind = (string?)asset["kind"];
            // An incomplete entry is not recorded as listed, so a present file that it names is
            // also reported below.
            if (file is null || address is null || kind is null)
            {
                problems.Add(new(name, $"an asset lacks its address, file or kind: {asset.ToString(Newtonsoft.Json.Formatting.None)}"));
                continue;
            }
            if (!listed.Add(file)) problems.Add(new(file, "listed twice in the catalogue"));
            if (!addresses.Add(address)) problems.Add(new(file, $"address '{address}' is used twice in the catalogue"));
            if (Array.IndexOf(Catalog.Kinds, kind) < 0) problems.Add(new(file, $"unknown kind '{kind}' in the catalogue"));
            if (asset["labels"] is not JArray) problems.Add(new(file, "no labels in the catalogue"));
            if (!present.Contains(file)) problems.Add(new(file, "listed in the catalogue but not present"));
        }
        var missing = new List<string>();
        foreach (var file in present)
            if (!listed.Contains(file)) missing.Add(file);
        // A HashSet promises no order; sorting keeps the report the same between runs.
        missing.Sort(StringComparer.Ordinal);
        foreach (var file in missing) problems.Add(new(file, "present but not in the catalogue"));
    }
}
