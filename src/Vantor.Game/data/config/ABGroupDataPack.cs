namespace Vantor.Data;

/// <summary>A test-group segment record of the server's format; the game never sends or reads one.</summary>
public sealed class ABGroupDataPack
{
    public List<string>? Segments;
    public int Day;
    public int Month;
    public int Year;
    public int Count;
    public int CountLeft;
}
