using System.Net;
using System.Text;

namespace Vantor.Server;

/// <summary>
/// The game server when no address is set: answers the read calls from JSON files in the content folder, so
/// shop, offers and daily rewards work offline. It stores no profile and knows no gift code: those calls fail.
/// </summary>
public sealed class BuiltInServer(string folder) : HttpMessageHandler
{
    public const string BaseAddress = "http://builtin.invalid";

    // The read calls and the file each answers from, by path prefix; the name after the prefix picks
    // "<folder>/<name>.json" and falls back to "Default.json".
    static readonly (string Prefix, string Folder)[] Routes =
    [
        ("/api/v1/userGroups/", "userGroups"),
        ("/api/v1/remoteConfig/", "remoteConfig"),
        ("/api/v1/GameData/", "GameData"),
        ("/api/v1/Shop/", "Shop"),
        ("/api/v1/StageDataUpdates/", "StageDataUpdates"),
        ("/api/v1/DailyRewards/", "DailyRewards"),
    ];

    const string OffersPath = "/api/v1/ShopOffer";

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(Answer(request));

    HttpResponseMessage Answer(HttpRequestMessage request)
    {
        if (request.Method != HttpMethod.Get || request.RequestUri is null) return Status(HttpStatusCode.NotImplemented);
        var path = request.RequestUri.AbsolutePath;
        if (path == OffersPath) return File("ShopOffer", Query(request.RequestUri, "weekly"));
        foreach (var (prefix, sub) in Routes)
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return File(sub, Uri.UnescapeDataString(path[prefix.Length..]));
        return Status(HttpStatusCode.NotFound);
    }

    HttpResponseMessage File(string sub, string? name)
    {
        var dir = Path.Combine(folder, sub);
        var named = string.IsNullOrEmpty(name) || name.Contains('/') || name.Contains('\\') || name.Trim('.').Length == 0
            ? null : Path.Combine(dir, name + ".json");
        var path = named is not null && System.IO.File.Exists(named) ? named : Path.Combine(dir, "Default.json");
        if (!System.IO.File.Exists(path)) return Status(HttpStatusCode.NotFound);
        return new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent(System.IO.File.ReadAllText(path), Encoding.UTF8, "application/json"),
        };
    }

    static string? Query(Uri uri, string key)
    {
        foreach (var part in uri.Query.TrimStart('?').Split('&'))
        {
            var eq = part.IndexOf('=');
            if (eq > 0 && part[..eq] == key) return Uri.UnescapeDataString(part[(eq + 1)..]);
        }
        return null;
    }

    static HttpResponseMessage Status(HttpStatusCode code) => new(code) { Content = new StringContent("") };
}
