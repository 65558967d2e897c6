using System.Globalization;
using System.Numerics;
using System.Text;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Match3.View.Player;
using Vantor.UI.WindowKit;

namespace Vantor.Tools.Editor;

/// <summary>
/// The level editor's window: pick a layer and a tile, paint and erase on the board with the mouse (a drag
/// paints, Shift or the erase tool erases), set the record's fields, run the board editor's commands, and play
/// the level as painted with the developer level player, then come back to the editing.
/// </summary>
public sealed partial class LevelEditorWindow : Component
{
    const float CameraDistance = 10f;
    public const string BackButton = "back-to-editor";

    static readonly (string Field, string Caption, int Step)[] NumberFields =
    [
        ("index", "Level number", 1), ("moves", "Moves", 1), ("reward", "Reward (coins)", 5),
        ("criticalSessions", "Help after losses", 1), ("criticalMoves", "Moves with help", 1),
    ];

    /// <summary>The record's switches, each with the short caption it carries in the window.</summary>
    static readonly (string Name, string Caption)[] Switches =
    [
        ("hasBooster", "power-ups"), ("isHardLevel", "hard level"), ("useInRandomLevels", "random pool"), ("Hammer", "hammer"),
        ("PreGameRainbow", "pre rainbow"), ("PreGameStar", "pre star"), ("PreGameBlaster", "pre blaster"), ("PreGameJumbo", "pre jumbo"),
        ("InGameRainbow", "rainbow"), ("InGameBlaster", "blaster"),
    ];

    /// <summary>The commands of the bar, by the name a driver clicks.</summary>
    public static readonly (string Name, string Caption, Tone Tone)[] Commands =
    [
        ("save", "Save", Tone.Confirm), ("play", "Play", Tone.Confirm), ("load-messagepack", "Load MsgPack", Tone.Neutral),
        ("load-json", "Load JSON", Tone.Neutral), ("try-load", "Try to load", Tone.Neutral), ("try-load-resave", "Load, resave", Tone.Neutral),
        ("resave-messagepack", "Resave MsgPack", Tone.Cost), ("resave-json", "Resave JSON", Tone.Cost), ("clear", "Clear", Tone.Close),
    ];

    List<PaletteLayer> _palette = [];
    PaletteLayer? _layer;
    CellTile? _tile;
    bool _erase;
    bool _stroke;
    bool _dirty;
    string? _confirming;
    Camera? _camera;
    EditorBoardDrawing? _drawing;
    LevelSelector? _player;
    GameObject? _trialCanvas;
    Text? _trialStatus;
    int _shownMoves = -1;
    int _shownGoalSum = -1;
    readonly StringBuilder _line = new();

    public LevelDocument Document { get; private set; } = null!;
    public bool Playing { get; private set; }
    public string Status { get; private set; } = "";
    public string? SelectedLayer => _layer?.Name;
    public bool Erasing => _erase;
    public Camera Camera => _camera!;
    public LevelSelector? Player => _player;

    /// <summary>Opens the editor on a document in <paramref name="world"/>.</summary>
    public static LevelEditorWindow Open(World world, LevelDocument document)
    {
        var root = new GameObject("LevelEditor", world: world);
        root.SetActive(false);
        var window = root.AddComponent<LevelEditorWindow>();
        window.Document = document;
        root.SetActive(true);
        return window;
    }

    protected override void Awake()
    {
        _palette = EditorPalette.Create(Document.Editor.allTiles);
        var cameraObject = new GameObject("EditorCamera", GameObject);
        cameraObject.Transform.Position = new Vector3(0f, 0f, CameraDistance);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.Background = KitColors.Ink;
        _drawing = new EditorBoardDrawing(GameObject, Document);
        BuildLayout();
        Document.Changed += OnChanged;
        _player = World.FindObjectOfType<LevelSelector>();
        _player?.GameObject.SetActive(false);
        SelectLayer(EditorPalette.CellLayer);
        ShowPage(record: true);
        ShowRecord();
        Fit();
        Say((Document.FileExists ? "editing " + Document.FilePath : "a new level, saved to " + Document.FilePath)
            + ". Click or drag on the board to paint; Shift or Erase takes tiles away.", []);
    }

    protected override void OnDestroy() => Document.Changed -= OnChanged;

    void OnChanged()
    {
        _dirty = true;
        _confirming = null;
    }

    protected override void Update(float deltaTime)
    {
        if (Playing)
        {
            // The back key leaves the trial, as it leaves a window of the game.
            if (World.Input.WasPressed(Key.Escape)) StopPlaying();
            else ShowTrialStatus();
            return;
        }
        var events = World.Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Pointer != 0) continue;
            switch (e.Kind)
            {
                case InputKind.PointerDown when !EventSystem.For(World).IsOverUI(e.Position):
                    _stroke = true;
                    Document.BeginStroke();
                    PaintAt(e.Position);
                    break;
                case InputKind.PointerMove:
                    _drawing!.Hover(CellAt(e.Position));
                    if (_stroke) PaintAt(e.Position);
                    break;
                case InputKind.PointerUp when _stroke:
                    _stroke = false;
                    Document.EndStroke();
                    Fit();
                    break;
            }
        }
        if (World.Input.IsHeld(Key.LeftControl) && World.Input.WasPressed(Key.Z)) Undo();
        if (_dirty && !_stroke) Refresh();
        else if (_dirty) _drawing!.Refresh();
        if (!_stroke) _dirty = false;
    }

    /// <summary>The paintable cell under a point of the logical screen, or null.</summary>
    public Vector2Int? CellAt(Vector2 screen)
    {
        if (!BoardRegion.Contains(screen) || !_camera!.TryScreenToPlane(screen, out var world)) return null;
        var cell = Vector2Int.Floor(new Vector2(world.X, world.Y));
        return _drawing!.Area.Contains(cell) ? cell : null;
    }

    /// <summary>The point of the logical screen at the middle of a painted cell.</summary>
    public Vector2 ScreenOf(Vector2Int cell)
    {
        var p = _camera!.WorldToScreen(new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0f));
        return new Vector2(p.X, p.Y);
    }

    void PaintAt(Vector2 screen)
    {
        if (_layer == null || CellAt(screen) is not { } cell) return;
        var erase = _erase || World.Input.IsHeld(Key.LeftShift);
        if (!erase && _tile == null) return;
        Document.Paint(_layer.Name, cell, erase ? null : _tile);
    }

    /// <summary>Sizes the camera so that the paintable area fills the board's region of the screen.</summary>
    void Fit()
    {
        var area = _drawing!.Area;
        var pixelsPerCell = MathF.Min(BoardRegion.Width / area.Width, BoardRegion.Height / area.Height);
        _camera!.OrthographicSize = LogicalScreen.Height / 2f / pixelsPerCell;
        var centre = _drawing.Centre;
        var offset = (BoardRegion.Center - new Vector2(LogicalScreen.Width, LogicalScreen.Height) / 2f) / pixelsPerCell;
        _camera.Transform.Position = new Vector3(centre.X - offset.X, centre.Y - offset.Y, CameraDistance);
    }

    void Refresh()
    {
        _drawing!.Refresh();
        Fit();
        ShowRecord();
    }

    public void SelectLayer(string name)
    {
        foreach (var layer in _palette)
            if (layer.Name == name) _layer = layer;
        if (_layer == null) return;
        Mark(_layerMark!, _layerButtons[_layer.Name].GetComponent<RectTransform>()!, 6);
        BuildTileButtons(_layer);
        SelectTile(_layer.Tiles.Count > 0 ? _layer.Tiles[0] : null);
    }

    public void SelectTile(CellTile? tile)
    {
        _tile = tile;
        if (_erase) ToggleErase();
        _tileMark!.GameObject.SetActive(false);
        _tileName!.Value = tile == null ? "" : tile.Name + (EditorPalette.GoalOf(tile) is { } goal && goal != tile.Name ? "  (goal " + goal + ")" : "");
        if (tile != null) PlaceTileMark(tile);
    }

    void PlaceTileMark(CellTile tile)
    {
        var index = _layer!.Tiles.IndexOf(tile);
        var grid = _tileGrid!;
        var rt = _tileMark!.RectTransform;
        _tileMark.GameObject.SetParent(grid.GameObject.Parent!);
        _tileMark.GameObject.SetSiblingIndex(0);
        rt.AnchorMin = rt.AnchorMax = new(0, 1);
        rt.Pivot = new(0, 1);
        rt.SizeDelta = new(TileButton + 8, TileButton + 8);
        rt.AnchoredPosition = grid.AnchoredPosition + new Vector2(index % TileColumns * TileStep - 4, -(index / TileColumns * TileStep) + 4);
        _tileMark.GameObject.SetActive(true);
    }

    /// <summary>Takes back the last stroke, as Ctrl+Z does.</summary>
    public void Undo()
    {
        if (_stroke) return;
        if (!Document.Undo()) Say("nothing to undo", []);
        else Say("undone", []);
    }

    public void ToggleErase()
    {
        _erase = !_erase;
        _eraseMark!.GameObject.SetActive(_erase);
    }

    /// <summary>Runs a command of the bar by its name.</summary>
    public EditorOutcome Run(string command)
    {
        var outcome = Discards(command) && Document.Unsaved && _confirming != command ? AskAgain(command) : Do(command);
        Say(outcome.Message, outcome.Reasons);
        Refresh();
        return outcome;
    }

    /// <summary>The commands that put something else in place of the painting.</summary>
    static bool Discards(string command) => command is not ("save" or "play");

    // A command that would throw away unsaved work asks for a second click first.
    EditorOutcome AskAgain(string command)
    {
        _confirming = command;
        var caption = command;
        foreach (var (name, text, _) in Commands)
            if (name == command) caption = text;
        return EditorOutcome.Refused("not done", ["the level has changes that are not saved; click \"" + caption + "\" again to drop them, or Save first"]);
    }

    EditorOutcome Do(string command)
    {
        _confirming = null;
        return command switch
        {
            "save" => Document.Save(),
            "play" => Play(),
            "load-messagepack" => Document.Load(true),
            "load-json" => Document.Load(false),
            "try-load" => Document.TryToLoad(),
            "try-load-resave" => Document.TryToLoadAndResave(),
            "resave-messagepack" => Document.Resave(true),
            "resave-json" => Document.Resave(false),
            "clear" => Document.Clear(),
            _ => throw new ArgumentException("no command " + command, nameof(command)),
        };
    }

    // A long refusal would run out of its panel over the board: the text shrinks a little, then the last reasons
    // give way to a count of them (the console has them all).
    void ShowFitting(string message, List<string> reasons)
    {
        var status = _status!;
        for (var shown = reasons.Count; ; shown--)
        {
            var text = shown == 0 && reasons.Count == 0 ? message : message + ": " + string.Join("; ", reasons.GetRange(0, shown));
            if (shown < reasons.Count) text += (shown > 0 ? "; " : "") + "and " + (reasons.Count - shown) + " more in the console";
            status.Value = text;
            for (status.FontSize = SmallText; !status.Fits && status.FontSize > StatusMinText; status.FontSize -= 2f) { }
            if (status.Fits || shown == 0) return;
        }
    }

    void Say(string message, List<string> reasons)
    {
        Status = reasons.Count == 0 ? message : message + ": " + string.Join("; ", reasons);
        Console.WriteLine("editor: " + Status);
        _status!.Color = reasons.Count == 0 ? KitColors.Cream : new Color(255, 150, 140);
        ShowFitting(message, reasons);
        _title!.Value = "Level editor - " + Path.GetFileName(Document.FilePath);
    }
}
