using MessagePack;
using Newtonsoft.Json;
using Vantor.Core.DI;
using Vantor.Match3.BoardModules;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.LevelData;

namespace Vantor.Match3;

/// <summary>
/// One level: board size and offset, block kinds, goals and moves, reward and switches, and its cells and sofas,
/// stored twice: as JSON, which the game reads, and as MessagePack, which the editor may read back.
/// </summary>
public class BoardData
{
    /// <summary>The level's file name, for messages; it is not part of the record.</summary>
    [JsonIgnore] public string name = "";
    public int index;
    public BlockViewData[]? blockTypes;
    public int height;
    public int width;
    public Point boardOffset;
    public PuzzleQuestData? questData;
    /// <summary>The sofas after <see cref="Deserialize"/>, or the editor's before <see cref="Serialize"/>.</summary>
    public List<SofaModule>? sofaList;
    /// <summary>The decoded cells, index x + y × width.</summary>
    public Cell[]? cells;
    public byte[]? cellsData;
    public string? cellDataJson;
    public byte[]? sofaData;
    public string? sofaDataJson;
    public List<int>? boosterHostCells;
    public uint reward;
    public bool hasBooster;
    public bool isHardLevel;
    public bool useInRandomLevels;
    public int criticalSessionCount;
    public int criticalFinalMoves;
    public bool PreGameRainbow = true;
    public bool PreGameStar = true;
    public bool PreGameBlaster = true;
    public bool PreGameJumbo = true;
    public bool Hammer = true;
    public bool InGameRainbow = true;
    public bool InGameBlaster = true;
    /// <summary>The names of the level's in-board tutorials, in order of showing.</summary>
    public List<string>? boardTutorialPrefabs;
    public List<LockQuestPair> lockQuestPairs = [];

    /// <summary>What a message calls this level.</summary>
    public string Title => name.Length > 0 ? name : "level " + index;

    /// <summary>Writes the cells, and the sofas when there is a list, in both encodings; then forgets the live ones.</summary>
    public void Serialize()
    {
        if (cells == null) return;
        boosterHostCells = [];
        var stored = new CellData[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var context = new SerializableContext(new ModuleFactory());
            foreach (var module in cells[i].GetModules()) context.AddInstance(module);
            context.Serialize();
            stored[i] = new CellData { position = cells[i].position, context = context };
            if (cells[i].IsBoosterHost) boosterHostCells.Add(i);
        }
        cellDataJson = LevelJson.Write(stored, Formatting.Indented);
        cellsData = MessagePackSerializer.Serialize<CellData?[]>(stored);
        cells = null;
        if (sofaList == null) return;
        var sofas = sofaList.ToArray();
        sofaDataJson = LevelJson.Write(sofas, Formatting.None);
        sofaData = MessagePackSerializer.Serialize<SofaModule?[]>(sofas);
        sofaList = null;
    }

    /// <summary>
    /// Makes live cells (and sofas) from one stored form. A damaged form fails with an error that names the level,
    /// and leaves the cells null.
    /// </summary>
    public void Deserialize(bool withMessagePack)
    {
        cells = null;
        try
        {
            var stored = withMessagePack
                ? MessagePackSerializer.Deserialize<CellData?[]>(cellsData ?? throw new InvalidDataException("it has no MessagePack cells"))
                : LevelJson.Read<CellData?[]>(cellDataJson ?? throw new InvalidDataException("it has no JSON cells"));
            if (stored.Length != width * height)
                throw new InvalidDataException($"it stores {stored.Length} cells for a board of {width} x {height}");
            var made = new Cell[stored.Length];
            for (int i = 0; i < stored.Length; i++)
            {
                var data = stored[i];
                if (data?.context == null) throw new InvalidDataException($"cell {i} has no modules map");
                // The board places cells by index, so a position that disagrees would put the cell somewhere else.
                if (data.position != new Point(i % width, i / width))
                    throw new InvalidDataException($"cell {i} says it stands at {data.position}");
                data.context.Deserialize();
                List<BaseModule> modules = [];
                foreach (var module in data.context.Modules.Values) modules.Add((BaseModule)module);
                made[i] = new Cell(data.position, modules);
            }
            ReadSofas(withMessagePack);
            if (boosterHostCells != null)
                foreach (var host in boosterHostCells)
                {
                    if (host < 0 || host >= made.Length) throw new InvalidDataException($"booster host {host} lies outside the board");
                    made[host].IsBoosterHost = true;
                }
            cells = made;
        }
        catch (Exception e) when (e is not LevelDataException)
        {
            throw new LevelDataException(Title, e);
        }
    }

    // The sofa bytes decide whether a level has sofas, on both paths: with no bytes the JSON copy is not read and
    // the sofas already held stay; with bytes, the path's own copy replaces them.
    void ReadSofas(bool withMessagePack)
    {
        if (sofaData is not { Length: > 0 }) return;
        sofaList = null;
        SofaModule?[]? sofas = withMessagePack ? MessagePackSerializer.Deserialize<SofaModule?[]>(sofaData)
            : string.IsNullOrWhiteSpace(sofaDataJson) ? null : LevelJson.Read<SofaModule?[]>(sofaDataJson);
        if (sofas == null) return;
        List<SofaModule> list = [];
        foreach (var sofa in sofas) list.Add(sofa ?? throw new InvalidDataException("a stored sofa is missing"));
        sofaList = list;
    }
}
