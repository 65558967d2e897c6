using Vantor.Engine;

namespace Vantor.HomeDesign.Reward;

/// <summary>
/// The camera pairs of the wipes: new camera i sees the finished room and old camera i the undecorated copy from
/// the same place. Only the pair of the wipe on show is enabled.
/// </summary>
public sealed class CaptureGroup
{
    readonly List<CameraPose> _newSceneCameras = [];
    readonly List<CameraPose> _oldSceneCameras = [];
    int _enabled = -1;

    /// <summary>Pairs old camera i with new camera i; a camera without its match is left out.</summary>
    public CaptureGroup(IReadOnlyList<CameraPose> oldSceneCameras, IReadOnlyList<CameraPose> newSceneCameras)
    {
        var count = Math.Min(oldSceneCameras.Count, newSceneCameras.Count);
        for (var i = 0; i < count; i++)
        {
            _oldSceneCameras.Add(oldSceneCameras[i]);
            _newSceneCameras.Add(newSceneCameras[i]);
        }
    }

    public int Count => _oldSceneCameras.Count;
    public int EnabledPair => _enabled;

    /// <summary>Enables pair <paramref name="index"/> only; false, with none enabled, when there is no such pair.</summary>
    public bool GetImages(int index)
    {
        _enabled = index >= 0 && index < Count ? index : -1;
        return _enabled >= 0;
    }

    public CameraPose OldCamera(int index) => _oldSceneCameras[index];
    public CameraPose NewCamera(int index) => _newSceneCameras[index];
}
