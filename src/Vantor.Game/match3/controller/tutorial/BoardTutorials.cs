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
    /// <summary>One step: its name, what it says, the swaps it allows, and whether the player's swap hides it.</summary>
    public sealed record Step(string Name, string Text, (Point Cell, Direction Direction)[] Swaps, bool HideByFall, string Analytics = "");

    public const string GridName = "_grid";
    public const int NoteSortingOrder = 600;
    public static readonly Vector2 NoteSize = new(560, 400);
    /// <summary>World units between the board's floor and the note's lower edge.</summary>
    const float NoteLift = 0.3f;
    const float TextSize = 28f;

    /// <summary>A note with no swap of its own waits for its OK; the board takes no swap meanwhile.</summary>
    public static readonly Step[] All =
    [
        new("level-1-welcome", "سلام! من سلکام. دو تا کاشی کنار هم رو جابه‌جا کن تا سه تا هم‌رنگ کنار هم بشن. انارها رو جمع کن!", [], HideByFall: false, "T22_Level1Match3Tutorial"),
        new("level-2-boosters", "آفرین! چهار تا یا بیشتر هم‌رنگ کنار هم بذاری، یه کمکی قوی می‌سازی. امتحانش کن!", [], HideByFall: false),
        new("glass", "زیر بعضی کاشی‌ها شیشه هست. روی شیشه‌ها جور کن تا بشکنن و همه‌شون رو جمع کن!", [], HideByFall: false),
        new("glass-layers", "این شیشه‌ها دو لایه‌ان: هر بار که روشون جور کنی، یه لایه می‌شکنه.", [], HideByFall: false),
        new("grass", "چمن کف صفحه رو گرفته و کاشی تازه زیرش نمی‌افته. روی چمن یا کنارش جور کن تا کنار بره.", [], HideByFall: false),
        new("crates", "جعبه‌های چوبی سر راه‌ان. کنارشون جور کن تا بشکنن.", [], HideByFall: false),
        new("candles", "کنار هر شمع جور کن تا روشن بشه. وقتی همه‌ی شمع‌ها روشن شدن، با هم جمع می‌شن!", [], HideByFall: false),
        new("buckets", "هر سطل با سه ضربه پر می‌شه و چند تا کاشی رو هم‌رنگ خودش می‌کنه. کنار سطل‌ها جور کن!", [], HideByFall: false),
        new("red-boxes", "جعبه‌های قرمز با کاشی‌ها پایین میان و فقط با هم جور می‌شن. وقتی باز بشن، کاشی قرمز ازشون درمیاد.", [], HideByFall: false),
        new("fence", "یه نرده‌ی آهنی وسط صفحه‌ست و کاشی‌ها ازش رد نمی‌شن. وقتی دو طرفش با هم ضربه بخوره، می‌شکنه.", [], HideByFall: false),
        new("armchairs", "دو تا مبل زیر شیشه‌ان. همه‌ی شیشه‌های روی هر مبل رو بشکن تا آزاد بشه.", [], HideByFall: false),
        new("chains", "زنجیرها کاشی‌ها رو قفل کردن. هر کاشی قرمزی که جمع کنی، قفل رو یه قدم به باز شدن نزدیک‌تر می‌کنه.", [], HideByFall: false),
        new("plants", "گلدون‌ها جور نمی‌شن. کاشی‌های زیرشون رو بردار تا پایین بیان و از کف صفحه بیرون برن.", [], HideByFall: false),
        new("meters", "مترها هر نوبت یه ردیف از کف بالا میان. با کاشی‌های هم‌رنگشون جورشون کن.", [], HideByFall: false),
        new("nalbaki", "کنار هر نعلبکی یه ردیف جور کن تا به یه کاشی هم‌رنگ همون ردیف تبدیل بشه.", [], HideByFall: false),
        new("gnomes", "کوتوله‌ها زیر تپه‌های چمن خوابیدن. روی چمن یا کنارش جور کن تا چمن کنار بره و کوتوله‌ها بیدار بشن!", [], HideByFall: false),
        new("placed-boosters", "کمکی‌ها از قبل روی صفحه‌ان! جابه‌جاشون کن یا کنارشون جور کن تا بترکن.", [], HideByFall: false),
        new("flowers", "گل سبز با یه ضربه دو تا گل قرمز می‌شه و هر گل قرمز چهار تا گل سفید. گل‌های سفید رو جمع کن!", [], HideByFall: false),
        new("cannons", "توپ‌ها هر نوبت یه بار شلیک می‌کنن. هر کاشی قرمزی که گلوله ازش رد بشه، یکی بیشتر حساب می‌شه.", [], HideByFall: false),
        new("parquet", "هر کمکی که روی پارکت بترکه، پارکت رو پهن‌تر می‌کنه. کل اتاق رو پارکت کن!", [], HideByFall: false),
        new("iron", "ورق آهنی فقط با ضربه‌ی مستقیم خم می‌شه: باید درست روی خودش جور کنی.", [], HideByFall: false),
        new("blockers-walls", "کاشی‌ها دور مانع‌ها سُر می‌خورن. نرده‌ی آهنی وقتی می‌شکنه که دو طرفش با هم ضربه بخورن.", [], HideByFall: false),
        new("long-sofas", "مبل بلند وقتی آزاد می‌شه که همه‌ی شیشه‌های روش بشکنه.", [], HideByFall: false),
        new("thick-glass", "این شیشه‌ها سه لایه دارن و هر ضربه یه لایه رو می‌شکنه. اون‌قدر روشون جفت کن تا همه‌شون بشکنن!", [], HideByFall: false),
        new("coloured-boxes", "جعبه‌ها رنگ دارن: جعبه‌ی سبز فقط با جعبه‌های سبز جور می‌شه و وقتی باز بشه، کاشی سبز ازش درمیاد.", [], HideByFall: false),
        new("empty-cells", "توی ستون‌های کناری چیزی نمی‌افته و خونه‌هاشون خالی می‌مونه. می‌تونی یه کاشی رو به یه خونه‌ی خالی ببری!", [], HideByFall: false),
        new("meter-flowers", "هر متر، گل هم‌رنگش رو هم توی ردیفش حساب می‌کنه. گل‌ها رو کنار مترها جور کن!", [], HideByFall: false),
        new("thick-crates", "بعضی جعبه‌ها و ورق‌های آهنی چند لایه‌ان و چمن هم پرپشت شده: هر کدوم به اندازه‌ی لایه‌هاش ضربه می‌خواد.", [], HideByFall: false),
        new("cannon-crates", "توپ‌های سقف هر نوبت رو به پایین شلیک می‌کنن. جعبه‌ی چوبی جلوی گلوله رو می‌گیره.", [], HideByFall: false),
        new("reshuffle", "این راهرو تنگه و شش رنگ داره. اگه هیچ جابه‌جایی نمونه، صفحه خودش کاشی‌ها رو به هم می‌ریزه.", [], HideByFall: false),
        new("two-locks", "دو تا قفل داریم: قفل قرمز با جمع کردن کاشی‌های قرمز باز می‌شه و قفل سبز با کاشی‌های سبز.", [], HideByFall: false),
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

    static void Note(Step step, GameObject root, BoardTutorial tutorial)
    {
        var canvas = Ui.Canvas(BoardTutorial.DialogFrameName, NoteSortingOrder, CanvasRenderMode.World, root);
        canvas.RectTransform.SizeDelta = NoteSize;
        var panel = Ui.Image("panel", canvas.GameObject, KitSprites.Panel);
        panel.Type = ImageType.Sliced;
        panel.RectTransform.Stretch();
        var text = Ui.Text("text", canvas.GameObject, step.Text, TextSize, KitColors.Ink);
        text.Wrap = true;
        text.Align = TextAlign.Right;
        text.RectTransform.Stretch(52, step.HideByFall ? 48 : 160, 60, 56);
        if (!step.HideByFall)
        {
            using var building = Kit.For(root.World);
            var ok = Kit.Button(BoardTutorial.OkButtonName, "باشه", Tone.Confirm, 220);
            ok.GameObject.SetParent(root);
            ok.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(220, Kit.ButtonSize.Y), new(0, 34 + Kit.ButtonSize.Y / 2));
            // Without a swap to wait for, only the button hides the note.
            ok.Clicked += tutorial.Hide;
        }
        canvas.AddComponent<NotePlacement>();
    }

    /// <summary>
    /// Puts the note over the lower half of the board, which takes no swap while the note is up: beside the board
    /// the power-up column would cover it, and the power-up tutorials use the space above.
    /// </summary>
    sealed class NotePlacement : Component
    {
        protected override void Start()
        {
            var tutorial = GameObject.Parent?.GetComponent<BoardTutorial>();
            var board = Board.Offset;
            var width = World.FindObjectOfType<BoardView>() is { } view ? view.Settings.width : 0;
            var offset = tutorial?.BoardOffset ?? board;
            Transform.LocalPosition = new Vector3(offset.x + width / 2f, offset.y + NoteLift + NoteSize.Y / 200f, 0);
        }
    }
}
