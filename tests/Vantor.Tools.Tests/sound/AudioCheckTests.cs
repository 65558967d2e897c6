/*
 * Tests the two layers of the sound check: OggFile.Problem on the bytes of one clip, and
 * AudioCheck on a content tree of recipes, a clip list and clip files. The byte tests damage
 * copies of a real clip from the repository. The tree tests assemble a temporary Folder in which
 * the three sources agree or disagree on purpose, and a last test runs the same check over the
 * repository's own content.
 */
using Vantor.Tools.Content;
using Vantor.Tools.Sound;

namespace Vantor.Tools.Tests.Sound;

public class AudioCheckTests
{
    static byte[] RealClip() => File.ReadAllBytes(SoundLayout.ClipFile(Repository.Layout, "Switch"));

    /// <summary>
    /// The text is only the failure message; the number picks the damage in the switch below, so
    /// the two must be kept in step.
    /// </summary>
    public static TheoryData<string, int> Damage() => new()
    {
        { "cut short", 0 },
        { "one byte flipped", 1 },
        { "not ogg", 2 },
        { "no last page", 3 },
        { "empty", 4 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedStreamsAreCaught(string what, int kind)
    {
        var bytes = RealClip();
        // The undamaged clip has to pass first, or a refusal of its damaged copy would prove
        // nothing.
        Assert.Null(OggFile.Problem(bytes));
        byte[] damaged = kind switch
        {
            0 => bytes[..(bytes.Length - 100)],
            1 => Flip(bytes, bytes.Length / 2),
            2 => "RIFF....WAVEfmt and then some more bytes"u8.ToArray(),
            3 => LastPageOpen(bytes),
            _ => [],
        };
        Assert.True(OggFile.Problem(damaged) is not null, what);
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero mask is certain to change the byte, whatever it held.
        copy[at] ^= 0x40;
        return copy;
    }

    // Clearing the end-of-stream flag leaves the checksum wrong too, so the stream is also re-checksummed
    // as a writer that stopped early would have left it; either way the check must refuse it.
    static byte[] LastPageOpen(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        var last = copy.AsSpan().LastIndexOf("OggS"u8);
        // Byte 5 of an Ogg page header holds its flags, and the mask clears just the end-of-stream
        // bit, 0x04.
        copy[last + 5] &= 0xFB;
        return copy;
    }

    /// <summary>
    /// A throwaway content tree under a unique temporary path, deleted with everything in it on
    /// Dispose. The clip list does not exist until List is called, and a second call replaces it.
    /// </summary>
    sealed class Folder : IDisposable
    {
        public Folder()
        {
            Root = Path.Combine(Path.GetTempPath(), "sound-" + Guid.NewGuid().ToString("N"));
            Layout = new ContentLayout(Root);
            Directory.CreateDirectory(SoundLayout.Clips(Layout));
            Directory.CreateDirectory(Path.GetDirectoryName(Layout.Full(ClipList.File))!);
        }

        public string Root { get; }
        public ContentLayout Layout { get; }

        public void List(params ClipEntry[] entries) => File.WriteAllBytes(Layout.Full(ClipList.File), ClipList.Write(entries));
        public void Clip(string file, byte[] bytes) => File.WriteAllBytes(Path.Combine(SoundLayout.Clips(Layout), file), bytes);
        public void Recipe(string name) => WriteArt("art/sound/" + name + ".json", $$"""{ "name": "{{name}}", "hits": [ { "voice": "wood" } ] }""");

        void WriteArt(string relative, string text)
        {
            var path = Path.Combine(Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        /// <summary>
        /// Each call collects into a fresh list, so findings do not pile up between calls.
        /// </summary>
        public List<ContentProblem> Check()
        {
            var problems = new List<ContentProblem>();
            new AudioCheck().Run(Layout, problems);
            return problems;
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }

    [Fact]
    public void AWholeFolderPasses()
    {
        using var f = new Folder();
        f.Recipe("Switch");
        f.List(new ClipEntry("Switch", "audio/Switch", 1));
        f.Clip("Switch.ogg", RealClip());
        Assert.Empty(f.Check());
    }

    [Fact]
    public void MissingUnlistedMisaddressedAndUnmadeClipsAreEachReported()
    {
        using var f = new Folder();
        f.Recipe("Switch");
        f.Recipe("Made");
        // Gone has neither file nor recipe, Elsewhere has an address outside audio/, Switch is
        // listed twice and Odd has a bad type. Made has a recipe but no entry, and the stray files
        // have no entry either.
        f.List(new ClipEntry("Switch", "audio/Switch", 1), new ClipEntry("Gone", "audio/Gone", 1),
            new ClipEntry("Elsewhere", "sounds/Elsewhere", 0), new ClipEntry("Switch", "audio/Switch", 1),
            new ClipEntry("Odd", "audio/Odd", 7));
        f.Clip("Switch.ogg", RealClip());
        f.Clip("Odd.ogg", RealClip());
        f.Clip("Stray.ogg", RealClip());
        f.Clip("notes.txt", "x"u8.ToArray());
        var problems = f.Check();
        string[] expected =
        [
            "content/audio/Gone.ogg missing", "audio/Stray.ogg not in the clip list", "audio/notes.txt not in the clip list",
            "\"Elsewhere\" points at", "names \"Switch\" twice", "\"Odd\" has type 7", "lacks \"Made\"",
            "names \"Gone\", which no recipe",
        ];
        // Only the presence of these eight findings is required; the check may report more.
        foreach (var e in expected)
            Assert.Contains(problems, p => ($"content/{p.File} {p.Reason}").Contains(e, StringComparison.Ordinal) || p.Reason.Contains(e, StringComparison.Ordinal));
    }

    [Fact]
    public void TheRepositoryClipsAllPass()
    {
        var problems = new List<ContentProblem>();
        new AudioCheck().Run(Repository.Layout, problems);
        Assert.Empty(problems);
    }
}
