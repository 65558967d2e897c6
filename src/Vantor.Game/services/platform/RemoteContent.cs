using System.Security.Cryptography;
using Newtonsoft.Json;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// Downloadable content from a remote catalogue: a JSON list of files with their address, size and SHA-256.
/// A file is kept in the data folder's downloads/ only when its bytes match the hash; a file already there with
/// the right hash is not fetched again and counts 0 towards the download size.
/// </summary>
public sealed class RemoteContent(HttpClient http, string catalogueAddress, IFileStore files)
{
    public const string Folder = "downloads";

    public RemoteCatalogue? Catalogue { get; private set; }

    /// <summary>Fetches the catalogue; false (and no catalogue) when it cannot be had or read.</summary>
    public async Task<bool> FetchCatalogueAsync(CancellationToken cancel = default)
    {
        try
        {
            var text = await http.GetStringAsync(catalogueAddress, cancel).ConfigureAwait(false);
            var catalogue = JsonConvert.DeserializeObject<RemoteCatalogue>(text);
            if (catalogue is null || !catalogue.IsWellFormed()) return false;
            Catalogue = catalogue;
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or JsonException)
        {
            return false;
        }
    }

    /// <summary>Bytes still to fetch for these names; -1 when a name is not in the catalogue.</summary>
    public long DownloadSize(IReadOnlyList<string> names)
    {
        long total = 0;
        foreach (var name in names)
        {
            if (Find(name) is not { } entry) return -1;
            if (!IsPresent(entry)) total += entry.size;
        }
        return total;
    }

    /// <summary>Fetches one file and keeps it only when its hash matches; <paramref name="progress"/> gets 0 to 1.</summary>
    public async Task<bool> DownloadAsync(string name, IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        if (Find(name) is not { } entry) return false;
        if (IsPresent(entry)) { progress?.Report(1f); return true; }
        byte[] bytes;
        try { bytes = await http.GetByteArrayAsync(new Uri(new Uri(catalogueAddress), entry.url), cancel).ConfigureAwait(false); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or UriFormatException)
        {
            return false;
        }
        if (!HashMatches(bytes, entry.sha256)) return false;
        files.Write(PathOf(entry), bytes);
        progress?.Report(1f);
        return true;
    }

    /// <summary>The stored name of a downloaded file, for loading it.</summary>
    public static string PathOf(RemoteCatalogue.Entry entry) => Folder + "/" + entry.name;

    RemoteCatalogue.Entry? Find(string name)
    {
        if (Catalogue is null) return null;
        foreach (var e in Catalogue.files) if (e.name == name) return e;
        return null;
    }

    bool IsPresent(RemoteCatalogue.Entry entry) => files.Read(PathOf(entry)) is { } b && HashMatches(b, entry.sha256);

    static bool HashMatches(byte[] bytes, string sha256) =>
        string.Equals(Convert.ToHexStringLower(SHA256.HashData(bytes)), sha256, StringComparison.OrdinalIgnoreCase);
}

/// <summary>The remote catalogue's record: a version and its files.</summary>
public sealed class RemoteCatalogue
{
    public string version = "";
    public List<Entry> files = [];

    /// <summary>One downloadable file: its plain name, its address relative to the catalogue, size and SHA-256.</summary>
    public sealed class Entry
    {
        public string name = "";
        public string url = "";
        public long size;
        public string sha256 = "";
    }

    public bool IsWellFormed()
    {
        foreach (var e in files)
        {
            if (e.name.Contains('/') || e.size < 0 || e.sha256.Length != 64 || e.url.Length == 0) return false;
            try { FileNames.Check(e.name); }
            catch (ArgumentException) { return false; }
        }
        return true;
    }
}
