using Vantor.Engine;
using Vantor.Match3;
using Vantor.Match3.BoardEditor;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Headless;
using Vantor.Match3.LevelData;
using Vantor.Match3.View;
using Vantor.Match3.View.Modules;

namespace Vantor.Tests.Match3.View.Modules;

/// <summary>
/// A real board view on a headless host, with the module templates, the level tiles and a small set of effects:
/// plain bursts that clear after <see cref="ClearSeconds"/> and end after <see cref="ParticleSeconds"/>, and the
/// flights and counters of the board. Ids left out of <see cref="Effects"/> are missing on purpose.
/// </summary>
public sealed class ViewStage
{
    public const float ClearSeconds = 0.25f;
    public const float ParticleSeconds = 0.5f;
    public const int Size = 7;

    public static readonly string[] Effects =
    [
        "simple-red", "simple-green", "horizontal", "vertical", "cross", "simple-red-jumbo", "star-start", "star-trail",
        "star-end", "trail", "rainbow-simple-red", "clear-candle", "cannon-fire-animation", "cannon-ball",
        "chain-unlock", "clear-lockQuest-red", "impact-lockQuest-red", "glass", "grass", "iron", "parquet",
        "bucket-active", "jumbo", "meter-move", "plant-animation", "collect", "collect-counter",
    ];

    static readonly HashSet<string> Held = ["jumbo", "meter-move", "plant-animation", "cannon-fire-animation", "cannon-ball"];

    public readonly HeadlessHost Host = new();
    public readonly BoardView View;
    public readonly BoardViewData Data;

    public ViewStage(params string[] missing) : this(true, missing) { }

    /// <param name="prepare">False leaves the view without a level, for a board that prepares it itself.</param>
    public ViewStage(bool prepare, params string[] missing)
    {
        BlockModuleView.ResetSprites();
        BoosterVisualPool.Reset();
        BoardModuleResets();
        Data = BlockCatalogue.Create();
        foreach (var entry in Data.blockViewData.blockViewDatas) entry.sprite = entry.blockType.ToString();
        var layers = Data.layerViewData;
        layers.allTiles.AddRange(LevelTileSet.Create(Data));
        layers.allTemplates.AddRange(ObjectTemplates.All);
        layers.recipes["burst"] = new ParticleRecipe { duration = ParticleSeconds, burst = 6 };
        foreach (var id in Effects)
        {
            if (Array.IndexOf(missing, id) >= 0) continue;
            layers.effects.Add(new EffectData
            {
                id = id,
                kind = id switch { "collect" => EffectData.Collect, "collect-counter" => EffectData.Counter, "bucket-active" => EffectData.BucketBurst, _ => EffectData.Plain },
                clearDuration = ClearSeconds,
                recipe = "burst",
                deactiveOnComplete = !Held.Contains(id) && id != "collect",
                poolWarmUpCount = 1,
            });
        }
        View = new GameObject("BoardView", world: Host.World).AddComponent<BoardView>();
        View.SetViewData(Data, null);
        if (!prepare) return;
        var cells = new Cell[Size * Size];
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
                cells[x + y * Size] = new Cell(new Point(x, y), [new VisibleModule { id = "background-tile" }]);
        View.SetBoardData(new BoardData { width = Size, height = Size, cells = cells });
        Host.Step();
    }

    static void BoardModuleResets()
    {
        BaseModule.ClearListeners();
        Quests.Current = new Quests.NoQuests();
    }

    /// <summary>A cell at <paramref name="p"/> holding the given modules, drawn on the board.</summary>
    public Cell Cell(Point p, params BaseModule[] modules)
    {
        List<BaseModule> all = [new VisibleModule { id = "background-tile" }, .. modules];
        var cell = new Cell(p, all);
        View.CreateCellView(cell);
        return cell;
    }

    public static BlockModule Block(BlockType type)
    {
        var block = new BlockModule();
        block.Setup(type);
        return block;
    }

    /// <summary>A level from its layout text, built and shown on this view by its own turn machine, up to the first wait.</summary>
    public Board Play(string layout, int seed = 3)
    {
        var level = LevelFile.Read("stage", LevelLayout.Build("stage", layout, Data), Data);
        level.Deserialize(false);
        var board = new Board(level, View, seed);
        QuestGiver.SetData(board, View, level.questData ?? new PuzzleQuestData());
        var machine = TurnMachine.Attach(board);
        for (int frame = 0; frame < 600; frame++)
        {
            Host.Step();
            board.Update(1f / 60f);
            if (machine.Fsm.CurrentState == machine.Swap && machine.Swap.Listening) return board;
        }
        throw new InvalidOperationException("the level never waited for the player");
    }

    public T ViewOf<T>(BaseModule module) where T : class => (T)(object)module.view!;

    public void Run(float seconds) => Host.RunSeconds(seconds);
}
