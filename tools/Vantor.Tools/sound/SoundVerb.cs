/*
 * Turns the sound recipes into encoded clip files and brings the folder, the clip list and the
 * content catalogue into line with them. Run reads and checks all recipes first, then renders,
 * encodes and stores the clips one by one, clears out leftovers, and only then writes the list and
 * rebuilds the catalogue. It returns 2 for a bad option, 1 for missing or faulty recipes and 0 on
 * success.
 */
using Vantor.Tools.Content;

namespace Vantor.Tools.Sound;

/// <summary>
/// Synthesises every clip of art/sound into content/audio (Ogg Vorbis through ffmpeg), writes the game's clip
/// list, and refreshes the content catalogue. --stats prints each clip's peak, loudness and length.
/// </summary>
[Verb("sound", "synthesise art/sound recipes into content/audio and the clip list")]
public sealed class SoundVerb : IVerb
{
    public int Run(string[] args)
    {
        var root = Directory.GetCurrentDirectory();
        string? only = null;
        var stats = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option given last without its value fails the guard and ends in the default
                // case, so it is reported as unknown.
                case "--root" when i + 1 < args.Length: root = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--stats": stats = true; break;
                default:
                    Console.Error.WriteLine($"sound: unknown option '{args[i]}' (use --root DIR, --only NAME, --stats)");
                    return 2;
            }
        }
        var layout = new ContentLayout(root);
        List<ClipRecipe> recipes;
        try { recipes = SoundLayout.ReadRecipes(layout); }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"sound: {e.Message}");
            return 1;
        }
        if (recipes.Count == 0)
        {
            Console.Error.WriteLine($"sound: no recipes under {SoundLayout.Recipes(layout)}");
            return 1;
        }

        var folder = SoundLayout.Clips(layout);
        Directory.CreateDirectory(folder);
        var entries = new List<ClipEntry>();
        var written = 0;
        foreach (var recipe in recipes)
        {
            // Added before the --only filter, so a partial run still lists every recipe and the
            // clean-up below keeps the other clips.
            entries.Add(ClipEntry.Of(recipe));
            if (only is not null && recipe.Name != only) continue;
            double[] samples;
            try { samples = Render.Clip(recipe); }
            catch (FormatException e)
            {
                // Stops before the clean-up, list and catalogue; clips already replaced in this
                // run stay replaced.
                Console.Error.WriteLine($"sound: {recipe.Name}: {e.Message}");
                return 1;
            }
            if (stats)
            {
                var (peak, rms) = Render.Measure(samples);
                // Length is samples over rate: 66150 samples at 44100 give 1.50 s.
                Console.WriteLine($"{recipe.Name,-24} peak {peak,6:F1} dBFS  rms {rms,6:F1} dBFS  {samples.Length / (double)Synth.Rate,6:F2} s");
            }
            var ogg = OggEncoder.Encode(samples, recipe.Music ? OggEncoder.MusicQuality : OggEncoder.EffectQuality);
            var path = SoundLayout.ClipFile(layout, recipe.Name);
            // Identical bytes leave the file untouched and uncounted.
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(ogg)) continue;
            File.WriteAllBytes(path + ".tmp", ogg);
            File.Move(path + ".tmp", path, overwrite: true);
            written++;
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in entries) names.Add(e.ClipName);
        foreach (var file in Directory.GetFiles(folder))
        {
            // Anything but a listed .ogg goes, including a .tmp left by an interrupted run;
            // deletions count as changed files too.
            if (Path.GetExtension(file) == ".ogg" && names.Contains(Path.GetFileNameWithoutExtension(file))) continue;
            File.Delete(file);
            written++;
        }
        File.WriteAllBytes(layout.Full(ClipList.File), ClipList.Write(entries));

        // The catalogue lists every file of content/, so it changes whenever a clip comes or goes.
        ContentBuilder.Build(layout).WriteTo(layout);
        Console.WriteLine($"sound: {entries.Count} clips listed, {written} files changed");
        return 0;
    }
}
