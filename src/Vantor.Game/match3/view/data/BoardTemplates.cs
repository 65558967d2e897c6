using Vantor.Core.BuiltIn;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>
/// The object templates of the board's object layers, registered as prefabs under "Match3/Templates/" plus the
/// layer's name; the module views register theirs, and the exit tile's is here.
/// </summary>
public static class BoardTemplates
{
    public const string Folder = "Match3/Templates/";
    public const string ExitTile = "exit-tile";
    public const int ExitOrder = 3;

    public static void Register(Prefab template) => Resources.Add(Folder + template.Name, template);

    public static Prefab? Find(string name) => Resources.Load<Prefab>(Folder + name);

    /// <summary>Registers the templates this folder owns, unless others are registered under their names.</summary>
    public static void EnsureDefaults()
    {
        foreach (var template in Modules.ObjectTemplates.All)
            if (Find(template.Name) == null) Register(template);
        if (Find(ExitTile) == null) Register(new Prefab(ExitTile, BuildExit));
    }

    static GameObject BuildExit(GameObject? parent)
    {
        var exit = new GameObject(ExitTile, parent);
        var picture = exit.AddComponent<SpriteRenderer>();
        picture.Sprite = BoardSprites.Board(ExitTile);
        picture.SortingOrder = ExitOrder;
        return exit;
    }
}
