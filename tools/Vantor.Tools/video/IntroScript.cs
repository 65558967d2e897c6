using System.Numerics;
using Vantor.Engine;
using Vantor.UI.WindowKit;
using static Vantor.Tools.Video.ClipParts;

namespace Vantor.Tools.Video;

/// <summary>
/// The opening cut-scene as a function of time: the tiled wall, the title, Selka and Parvo introducing
/// themselves, a board of blocks that falls in and matches, and the call to begin. Every object is placed from
/// the clock alone, so the same time always gives the same picture.
/// </summary>
sealed class IntroScript : IClipScript
{
    public const float Length = 14f;
    const float TitleEnd = 3.6f;
    const float CharactersEnd = 8.4f;
    const float BoardEnd = 12.2f;
    const int Columns = 6, Rows = 4;
    const string Selka = "سلکا", Parvo = "پروو";
    const float Cell = 118f;
    // The dialogue's box, a little lower for one line, moved off the speaker's side as the dialogue moves it.
    static readonly Vector2 CaptionSize = new(1000, 230);
    const float CaptionShift = 120f;
    // Where a portrait stands once it has come in: near the edge, so the caption between them covers little of it.
    const float PortraitFromEdge = 260f;
    const float PortraitTravel = 560f;
    // Half the portrait's height, less a little: the figure is cut by the screen's edge, not above it.
    const float PortraitY = 325f;
    static readonly string[] Blocks = ["simple-red", "simple-green", "simple-cyan", "simple-purple", "simple-yellow", "simple-orange"];
    // Each row's colours, top row first: the second row has two reds that the red below the third completes.
    static readonly int[,] Layout = { { 1, 2, 3, 4, 5, 1 }, { 3, 0, 0, 2, 5, 4 }, { 5, 4, 1, 0, 2, 3 }, { 2, 1, 5, 0, 4, 5 } };

    readonly CanvasGroup _title;
    readonly RectTransform _titleBox;
    readonly RectTransform _selka, _parvo;
    readonly CanvasGroup _selkaGroup, _parvoGroup;
    readonly ClipCaption _caption;
    readonly CanvasGroup _board;
    readonly RectTransform[,] _cells = new RectTransform[Columns, Rows];
    readonly List<(RectTransform Star, Vector2 From, float Angle)> _stars = [];
    readonly CanvasGroup _end;
    readonly CanvasGroup _veil;

    public float Seconds => Length;

    public IntroScript(World world)
    {
        using var scope = Kit.For(world);
        var canvas = Ui.Canvas("intro", world: world).GameObject;
        var match3 = Atlases.Load("match3");
        var effects = Atlases.Load("effects");
        var characters = Atlases.Load("characters");

        var wall = Ui.Image("wall", canvas, new Sprite("backdrop", Pictures.LoadPng(Path.Combine(ContentPaths.Root, "textures", "backdrop.png")), new Rect(0, 0, 1920 * 2, 1080 * 2))).RectTransform;
        wall.Stretch(0, 0, 0, 0);

        var title = Ui.Object("title", canvas);
        title.Stretch(0, 0, 0, 0);
        _title = title.AddComponent<CanvasGroup>();
        _titleBox = TitleCard(title.GameObject, "پلینتورا", new(1100, 230), 120f, KitColors.Outline(Tone.Neutral),
            "خانه‌ای که با هم می‌سازیم", 56f, 1400);
        for (var i = 0; i < 14; i++)
        {
            var star = Ui.Image("star" + i, title.GameObject, effects["star"]).RectTransform;
            var angle = i * MathF.Tau / 14f;
            var from = new Vector2(960 + MathF.Cos(angle) * 620, 600 + MathF.Sin(angle) * 260);
            star.Place(new(0, 0), new(54, 54), from);
            _stars.Add((star, from, angle));
        }

        (_selka, _selkaGroup) = Portrait(canvas, characters["Selka_Happy"], "selka", new(560, 670));
        (_parvo, _parvoGroup) = Portrait(canvas, characters["Parvo_Happy"], "parvo", new(560, 670));

        _caption = new ClipCaption(canvas, CaptionSize, CaptionShift, 50f);

        var board = Ui.Object("board", canvas);
        board.Place(new(0.5f, 0.58f), new(Columns * Cell + 40, Rows * Cell + 40));
        _board = board.AddComponent<CanvasGroup>();
        var tray = Ui.Image("tray", board.GameObject, KitSprites.Panel);
        tray.Type = ImageType.Sliced;
        tray.RectTransform.Stretch(-40, -40, -40, -40);
        for (var x = 0; x < Columns; x++)
            for (var y = 0; y < Rows; y++)
            {
                var floor = Ui.Image($"floor{x}{y}", board.GameObject, match3[(x + y) % 2 == 0 ? "background-tile" : "bachground-tile-gray"]);
                floor.Color = new(249, 240, 220);
                floor.RectTransform.Place(new(0, 0), new(Cell, Cell), CellCentre(x, y));
                var block = Ui.Image($"block{x}{y}", board.GameObject, match3[Blocks[Layout[Rows - 1 - y, x]]]);
                block.PreserveAspect = true;
                block.RectTransform.Place(new(0, 0), new(Cell * 0.86f, Cell * 0.86f), CellCentre(x, y));
                _cells[x, y] = block.RectTransform;
            }

        var end = Ui.Object("end", canvas);
        end.Stretch(0, 0, 0, 0);
        _end = end.AddComponent<CanvasGroup>();
        var call = Ui.Text("call", end.GameObject, "بیایید شروع کنیم!", 110f, KitColors.Cream);
        call.Weight = FontWeight.Black;
        call.OutlineColor = KitColors.Outline(Tone.Cost);
        call.OutlineWidth = 7f;
        call.RectTransform.Place(new(0.5f, 0.5f), new(1600, 200));

        _veil = Wash(canvas, "veil", KitColors.Ink);
    }

    static Vector2 CellCentre(int x, int y) => new(20 + Cell * (x + 0.5f), 20 + Cell * (y + 0.5f));

    /// <summary>Places everything for the moment <paramref name="t"/> seconds into the clip.</summary>
    public void Pose(float t)
    {
        // The wall stands still: a frame that repeats the one before costs the clip almost nothing.
        _veil.Alpha = 1f - Ramp(t, 0f, 0.6f) + Ramp(t, Length - 0.5f, Length);

        // The title grows in, its stars drift outward, and the whole title lifts away.
        _title.Alpha = Ramp(t, 0.2f, 0.9f) * (1f - Ramp(t, TitleEnd - 0.6f, TitleEnd));
        var pop = Overshoot(Ramp(t, 0.2f, 1.0f));
        _titleBox.Transform.LocalScale = new(pop, pop, 1);
        foreach (var (star, from, angle) in _stars)
        {
            var drift = Ramp(t, 0.6f, TitleEnd) * 120f;
            star.AnchoredPosition = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * drift;
            var twinkle = 0.6f + 0.4f * MathF.Sin(t * 5f + angle * 3f);
            star.Transform.LocalScale = new(twinkle, twinkle, 1);
            star.Transform.LocalAngle = t * 60f + angle * 57f;
        }

        // Selka enters from the right, Parvo from the left, each with a line.
        var inSelka = Ease(Ramp(t, TitleEnd - 0.2f, TitleEnd + 0.6f));
        var inParvo = Ease(Ramp(t, TitleEnd + 1.6f, TitleEnd + 2.4f));
        var leave = Ease(Ramp(t, CharactersEnd - 0.5f, CharactersEnd + 0.1f));
        _selka.AnchoredPosition = new(1920 - PortraitFromEdge + PortraitTravel - (inSelka - leave) * PortraitTravel, PortraitY);
        _parvo.AnchoredPosition = new(PortraitFromEdge - PortraitTravel + (inParvo - leave) * PortraitTravel, PortraitY);
        _selkaGroup.Alpha = inSelka * (1 - leave);
        _parvoGroup.Alpha = inParvo * (1 - leave);

        if (t < TitleEnd + 1.8f) _caption.Say(Selka, 1, "سلام! من سلکا هستم.");
        else if (t < CharactersEnd) _caption.Say(Parvo, -1, "من هم پروو! با هم خانه‌ها را زیبا می‌کنیم.");
        else if (t < BoardEnd - 1.6f) _caption.Say(Selka, 1, "هر بازی سکه می‌دهد...");
        else _caption.Say(Parvo, -1, "...و با سکه‌ها خانه را می‌چینیم!");
        _caption.Group.Alpha = Ramp(t, TitleEnd, TitleEnd + 0.4f) * (1f - Ramp(t, BoardEnd - 0.2f, BoardEnd + 0.2f));

        // The board: blocks fall in column by column, the red swaps in, and the line of three bursts.
        _board.Alpha = Ramp(t, CharactersEnd - 0.3f, CharactersEnd + 0.2f) * (1f - Ramp(t, BoardEnd - 0.3f, BoardEnd + 0.2f));
        var swap = Ease(Ramp(t, CharactersEnd + 1.6f, CharactersEnd + 1.9f));
        var burst = Ramp(t, CharactersEnd + 2.0f, CharactersEnd + 2.35f);
        for (var x = 0; x < Columns; x++)
            for (var y = 0; y < Rows; y++)
            {
                var start = CharactersEnd + x * 0.09f + y * 0.05f;
                var fall = Bounce(Ramp(t, start, start + 0.55f));
                var at = CellCentre(x, y) + new Vector2(0, (1f - fall) * 700f);
                // The red below swaps up to finish the line of three.
                if (x == 3 && y == 2) at = Vector2.Lerp(at, CellCentre(3, 1), swap);
                if (x == 3 && y == 1) at = Vector2.Lerp(at, CellCentre(3, 2), swap);
                var cell = _cells[x, y];
                cell.AnchoredPosition = at;
                var cleared = (y == 2 && x is 1 or 2) || (x == 3 && y == 1);
                var scale = cleared ? 1f + 0.25f * MathF.Sin(burst * MathF.PI) - burst : 1f;
                scale = Math.Max(0f, scale);
                cell.Transform.LocalScale = new(scale, scale, 1);
            }

        _end.Alpha = Ramp(t, BoardEnd, BoardEnd + 0.5f);
    }

    static float Bounce(float x)
    {
        if (x < 0.7f) { var k = x / 0.7f; return k * k; }
        var b = (x - 0.7f) / 0.3f;
        return 1f - 0.08f * MathF.Sin(b * MathF.PI);
    }
}
