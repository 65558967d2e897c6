using Vantor.Engine;

namespace Vantor.Core.AssetStreaming;

/// <summary>Awaiting the next frame: the continuation runs on the main thread at the start of a later frame.</summary>
public static class FrameWait
{
    public static Task NextFrame(World world)
    {
        var done = new TaskCompletionSource();
        world.Later(done.SetResult);
        return done.Task;
    }
}
