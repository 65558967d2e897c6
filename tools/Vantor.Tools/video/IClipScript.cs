namespace Vantor.Tools.Video;

/// <summary>A cut-scene drawn from the game's own art: how long it runs, and its picture at any moment.</summary>
interface IClipScript
{
    float Seconds { get; }
    void Pose(float t);
}
