using System.Numerics;
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.View;
using Vantor.UI.WindowKit;

namespace Vantor.Match3;

/// <summary>
/// How an in-board tutorial step shows on the screen: a decorator's note beside the board, laid out in screen
/// pixels so that it reads the same on every board, over a veil that dims everything but the cells it speaks of.
/// The level is built behind its start menu, so the note waits out of sight until play begins.
/// </summary>
public sealed class BoardNote : Component
{
    public const float VeilAlpha = 0.62f;
    /// <summary>Screen pixels kept free between the note and the board, and between the note and the screen's edge.</summary>
    public const float Margin = 28f;

    /// <summary>Parts of the module ids whose cells the note speaks of; none lights nothing and dims nothing.</summary>
    public string[] Lit = [];
    /// <summary>The note with its speaker, placed beside the board when it shows.</summary>
    public RectTransform? Note;
    /// <summary>The framed panel that swells in.</summary>
    public RectTransform? Frame;
    public RectTransform? Veil;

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
            Note.AnchoredPosition = Beside(board, screen, Note.SizeDelta);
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
    /// Where the note's middle goes: on the wider side of the board, as close to the board as its margin allows,
    /// its lower edge low on the screen so that its speaker stands above it.
    /// </summary>
    public static Vector2 Beside(Rect board, Vector2 screen, Vector2 note)
    {
        var leftRoom = board.X;
        var rightRoom = screen.X - board.XMax;
        float x;
        if (leftRoom >= rightRoom)
            x = MathF.Max(Margin + note.X / 2, MathF.Min(leftRoom / 2, leftRoom - Margin - note.X / 2));
        else
            x = MathF.Min(screen.X - Margin - note.X / 2, MathF.Max(board.XMax + rightRoom / 2, board.XMax + Margin + note.X / 2));
        var y = MathF.Min(screen.Y - Margin - note.Y / 2, Margin * 4 + note.Y / 2);
        return new Vector2(x, y);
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
