namespace Vantor.Match3.BoardEditor;

/// <summary>
/// The drawing order of each layer, which saved modules take as their order. Covers that can stack differ, and
/// the highest is hit first: a chain before the grass or wood beneath it, and those before glass.
/// </summary>
public static class LayerOrders
{
    public const int Cell = 0;
    public const int Parquet = 1;
    public const int Sofa = 2;
    public const int Booster = 3;
    public const int Block = 4;
    public const int Bucket = 5;
    public const int Candle = 6;
    public const int Meter = 7;
    public const int Glass = 8;
    public const int Grass = 9;
    public const int Wood = 10;
    public const int LockQuest = 11;
    public const int Lock = 12;
    public const int IronWall = 13;
    public const int Cannon = 14;
}
