namespace Vantor.Match3.View;

/// <summary>How a module view is drawn: as a tile of a tilemap layer, or as a pooled scene object of an object layer.</summary>
public enum ModuleViewType
{
    Tile = 0,
    SceneObject = 1,
}
