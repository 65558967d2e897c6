namespace Vantor.Core.AssetStreaming;

/// <summary>A running download of content, polled once a frame.</summary>
public interface IDownloadOperation
{
    bool IsDone { get; }
    /// <summary>0 to 1.</summary>
    float PercentComplete { get; }
    /// <summary>Meaningful once <see cref="IsDone"/>.</summary>
    bool Succeeded { get; }
}

/// <summary>A download with nothing to fetch: done and successful at once.</summary>
public sealed class CompletedDownload : IDownloadOperation
{
    public static readonly CompletedDownload Instance = new();
    public bool IsDone => true;
    public float PercentComplete => 1f;
    public bool Succeeded => true;
}
