/*
 * Exercises the content build from drawn sources to checked output, with a throwaway ArtFolder for
 * each scenario. Build turns the SVG sources into file bytes, WriteTo puts them into content/, and
 * the check compares that folder with its sources and its catalogue. The tests cover the packed
 * pages, repeatable output, catalogue addresses, errors in a source, and the exit codes of the
 * command-line verb. Most failure cases build a sound folder first and then spoil one thing, so
 * the build must come before the damage.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;
using Vantor.Tools.Content;

namespace Vantor.Tools.Tests.Content;

public class ContentBuilderTests
{
    [Fact]
    public void Sprites_are_packed_at_twice_their_size_with_their_slices_pivots_and_extruded_edges()
    {
        using var art = new ArtFolder();
        art.Build();

        var atlas = JObject.Parse(File.ReadAllText(art.Content("atlases/demo.json")));
        Assert.Equal(2, (int)atlas["scale"]!);
        var square = (JObject)atlas["sprites"]!["square"]!;
        // Sizes in the description are page pixels, so at scale 2 an entry of 40 by 20 stands for
        // a drawing of 20 by 10.
        Assert.Equal((40, 20), ((int)square["w"]!, (int)square["h"]!));
        Assert.Equal([4f, 3f, 5f, 2f], square["border"]!.Select(t => (float)t).ToArray());
        var dot = (JObject)atlas["sprites"]!["dot"]!;
        Assert.Equal((32, 32), ((int)dot["w"]!, (int)dot["h"]!));
        Assert.Equal([0.5f, 0f], dot["pivot"]!.Select(t => (float)t).ToArray());

        using var page = SKBitmap.Decode(art.Content("atlases/demo.png"));
        int x = (int)square["x"]!, y = (int)square["y"]!;
        // The corner pixel is the reference for the gutter. The last pixel inside is x + 39, so x
        // + 41 lies two pixels out on the right, just as x - 2 does on the left.
        var red = page.GetPixel(x, y);
        Assert.Equal(new SKColor(0xC9, 0x30, 0x4A), red);
        // The gutter repeats the edge on every side, corners included, so filtering never reaches a neighbour.
        foreach (var (gx, gy) in new[] { (x - 1, y), (x - 2, y), (x, y - 2), (x - 2, y - 2), (x + 40 + 1, y + 20 + 1) })
            Assert.Equal(red, page.GetPixel(gx, gy));
        using var wall = SKBitmap.Decode(art.Content("textures/wall.png"));
        Assert.Equal((40, 20), (wall.Width, wall.Height));
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes_and_a_second_build_writes_nothing()
    {
        using var art = new ArtFolder();
        var first = art.Build();
        var second = ContentBuilder.Build(art.Layout);
        // Looking up by the first build's names also fails if the second build lacks a file. Bytes
        // are compared in memory, before anything is written again.
        foreach (var (file, bytes) in first.Files) Assert.Equal(bytes, second.Files[file]);
        // WriteTo returns how many files it wrote; identical content on disk must count as nothing
        // to do.
        Assert.Equal(0, second.WriteTo(art.Layout));
        Assert.Empty(art.Check());
    }

    [Fact]
    public void The_catalogue_lists_every_file_with_its_kind_and_an_address_of_its_own()
    {
        using var art = new ArtFolder();
        // These two files differ just by extension, so a short address would be the same for both.
        art.Write("content/data/levels/1.json", "{}");
        art.Write("content/data/levels/1.bytes", "raw");
        art.Build();

        var assets = (JArray)JObject.Parse(File.ReadAllText(art.Content("catalog.json")))["assets"]!;
        // ToDictionary throws on a repeated key, so a file listed twice in the catalogue fails
        // here.
        var byFile = assets.ToDictionary(a => (string)a["file"]!, a => ((string)a["address"]!, (string)a["kind"]!));
        Assert.Equal(new Dictionary<string, (string, string)>
        {
            // The extension is dropped where that leaves the address unique, as with
            // textures/wall. The atlas description takes the short address and its picture keeps
            // .png, while the two data files named 1 both keep their extensions.
            ["atlases/demo.json"] = ("atlases/demo", "atlas"),
            ["atlases/demo.png"] = ("atlases/demo.png", "texture"),
            ["data/levels/1.bytes"] = ("data/levels/1.bytes", "text"),
            ["data/levels/1.json"] = ("data/levels/1.json", "json"),
            ["fonts/Face-Regular.ttf"] = ("fonts/Face-Regular", "font"),
            ["textures/wall.png"] = ("textures/wall", "texture"),
        }, byFile);
        foreach (var a in assets) Assert.Equal(["AllGroups", "Active"], a["labels"]!.Select(l => (string)l!).ToArray());
    }

    [Fact]
    public void The_builder_leaves_other_folders_alone_and_removes_what_no_source_makes()
    {
        using var art = new ArtFolder();
        art.Build();
        // With its source gone, the picture from the first build is an orphan that the second
        // build has to remove.
        File.Delete(Path.Combine(art.Root, "art/textures/wall.svg"));
        art.Build();
        Assert.False(File.Exists(art.Content("textures/wall.png")));
        // The font has no source in art/, and its text content shows that the builder neither
        // parses nor rewrites it.
        Assert.Equal("not really a font", File.ReadAllText(art.Content("fonts/Face-Regular.ttf")));
    }

    [Fact]
    public void A_source_that_cannot_be_built_names_itself()
    {
        using var art = new ArtFolder();
        // The four sources fail for a missing width, side borders of 6 + 6 = 12 on a width of 10,
        // two border numbers instead of four, and an unclosed tag. They overwrite the same file,
        // so one error never hides another.
        foreach (var (source, reason) in new[]
        {
            ("<svg xmlns=\"http://www.w3.org/2000/svg\" height=\"10\"/>", "width"),
            ("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-border=\"6 0 6 0\"/>", "wider"),
            ("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-border=\"1 2\"/>", "4 numbers"),
            ("<svg width=\"10\"", "XML"),
        })
        {
            art.Write("art/atlases/demo/broken.svg", source);
            var e = Assert.Throws<ArtException>(() => ContentBuilder.Build(art.Layout));
            Assert.Equal("art/atlases/demo/broken.svg", e.File);
            Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_check_names_each_file_that_disagrees_and_why()
    {
        // Each case names the damage, the file to be blamed and part of the reason. The colour
        // replaced in the first case must occur in ArtFolder.Dot, or the source would stay
        // unchanged. In the overlap case sprite a covers x from 2 to 33 while b starts at 20.
        var cases = new (string What, Action<ArtFolder> Spoil, string File, string Reason)[]
        {
            ("a source changed", a => a.Write("art/atlases/demo/dot.svg", ArtFolder.Dot.Replace("#1FB5AC", "#24468F")), "atlases/demo.png", "out of date with its sources"),
            ("a new file in content/", a => a.Write("content/data/new.json", "{}"), "data/new.json", "not in the catalogue"),
            ("a listed file went away", a => File.Delete(a.Content("fonts/Face-Regular.ttf")), "fonts/Face-Regular.ttf", "listed in the catalogue but not present"),
            ("a picture lost its description", a => File.Delete(a.Content("atlases/demo.json")), "atlases/demo.png", "without its JSON"),
            ("a sprite runs off its page", a => a.Write("content/atlases/demo.json", """{"scale":2,"sprites":{"dot":{"x":9000,"y":0,"w":32,"h":32,"border":[0,0,0,0],"pivot":[0.5,0.5]}}}"""), "atlases/demo.json", "outside"),
            ("sprites overlap", a => a.Write("content/atlases/demo.json", """{"scale":2,"sprites":{"a":{"x":2,"y":2,"w":32,"h":32,"border":[0,0,0,0],"pivot":[0.5,0.5]},"b":{"x":20,"y":2,"w":32,"h":32,"border":[0,0,0,0],"pivot":[0.5,0.5]}}}"""), "atlases/demo.json", "overlap"),
            ("the catalogue is damaged", a => a.Write("content/catalog.json", "{"), "catalog.json", "not valid JSON"),
            ("a stray picture among the built ones", a => a.Write("content/textures/old.png", "x"), "textures/old.png", "no source in art/"),
        };
        foreach (var (what, spoil, file, reason) in cases)
        {
            using var art = new ArtFolder();
            art.Build();
            spoil(art);
            var problems = art.Check();
            // One kind of damage may raise several problems, so a single match on both file and
            // reason is enough.
            Assert.True(problems.Exists(p => p.File == file && p.Reason.Contains(reason, StringComparison.Ordinal)),
                $"{what}: expected {file}: ...{reason}..., got {string.Join("; ", problems)}");
        }
    }

    [Fact]
    public void A_picture_rounded_a_hair_differently_on_another_processor_still_agrees_with_its_source()
    {
        using var art = new ArtFolder();
        art.Build();
        var path = art.Content("textures/wall.png");
        using (var picture = SKBitmap.Decode(path))
        {
            var c = picture.GetPixel(3, 3);
            // The byte casts wrap, so this pixel needs a red of at least 1 and a blue of at most
            // 254; otherwise the difference would be 255 instead of one step.
            picture.SetPixel(3, 3, new SKColor((byte)(c.Red - 1), c.Green, (byte)(c.Blue + 1)));
            using var image = SKImage.FromBitmap(picture);
            // PNG keeps pixels exactly, so the one-step change survives the encoding and reaches
            // the check.
            File.WriteAllBytes(path, image.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }
        Assert.Empty(art.Check());
    }

    [Fact]
    public void The_verb_exits_non_zero_on_a_bad_option_or_a_stale_content_folder()
    {
        using var art = new ArtFolder();
        var verb = new ContentVerb();
        // Exit code 2 means the arguments are unusable, 1 that the check found a disagreement, and
        // 0 success. The plain run must come before the first --check, because it makes the
        // content being checked; late.json is then absent from the catalogue.
        Assert.Equal(2, verb.Run(["--bogus"]));
        Assert.Equal(2, verb.Run(["--root", Path.Combine(art.Root, "nowhere")]));
        Assert.Equal(0, verb.Run(["--root", art.Root]));
        Assert.Equal(0, verb.Run(["--root", art.Root, "--check"]));
        art.Write("content/data/late.json", "{}");
        Assert.Equal(1, verb.Run(["--root", art.Root, "--check"]));
    }
}
