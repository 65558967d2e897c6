using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.View;
using Vantor.UI.WindowKit;

namespace Vantor.Match3;

/// <summary>
/// The in-board tutorial steps the levels name, each a template under "Match3/Tutorials/": a note from the
/// decorators beside the board, and arrow tiles on both cells of every swap it allows.
/// </summary>
public static class BoardTutorials
{
    /// <summary>
    /// One step: its name, what it says, the swaps it allows, whether the player's swap hides it, and the parts of
    /// the module ids whose cells it speaks of (those stay lit while the rest of the screen dims).
    /// </summary>
    public sealed record Step(string Name, string Text, (Point Cell, Direction Direction)[] Swaps, bool HideByFall, string Analytics = "",
        string[]? Lit = null, string Speaker = Selka);

    public const string GridName = "_grid";
    /// <summary>Over the whole screen, the level's panel and windows too: while a note is up, it is the one thing to read.</summary>
    public const int NoteSortingOrder = 1200;
    public const string Selka = "Selka_Happy";
    public const string Parvo = "Parvo_Happy";
    /// <summary>A note with no swap of its own waits for its OK; the board takes no swap meanwhile.</summary>
    public static readonly Step[] All =
    [
        new("level-1-welcome", "سلام! من سلکام. دو تا کاشی کنار هم رو جابه‌جا کن تا سه تا هم‌رنگ کنار هم بشن. انارها رو جمع کن!", [], HideByFall: false, "T22_Level1Match3Tutorial", ["simple-red"]),
        new("counts", "هر بار کنار یه انار جور کنی، یه عدد سفید روش میاد یا عددش بالا می‌ره: «2» یعنی وقتی جمعش کنی، دو تا انار حساب می‌شه. اگه با حرکت بعدیت جمعش نکنی، عددش پاک می‌شه.", [], HideByFall: false, Lit: ["simple-red"]),
        new("level-2-boosters", "آفرین! چهار تا یا بیشتر هم‌رنگ کنار هم بذاری، یه کمکی قوی می‌سازی. کمکی توی خونه‌ش می‌مونه و وقتی روی همون خونه جور کنی، می‌ترکه.", [], HideByFall: false),
        new("glass", "زیر بعضی کاشی‌ها شیشه هست. روی شیشه‌ها جور کن تا بشکنن و همه‌شون رو جمع کن!", [], HideByFall: false, Lit: ["glass"]),
        new("glass-layers", "این شیشه‌ها دو لایه‌ان: هر بار که روشون جور کنی، یه لایه می‌شکنه. نقطه‌های گوشه‌ی شیشه می‌گن چند لایه مونده.", [], HideByFall: false, Lit: ["glass"]),
        new("grass", "چمن کف صفحه رو گرفته و کاشی تازه زیرش نمی‌افته. روی چمن یا کنارش جور کن تا کنار بره.", [], HideByFall: false, Lit: ["grass"]),
        new("crates", "جعبه‌های چوبی سر راه‌ان. کنارشون جور کن تا بشکنن.", [], HideByFall: false, Lit: ["wood"], Speaker: Parvo),
        new("candles", "کنار هر شمع جور کن تا روشن بشه. وقتی همه‌ی شمع‌ها روشن شدن، با هم جمع می‌شن!", [], HideByFall: false, Lit: ["candle"]),
        new("buckets", "هر سطل با سه ضربه پر می‌شه و چند تا کاشی رو هم‌رنگ خودش می‌کنه. کنار سطل‌ها جور کن!", [], HideByFall: false, Lit: ["bucket"]),
        new("red-boxes", "جعبه‌های قرمز با کاشی‌ها پایین میان و فقط با هم جور می‌شن. وقتی باز بشن، کاشی قرمز ازشون درمیاد.", [], HideByFall: false, Lit: ["box"]),
        new("fence", "یه نرده‌ی آهنی وسط صفحه‌ست و کاشی‌ها ازش رد نمی‌شن. وقتی دو طرفش با هم ضربه بخوره، می‌شکنه.", [], HideByFall: false, Lit: ["iron-wall"], Speaker: Parvo),
        new("armchairs", "دو تا مبل زیر شیشه‌ان. همه‌ی شیشه‌های روی هر مبل رو بشکن تا آزاد بشه.", [], HideByFall: false, Lit: ["glass"], Speaker: Parvo),
        new("chains", "زنجیرها کاشی‌ها رو قفل کردن. هر کاشی قرمزی که جمع کنی، قفل رو یه قدم به باز شدن نزدیک‌تر می‌کنه.", [], HideByFall: false, Lit: ["lock"]),
        new("plants", "گلدون‌ها جور نمی‌شن. کاشی‌های زیرشون رو بردار تا پایین بیان و از کف صفحه بیرون برن.", [], HideByFall: false, Lit: ["plant"]),
        new("meters", "مترها هر نوبت یه ردیف از کف بالا میان. با کاشی‌های هم‌رنگشون جورشون کن.", [], HideByFall: false, Lit: ["meter"]),
        new("nalbaki", "کنار هر نعلبکی یه ردیف جور کن تا به یه کاشی هم‌رنگ همون ردیف تبدیل بشه.", [], HideByFall: false, Lit: ["nalbaki"]),
        new("gnomes", "کوتوله‌ها زیر تپه‌های چمن خوابیدن. روی چمن یا کنارش جور کن تا چمن کنار بره و کوتوله‌ها بیدار بشن!", [], HideByFall: false, Lit: ["gnome", "grass"]),
        new("placed-boosters", "کمکی‌ها از قبل روی صفحه‌ان! هر کمکی توی خونه‌ش می‌مونه و کاشی‌ها از روش رد می‌شن. روی همون خونه جور کن تا بترکه.", [], HideByFall: false,
            Lit: ["horizontal", "vertical", "cross", "square", "rainbow", "explosion"]),
        new("flowers", "گل سبز با یه ضربه دو تا گل قرمز می‌شه و هر گل قرمز چهار تا گل سفید. گل‌های سفید رو جمع کن!", [], HideByFall: false, Lit: ["flower"]),
        new("cannons", "توپ‌ها هر نوبت یه بار شلیک می‌کنن. هر کاشی قرمزی که گلوله ازش رد بشه، یکی بیشتر حساب می‌شه.", [], HideByFall: false, Lit: ["cannon"], Speaker: Parvo),
        new("parquet", "هر کمکی که روی پارکت بترکه، پارکت رو پهن‌تر می‌کنه. کل اتاق رو پارکت کن!", [], HideByFall: false, Lit: ["parquet"]),
        new("iron", "ورق آهنی فقط با ضربه‌ی مستقیم خم می‌شه: باید درست روی خودش جور کنی.", [], HideByFall: false, Lit: ["iron"], Speaker: Parvo),
        new("blockers-walls", "کاشی‌ها دور مانع‌ها سُر می‌خورن. نرده‌ی آهنی وقتی می‌شکنه که دو طرفش با هم ضربه بخورن.", [], HideByFall: false, Lit: ["iron-wall", "blocker"], Speaker: Parvo),
        new("long-sofas", "مبل بلند وقتی آزاد می‌شه که همه‌ی شیشه‌های روش بشکنه.", [], HideByFall: false, Lit: ["glass"], Speaker: Parvo),
        new("thick-glass", "بعضی از این شیشه‌ها سه لایه دارن و بقیه دو لایه. هر ضربه یه لایه رو می‌شکنه و نقطه‌های گوشه می‌گن چند تا مونده. اون‌قدر روشون جور کن تا همه‌شون بشکنن!", [], HideByFall: false, Lit: ["glass"]),
        new("coloured-boxes", "جعبه‌ها رنگ دارن: جعبه‌ی سبز فقط با جعبه‌های سبز جور می‌شه و وقتی باز بشه، کاشی سبز ازش درمیاد.", [], HideByFall: false, Lit: ["box"]),
        new("empty-cells", "توی ستون‌های کناری چیزی نمی‌افته و خونه‌هاشون خالی می‌مونه. می‌تونی یه کاشی رو به یه خونه‌ی خالی ببری!", [], HideByFall: false),
        new("meter-flowers", "هر متر، گل هم‌رنگش رو هم توی ردیفش حساب می‌کنه. گل‌ها رو کنار مترها جور کن!", [], HideByFall: false, Lit: ["meter", "flower"]),
        new("thick-crates", "بعضی جعبه‌ها و ورق‌های آهنی چند لایه‌ان و چمن هم پرپشت شده: هر کدوم به اندازه‌ی لایه‌هاش ضربه می‌خواد.", [], HideByFall: false,
            Lit: ["wood", "iron", "grass"], Speaker: Parvo),
        new("cannon-crates", "توپ‌های سقف هر نوبت رو به پایین شلیک می‌کنن. جعبه‌ی چوبی جلوی گلوله رو می‌گیره.", [], HideByFall: false, Lit: ["cannon", "wood"], Speaker: Parvo),
        new("reshuffle", "این راهرو تنگه و شش رنگ داره. اگه هیچ جابه‌جایی نمونه، صفحه خودش کاشی‌ها رو به هم می‌ریزه.", [], HideByFall: false),
        new("two-locks", "دو تا قفل داریم: قفل قرمز با جمع کردن کاشی‌های قرمز باز می‌شه و قفل سبز با کاشی‌های سبز.", [], HideByFall: false, Lit: ["lock"]),
    ];

    public static void Register()
    {
        foreach (var step in All)
            Resources.Add(BoardView.TutorialFolder + step.Name, Prefab.Of<BoardTutorial>(step.Name, parent => Build(step, parent)));
    }

    /// <summary>The arrow tile of a direction; the step reads the direction back from the name.</summary>
    public static string ArrowName(Direction direction) => direction switch
    {
        Direction.Left => "arrow-left",
        Direction.Right => "arrow-right",
        Direction.Top => "arrow-up",
        _ => "arrow-down",
    };

    static GameObject Build(Step step, GameObject? parent)
    {
        var world = parent?.World ?? World.Current ?? throw new InvalidOperationException("No world to build the tutorial in.");
        var root = new GameObject(step.Name, parent, world);
        root.SetActive(false);
        var tutorial = root.AddComponent<BoardTutorial>();
        tutorial.HideByFall = step.HideByFall;
        tutorial.AnalaticsEvent = step.Analytics;

        var grid = new GameObject(GridName, root, world);
        var map = grid.AddComponent<Tilemap>();
        foreach (var direction in (Direction[])[Direction.Left, Direction.Right, Direction.Top, Direction.Bottom])
            map.Palette.Add(new Tile(ArrowName(direction), null));
        // Both cells of a swap: the player may drag either block toward the other.
        foreach (var (cell, direction) in step.Swaps)
        {
            map.PaintTile(new Vector2Int(cell.x, cell.y), ArrowName(direction));
            var other = cell.Step(direction);
            map.PaintTile(new Vector2Int(other.x, other.y), ArrowName(direction.Opposite()));
        }

        Note(step, root, tutorial);
        return root;
    }

    /// <summary>
    /// The note on a screen canvas of its own: the speaker standing behind a framed cream panel that holds the words
    /// and the OK button, all in screen pixels, and the veil that the note fills when it shows. It is laid out at
    /// its full size here, and again to fit the room it finds when it shows.
    /// </summary>
    static void Note(Step step, GameObject root, BoardTutorial tutorial)
    {
        var canvas = Ui.Canvas("note-canvas", NoteSortingOrder, CanvasRenderMode.Overlay, root);
        var note = root.AddComponent<BoardNote>();
        note.Lit = step.Lit ?? [];
        note.Veil = Ui.Object("veil", canvas.GameObject);

        using var building = Kit.For(root.World);
        var holder = Ui.Object("note", canvas.GameObject);
        note.Note = holder;
        var speaker = Ui.Image("speaker", holder.GameObject, Vantor.UI.Match3.Match3Sprites.Character(step.Speaker));
        speaker.PreserveAspect = true;
        speaker.RaycastTarget = false;
        note.Speaker = speaker.RectTransform;

        var frame = Ui.Image(BoardTutorial.DialogFrameName, holder.GameObject, KitSprites.Panel);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = true;
        note.Frame = frame.RectTransform;
        var text = Kit.Paragraph("text", step.Text, BoardNote.FullWidth - 2 * BoardNote.TextInset, BoardNote.FullTextSize);
        text.GameObject.SetParent(frame.GameObject);
        note.Words = text;
        if (!step.HideByFall)
        {
            var ok = Kit.Button(BoardTutorial.OkButtonName, "باشه", Tone.Confirm, BoardNote.OkWidth);
            ok.GameObject.SetParent(frame.GameObject);
            note.Ok = ok.GetComponent<RectTransform>();
            // Without a swap to wait for, only the button hides the note.
            ok.Clicked += tutorial.Hide;
        }
        note.Arrange(new BoardNote.Shape(BoardNote.FullWidth, BoardNote.FullTextSize, SpeakerBeside: false));
    }
}
