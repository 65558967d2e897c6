using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.View;
using Vantor.UI.WindowKit;

namespace Vantor.Match3;

/// <summary>
/// How an in-board tutorial step shows on the screen: a decorator's note in the room beside the board, laid out in
/// screen pixels so that it reads the same on every board, over a veil that dims everything but the cells it speaks
/// of. It leaves the level's panel in sight, and narrows, then takes smaller text, only when the room is short.
/// The level is built behind its start menu, so the note waits out of sight until play begins.
/// </summary>
public sealed class BoardNote : Component
{
    public const float VeilAlpha = 0.62f;
    /// <summary>The note's width and text size when there is room for them.</summary>
    public const float FullWidth = 600f;
    public const float FullTextSize = 32f;
    public const float TextInset = 58f;
    public const float OkWidth = 240f;
    const float TopInset = 54f;
    const float BottomInset = 46f;
    const float Gap = 24f;
    static readonly Vector2 SpeakerSize = new(250, 300);
    /// <summary>How much of the speaker stands behind the note's upper edge, or behind its side.</summary>
    const float SpeakerTuck = 78f;
    const float SpeakerInset = 24f;
    /// <summary>Narrower widths the note takes, in turn, when it has not room for its full one.</summary>
    static readonly float[] Widths = [FullWidth, 520f, 440f, NarrowestWidth];
    /// <summary>The narrowest the note's panel gets: its words still run four or five to a line.</summary>
    public const float NarrowestWidth = 380f;

    /// <summary>One way to lay the note out: its panel's width, its text size, and where its speaker stands.</summary>
    public readonly record struct Shape(float Width, float TextSize, bool SpeakerBeside);

    /// <summary>
    /// The shapes a note may take, the best first: full size with the speaker above, then beside; then narrower;
    /// then all of those again with the smallest text a player reads.
    /// </summary>
    public static IReadOnlyList<Shape> Shapes { get; } = MakeShapes();

    static Shape[] MakeShapes()
    {
        List<Shape> shapes = [];
        foreach (var size in (float[])[FullTextSize, Kit.MinTextSize])
            foreach (var width in Widths)
            {
                shapes.Add(new Shape(width, size, SpeakerBeside: false));
                shapes.Add(new Shape(width, size, SpeakerBeside: true));
            }
        return [.. shapes];
    }

    /// <summary>Parts of the module ids whose cells the note speaks of; none lights nothing and dims nothing.</summary>
    public string[] Lit = [];
    /// <summary>The note with its speaker, placed beside the board when it shows.</summary>
    public RectTransform? Note;
    /// <summary>The framed panel that swells in.</summary>
    public RectTransform? Frame;
    public RectTransform? Veil;
    public RectTransform? Speaker;
    public RectTransform? Ok;
    public Text? Words;

    bool _shown;
    readonly List<Rect> _litRects = [];

    public bool Shown => _shown;

    /// <summary>The screen rectangles of the lit cells, once the note is up.</summary>
    public IReadOnlyList<Rect> LitRects => _litRects;

    protected override void Start()
    {
        Note?.GameObject.SetActive(false);
        Veil?.GameObject.SetActive(false);
    }

    protected override void Update(float deltaTime)
    {
        if (_shown)
        {
            // The step hides itself by its scale once the player has swapped; a screen canvas has to be told.
            if (Transform.LocalScale == Vector3.Zero && Note is not null && Note.GameObject.ActiveSelf)
            {
                Note.GameObject.SetActive(false);
                Veil?.GameObject.SetActive(false);
            }
            return;
        }
        if (!BoardView.InPlay) return;
        _shown = true;
        Reveal();
    }

    void Reveal()
    {
        var view = World.FindObjectOfType<BoardView>();
        var camera = World.FindWithTag(PuzzleController.Match3CameraTag)?.GetComponent<Camera>() ?? Camera.Main(World);
        var screen = Canvas.ScreenSize;
        var board = new Rect(screen.X * 0.5f, screen.Y * 0.5f, 0, 0);
        if (view is not null && view.LayerStack is not null && camera is not null)
        {
            var settings = view.Settings;
            board = Span(view, camera, new Point(0, 0), new Point(settings.width - 1, settings.height - 1));
            if (Veil is not null && Lit.Length > 0) DimAllBut(view, camera, settings, board, screen);
        }
        // A note that lights nothing leaves the screen undimmed, but still takes the taps around it, as a veiled
        // one does: the power-up buttons and the pause button wait for its OK too.
        if (Veil is not null && !Veil.GameObject.ActiveSelf)
        {
            Veil.GameObject.SetActive(true);
            Shade(new Rect(0, 0, screen.X, screen.Y), alpha: 0f);
        }
        if (Note is not null)
        {
            Note.GameObject.SetActive(true);
            List<Rect> keepClear = [], frames = [];
            World.FindObjectOfType<Vantor.UI.Match3.Match3GameUi>()?.CollectNoteKeepClear(keepClear, frames);
            var sizes = new Vector2[Shapes.Count];
            for (var i = 0; i < sizes.Length; i++) sizes[i] = Arrange(Shapes[i]);
            var choice = NotePlacement.Place(screen, board, keepClear, _litRects, sizes, frames);
            Arrange(Shapes[choice.Shape]);
            Note.AnchoredPosition = choice.Center;
        }
        if (Frame is not null)
        {
            // The step's own swell ran while the note was out of sight; it plays again now that it shows.
            Frame.Transform.LocalScale = Vector3.Zero;
            Frame.Transform.ScaleTo(Vector3.One, BoardTutorial.CharacterDialogBounceDurarion)
                .SetEase(Vantor.UI.Match3.Match3Eases.OutBack(BoardTutorial.CharacterDialogBouncePower));
        }
    }

    /// <summary>
    /// Lays the note out in a shape: the words wrapped to the panel's width, the OK button under them, the speaker
    /// standing over the panel's upper edge at its right, or beside its right edge. Returns the note's whole size.
    /// </summary>
    public Vector2 Arrange(Shape shape)
    {
        if (Note is null || Frame is null) return Vector2.Zero;
        var textHeight = 0f;
        if (Words is not null)
        {
            Words.FontSize = shape.TextSize;
            var width = shape.Width - 2 * TextInset;
            Words.RectTransform.SizeDelta = new(width, 100);
            textHeight = MathF.Ceiling(Words.LaidOutSize.Y) + 8;
            Words.RectTransform.Place(new(0.5f, 1f), new(width, textHeight), new(0, -TopInset - textHeight / 2));
        }
        var buttonHeight = Kit.ButtonSize.Y;
        var frameHeight = MathF.Ceiling(TopInset + textHeight + BottomInset + (Ok is null ? 0 : Gap + buttonHeight));
        var frameSize = new Vector2(shape.Width, frameHeight);
        Ok?.Place(new(0.5f, 0f), new(OkWidth, buttonHeight), new(0, BottomInset + buttonHeight / 2 - 10));
        Vector2 size;
        if (shape.SpeakerBeside)
        {
            // Reading starts at the right: the speaker stands there, feet on the panel's lower edge.
            size = new(shape.Width + SpeakerSize.X - SpeakerTuck, MathF.Max(frameHeight, SpeakerSize.Y));
            Frame.Place(new(0f, 0f), frameSize, new(shape.Width / 2, frameHeight / 2));
            Speaker?.Place(new(1f, 0f), SpeakerSize, new(-SpeakerSize.X / 2, SpeakerSize.Y / 2));
        }
        else
        {
            size = new(shape.Width, frameHeight + SpeakerSize.Y - SpeakerTuck);
            Frame.Place(new(0.5f, 0f), frameSize, new(0, frameHeight / 2));
            Speaker?.Place(new(1f, 1f), SpeakerSize, new(-SpeakerSize.X / 2 - SpeakerInset, -SpeakerSize.Y / 2));
        }
        Note.Place(Vector2.Zero, size);
        return size;
    }

    /// <summary>The screen rectangle spanned by two board cells, corner to corner.</summary>
    static Rect Span(BoardView view, Camera camera, Point low, Point high)
    {
        var a = camera.WorldToScreen(Corner(view, low, -0.5f));
        var b = camera.WorldToScreen(Corner(view, high, 0.5f));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    static Vector3 Corner(BoardView view, Point cell, float side) => view.CellToWorld(cell) + new Vector3(side, side, 0f);

    /// <summary>
    /// Veils the screen around the board and every board cell the note does not speak of, row by row in runs,
    /// so that the lit cells show through untouched.
    /// </summary>
    void DimAllBut(BoardView view, Camera camera, TilemapSettings settings, Rect board, Vector2 screen)
    {
        var lit = new HashSet<Point>(view.CellsWith(Lit));
        if (lit.Count == 0) return;
        Veil!.GameObject.SetActive(true);
        Shade(new Rect(0, 0, board.X, screen.Y));
        Shade(new Rect(board.XMax, 0, screen.X - board.XMax, screen.Y));
        Shade(new Rect(board.X, 0, board.Width, board.Y));
        Shade(new Rect(board.X, board.YMax, board.Width, screen.Y - board.YMax));
        for (var y = 0; y < settings.height; y++)
        {
            var x = 0;
            while (x < settings.width)
            {
                var start = x;
                var isLit = lit.Contains(new Point(x, y));
                while (x < settings.width && lit.Contains(new Point(x, y)) == isLit) x++;
                var run = Span(view, camera, new Point(start, y), new Point(x - 1, y));
                if (isLit) _litRects.Add(run);
                else Shade(run);
            }
        }
    }

    void Shade(Rect rect, float alpha = VeilAlpha)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var image = Ui.Image("shade", Veil!.GameObject);
        image.Color = KitColors.Ink.WithAlpha(alpha);
        // The veil takes the taps it covers: while the note is up, only its button answers.
        image.RaycastTarget = true;
        image.RectTransform.Place(Vector2.Zero, new(rect.Width, rect.Height), new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
    }
}
