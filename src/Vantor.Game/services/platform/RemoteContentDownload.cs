using Vantor.Core.AssetStreaming;

namespace Vantor.Services.Platform;

/// <summary>
/// The download of one or more room packages, run off the main thread and polled once a frame: its fraction is
/// the bytes fetched over the bytes of all packages; it succeeds only when every package is installed.
/// </summary>
public sealed class RemoteContentDownload : IDownloadOperation
{
    const float AlmostWhole = 0.99f;
    long _received;
    long _total;
    volatile bool _done;
    volatile bool _succeeded;

    RemoteContentDownload() { }

    public bool IsDone => _done;
    public bool Succeeded => _succeeded;

    public float PercentComplete
    {
        get
        {
            // Whole only once installed: the bytes may all be in and the hash still wrong, and a full bar loads the room.
            if (_done && _succeeded) return 1f;
            var total = Interlocked.Read(ref _total);
            return total <= 0 ? 0f : Math.Clamp((float)Interlocked.Read(ref _received) / total, 0f, AlmostWhole);
        }
    }

    public static RemoteContentDownload Start(RemoteContent remote, IReadOnlyList<RemoteCatalogue.Entry> packages)
    {
        var download = new RemoteContentDownload();
        long total = 0;
        foreach (var p in packages) total += remote.PackageSize(p);
        download._total = total;
        _ = Task.Run(() => download.Run(remote, packages));
        return download;
    }

    async Task Run(RemoteContent remote, IReadOnlyList<RemoteCatalogue.Entry> packages)
    {
        var ok = true;
        try
        {
            long before = 0;
            foreach (var package in packages)
            {
                var start = before;
                var size = remote.PackageSize(package);
                ok = await remote.InstallPackageAsync(package, new Progress(this, start)).ConfigureAwait(false);
                if (!ok) break;
                before = start + size;
                Interlocked.Exchange(ref _received, before);
            }
        }
        catch (Exception)
        {
            // Whatever went wrong off the main thread is a failed download for the one waiting on it.
            ok = false;
        }
        _succeeded = ok;
        _done = true;
    }

    /// <summary>Reports synchronously: a progress object that posts to a context would report after the end.</summary>
    sealed class Progress(RemoteContentDownload owner, long offset) : IProgress<long>
    {
        public void Report(long value) => Interlocked.Exchange(ref owner._received, offset + value);
    }
}
