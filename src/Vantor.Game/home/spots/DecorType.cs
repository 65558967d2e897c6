namespace Vantor.HomeDesign;

/// <summary>The four kinds of decoration changer; a spot's data names the kind its changer must be.</summary>
public enum DecorType
{
    GameObjChanger = 0,
    GameObjChangerWithPrevModel = 1,
    MaterialChanger = 2,
    SceneCleaner = 3,
}
