/*
 * Supplies what the view tests need: a stage with a BoardView in a headless world, sample view
 * data, a parser for level text and two simple views. A stage resets the static registries, the
 * click detector and the module listeners when it is built and again on disposal, so tests do not
 * inherit each other's state. Tests should therefore dispose of it, and two stages should not be
 * in use at once.
 */
using Vantor.Core.BuiltIn;
using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.View;

namespace Vantor.Game.Tests.Match3.View;

/// <summary>A board view in a headless world, with fresh process-wide registries and a few effects of known timing.</summary>
public sealed class BoardStage : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// registries are reset.
    /// </summary>
    public readonly HeadlessHost Host = new(seed: 3);
    public readonly BoardView View;
    public readonly BoardViewData Data;

    public BoardStage(BoardViewData? data = null)
    {
        // The resets come before the view is built; done afterwards they could wipe out what the
        // new view had registered.
        LayerStack.ResetRegistries();
        GridClickDetector.Reset();
        BaseModule.ClearListeners();
        Data = data ?? Sample();
        var root = new GameObject("BoardView", null, Host.World);
        View = root.AddComponent<BoardView>();
        View.SetViewData(Data, null);
    }

    public World World => Host.World;

    /// <summary>Timings in seconds: "burst" clears at 0.25 and completes at 0.5; "short" completes before it clears.</summary>
    public static BoardViewData Sample()
    {
        var data = new BoardViewData();
        var layers = data.layerViewData;
        layers.recipes["half"] = new ParticleRecipe { duration = 0.5f };
        layers.recipes["tenth"] = new ParticleRecipe { duration = 0.1f };
        // The recipe sets when an effect completes and clearDuration when it clears, so the pair
        // decides the order: here 0.25 comes before 0.5, while in "short" the 0.1 of its recipe
        // comes before 0.5.
        layers.effects.Add(new EffectData { id = "burst", recipe = "half", clearDuration = 0.25f, poolWarmUpCount = 2 });
        layers.effects.Add(new EffectData { id = "short", recipe = "tenth", clearDuration = 0.5f, poolWarmUpCount = 1 });
        // Same timing as "burst", but deactiveOnComplete is false, so the two differ in what
        // happens once the effect completes.
        layers.effects.Add(new EffectData { id = "held", recipe = "half", clearDuration = 0.25f, deactiveOnComplete = false, poolWarmUpCount = 1 });
        layers.effects.Add(new EffectData { id = "collect", kind = EffectData.Collect, clearDuration = 1f, deactiveOnComplete = false });
        layers.effects.Add(new EffectData { id = "bucket-spawner", kind = EffectData.BucketSpawn, clearDuration = 0.6f, deactiveOnComplete = false });
        layers.effects.Add(new EffectData { id = "bucket-impact", kind = EffectData.BucketBurst, recipe = "half", clearDuration = 0.25f });
        layers.effects.Add(new EffectData { id = "collect-counter", kind = EffectData.Counter, clearDuration = 0.8f, deactiveOnComplete = false });
        layers.effects.Add(new EffectData { id = "finger-booster-board-effect", recipe = "half", deactiveOnComplete = false });
        // Both glass tiles share the quest sprite "glass"; the other tiles have none.
        foreach (var name in (string[])["background-tile", "glass1", "glass2", "background-tile-strock", "bachground-tile-gray"])
            layers.allTiles.Add(new Vantor.Match3.BoardEditor.CellTile(name, name) { questSprite = name.StartsWith("glass", StringComparison.Ordinal) ? "glass" : null });
        // The name has to equal the LayerName of TestObjectView below.
        layers.allTemplates.Add(new Prefab("Thing", parent => new GameObject("Thing", parent)));
        return data;
    }

    /// <summary>A level of the given text: '#' a cell of the board, '.' a hole; the first line is the top row.</summary>
    public static BoardData Level(string rows, Point offset = default)
    {
        // The width is taken from the first line, so a shorter line further down throws an index
        // error and extra characters are ignored. Text without any line throws as well.
        var lines = rows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int height = lines.Length, width = lines[0].Length;
        var cells = new Cell[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                cells[x + y * width] = new Cell { position = new Point(x, y), IsVisible = lines[height - 1 - y][x] == '#' };
        return new BoardData { width = width, height = height, boardOffset = offset, cells = cells };
    }

    public void Dispose()
    {
        BaseModule.ClearListeners();
        LayerStack.ResetRegistries();
        GridClickDetector.Reset();
    }
}

/// <summary>A tile view with a given id, for the layer tests.</summary>
public sealed class TestTileView : ModuleView
{
    public TestTileView(string id, string layer = "cover", int order = 5, bool visible = true)
        : base(new VisibleModule())
    {
        Id = id;
        LayerName = layer;
        Order = order;
        Visible = visible;
    }
}

/// <summary>An object view on the "Thing" layer that remembers its object.</summary>
public sealed class TestObjectView : ObjectModuleView
{
    /// <summary>
    /// Stays null until SetSceneObject is called, so a test can tell whether the view was given an
    /// object.
    /// </summary>
    public GameObject? SceneObject;

    public TestObjectView() : base(new ExitModule()) => LayerName = "Thing";

    public override void SetSceneObject(GameObject sceneObject) => SceneObject = sceneObject;

    /// <summary>
    /// Calls back at once, so clearing this view never makes a test wait for an effect.
    /// </summary>
    public override void Clear(Action? onFinished) => onFinished?.Invoke();
}
