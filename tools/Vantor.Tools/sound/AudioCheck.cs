/*
 * Compares the clip list, the audio folder and the sound recipes with one another and adds a
 * problem to the caller's list for each mismatch. The rows come first and fill a set of names,
 * which then judges the files on disk and the recipes, so the passes must keep this order. A list
 * that is absent or does not parse ends the run, because the later passes need its names. Recipes
 * that do not parse end only the last pass.
 */
using Vantor.Tools.Content;

namespace Vantor.Tools.Sound;

/// <summary>
/// The clip list reads, names each clip once at its own address, agrees with the recipes, and every clip it
/// names is in content/audio as a whole Ogg Vorbis stream; content/audio holds nothing the list does not name.
/// Needs no encoder.
/// </summary>
public sealed class AudioCheck : IContentCheck
{
    public void Run(ContentLayout layout, List<ContentProblem> problems)
    {
        var listPath = layout.Full(ClipList.File);
        if (!File.Exists(listPath))
        {
            // A content folder without any sound, its recipes or its clips has nothing for this check to hold.
            if (!Directory.Exists(SoundLayout.Recipes(layout)) && !Directory.Exists(SoundLayout.Clips(layout))) return;
            problems.Add(new(ClipList.File, "missing"));
            return;
        }
        List<ClipEntry> entries;
        try { entries = ClipList.Read(File.ReadAllText(listPath)); }
        catch (FormatException e)
        {
            problems.Add(new(ClipList.File, $"does not read: {e.Message}"));
            return;
        }

        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in entries)
        {
            // A repeated name is reported once per extra row, and the rest of that row goes
            // unchecked.
            if (!listed.Add(e.ClipName)) { problems.Add(new(ClipList.File, $"names \"{e.ClipName}\" twice")); continue; }
            if (e.Type is not (ClipEntry.MusicType or ClipEntry.EffectType))
                problems.Add(new(ClipList.File, $"\"{e.ClipName}\" has type {e.Type} (0 music, 1 effect)"));
            if (e.Clip != ClipEntry.Folder + "/" + e.ClipName)
            {
                // The name stays in the set although its address is wrong, so a clip file of that
                // name is not also reported as unlisted.
                problems.Add(new(ClipList.File, $"\"{e.ClipName}\" points at \"{e.Clip}\", not \"{ClipEntry.Folder}/{e.ClipName}\""));
                continue;
            }
            var relative = e.Clip + ".ogg";
            var full = layout.Full(relative);
            if (!File.Exists(full)) { problems.Add(new(relative, $"missing (listed as \"{e.ClipName}\")")); continue; }
            if (OggFile.Problem(File.ReadAllBytes(full)) is { } why) problems.Add(new(relative, why));
        }

        var folder = SoundLayout.Clips(layout);
        if (Directory.Exists(folder))
        {
            var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
            // Sorting gives the problems a stable order, since the file system promises none.
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var relative = layout.Relative(file);
                var name = Path.GetFileNameWithoutExtension(file);
                // A file passes only directly in the clip folder, with a lower-case .ogg ending
                // and a listed name; a copy in a subfolder fails even when its name is listed.
                if (Path.GetExtension(file) != ".ogg" || Path.GetDirectoryName(file) != folder || !listed.Contains(name))
                    problems.Add(new(relative, "not in the clip list"));
            }
        }

        List<ClipRecipe> recipes;
        try { recipes = SoundLayout.ReadRecipes(layout); }
        catch (FormatException e)
        {
            problems.Add(new("art/sound", e.Message));
            return;
        }
        if (recipes.Count == 0) return;
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in recipes)
        {
            made.Add(r.Name);
            if (!listed.Contains(r.Name)) problems.Add(new(ClipList.File, $"lacks \"{r.Name}\", which art/sound makes"));
        }
        foreach (var e in entries)
            if (!made.Contains(e.ClipName)) problems.Add(new(ClipList.File, $"names \"{e.ClipName}\", which no recipe in art/sound makes"));
    }
}
