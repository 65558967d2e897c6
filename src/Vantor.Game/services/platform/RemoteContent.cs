using System.Security.Cryptography;
using Newtonsoft.Json;
using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.Services.Platform;

/// <summary>
/// Downloadable content from a remote catalogue: a JSON list of files with their address, size and SHA-256.
/// A plain file is kept in the data folder's downloads/ only when its bytes match the hash; a file already there
/// with the right hash is not fetched again and counts 0 towards the download size. A file whose entry names an
/// <c>address</c> is a room package (a zip laid out as the content folder), unpacked into downloads/ADDRESS/.
/// </summary>
public sealed class RemoteContent(HttpClient http, string catalogueAddress, IFileStore files, string? packageRoot = null)
{
    public const string Folder = "downloads";
    /// <summary>The hash of the package a room folder was unpacked from; a folder without it is not installed.</summary>
    public const string InstalledMark = ".package-sha256";
    /// <summary>No byte for this long and a download counts as failed.</summary>
    public static readonly TimeSpan DefaultStallTime = TimeSpan.FromSeconds(10);

    public RemoteCatalogue? Catalogue { get; private set; }

    /// <summary>Where room packages are unpacked; null when the data folder is not on disk.</summary>
    public string? PackageRoot => packageRoot;

    public TimeSpan StallTime { get; init; } = DefaultStallTime;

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
        if (bytes.LongLength != entry.size || !HashMatches(bytes, entry.sha256)) return false;
        // The store writes a temporary file and renames it: a cut write leaves the old file or none.
        files.Write(PathOf(entry), bytes);
        progress?.Report(1f);
        return true;
    }

    /// <summary>The room package that serves <paramref name="address"/>, or null.</summary>
    public RemoteCatalogue.Entry? PackageFor(string address)
    {
        if (Catalogue is null || address.Length == 0) return null;
        foreach (var e in Catalogue.files) if (e.address == address) return e;
        return null;
    }

    /// <summary>The folder a package is unpacked into, once it is fully there; else null.</summary>
    public string? InstalledFolder(RemoteCatalogue.Entry entry)
    {
        if (packageRoot is null) return null;
        var folder = Path.Combine(packageRoot, entry.address);
        var mark = Path.Combine(folder, InstalledMark);
        try
        {
            return File.Exists(mark) && string.Equals(File.ReadAllText(mark).Trim(), entry.sha256, StringComparison.OrdinalIgnoreCase) ? folder : null;
        }
        catch (IOException) { return null; }
    }

    /// <summary>Bytes still to fetch for a package: 0 once it is unpacked from the catalogue's very copy.</summary>
    public long PackageSize(RemoteCatalogue.Entry entry) => InstalledFolder(entry) is null ? entry.size : 0;

    /// <summary>
    /// Fetches a room package into a temporary file, checks its length and hash, unpacks it into a temporary
    /// folder and only then moves it in place. Any failure (network, stall, short body, wrong hash, a damaged or
    /// escaping archive) leaves the folder as it was and nothing half-written beside it.
    /// <paramref name="received"/> gets the bytes fetched so far.
    /// </summary>
    public async Task<bool> InstallPackageAsync(RemoteCatalogue.Entry entry, IProgress<long>? received = null, CancellationToken cancel = default)
    {
        if (packageRoot is null) return false;
        if (InstalledFolder(entry) is not null) { received?.Report(entry.size); return true; }
        Directory.CreateDirectory(packageRoot);
        var part = Path.Combine(packageRoot, "." + entry.address + ".part");
        var unpacking = Path.Combine(packageRoot, "." + entry.address + ".unpacking");
        var replaced = Path.Combine(packageRoot, "." + entry.address + ".old");
        try
        {
            RemoteContentPackage.Clear(part, unpacking, replaced);
            if (!await FetchAsync(entry, part, received, cancel).ConfigureAwait(false)) return false;
            if (!RemoteContentPackage.Unpack(part, unpacking)) return false;
            File.WriteAllText(Path.Combine(unpacking, InstalledMark), entry.sha256);
            var folder = Path.Combine(packageRoot, entry.address);
            if (Directory.Exists(folder)) Directory.Move(folder, replaced);
            Directory.Move(unpacking, folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("[downloads] " + entry.name + " could not be installed: " + e.Message);
            return false;
        }
        finally
        {
            RemoteContentPackage.Clear(part, unpacking, replaced);
        }
    }

    async Task<bool> FetchAsync(RemoteCatalogue.Entry entry, string part, IProgress<long>? received, CancellationToken cancel)
    {
        try
        {
            var address = new Uri(new Uri(catalogueAddress), entry.url);
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return false;
            await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var buffer = new byte[64 * 1024];
            long total = 0;
            await using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                while (true)
                {
                    int read;
                    using (var stall = CancellationTokenSource.CreateLinkedTokenSource(cancel))
                    {
                        stall.CancelAfter(StallTime);
                        read = await body.ReadAsync(buffer, stall.Token).ConfigureAwait(false);
                    }
                    if (read == 0) break;
                    total += read;
                    // More than the catalogue promised is as wrong as less.
                    if (total > entry.size) return false;
                    hash.AppendData(buffer, 0, read);
                    await file.WriteAsync(buffer.AsMemory(0, read), cancel).ConfigureAwait(false);
                    received?.Report(total);
                }
                await file.FlushAsync(cancel).ConfigureAwait(false);
            }
            return total == entry.size
                && string.Equals(Convert.ToHexStringLower(hash.GetHashAndReset()), entry.sha256, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or UriFormatException or IOException)
        {
            return false;
        }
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

    /// <summary>
    /// One downloadable file: its plain name, its address relative to the catalogue, size and SHA-256; with an
    /// <c>address</c>, the room package of the room scene of that address.
    /// </summary>
    public sealed class Entry
    {
        public string name = "";
        public string url = "";
        public long size;
        public string sha256 = "";
        public string address = "";
    }

    /// <summary>
    /// Every name must be a plain file name (no separator, no "..", not rooted), so that no entry can write
    /// outside the downloads folder; sizes are not negative and hashes are SHA-256 in hex.
    /// </summary>
    public bool IsWellFormed()
    {
        foreach (var e in files)
        {
            if (e is null || !IsPlainName(e.name) || e.size < 0 || e.sha256.Length != 64 || e.url.Length == 0) return false;
            if (!IsHex(e.sha256) || (e.address.Length > 0 && !IsPlainName(e.address))) return false;
        }
        return true;
    }

    static bool IsPlainName(string name)
    {
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name)) return false;
        try { FileNames.Check(name); }
        catch (ArgumentException) { return false; }
        return true;
    }

    static bool IsHex(string text)
    {
        foreach (var c in text)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}
