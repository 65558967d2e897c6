using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor.Services.Platform;

/// <summary>
/// The addresses, keys and links of the outside services, from settings.json: the content folder's file holds the
/// defaults and one in the data folder may override any of its keys. An empty address means the built-in stand-in;
/// an address that is set is used, with <see cref="TimeoutSeconds"/> to answer. docs/settings.md lists every key.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "settings.json";
    const double MinTimeout = 0.5;
    const double MaxTimeout = 30;

    public string serverAddress = "";
    public string worldTimeAddress = "";
    public string probeAddress = "";
    public string globalAdsAddress = "";
    public string globalAdsKey = "";
    public string regionalAdsAddress = "";
    public string regionalAdsKey = "";
    public string analyticsAddress = "";
    public string analyticsKey = "";
    public long analyticsMaxBytes = 1 << 20;
    public string attributionAddress = "";
    public string attributionAppId = "";
    public string contentCatalogueAddress = "";
    public string storePage = "";
    public string supportMail = "";
    public Dictionary<string, string> socialPages = [];
    public double timeoutSeconds = 5;

    [JsonIgnore] public TimeSpan Timeout => TimeSpan.FromSeconds(timeoutSeconds);

    /// <summary>
    /// Reads the defaults and then the override. A missing defaults file, a damaged file, an unknown key or a
    /// malformed address is a <see cref="SettingsException"/> naming the file and the key.
    /// </summary>
    public static PlatformSettings Load(string contentRoot, string? dataFolder)
    {
        var defaults = Path.Combine(contentRoot, FileName);
        if (!File.Exists(defaults)) throw new SettingsException($"the settings file {defaults} is missing");
        var merged = Read(defaults);
        if (dataFolder is not null && Path.Combine(dataFolder, FileName) is var local && File.Exists(local))
            merged.Merge(Read(local), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        return FromJson(merged, dataFolder is null ? defaults : $"{defaults} with {Path.Combine(dataFolder, FileName)}");
    }

    public static PlatformSettings FromJson(JObject json, string source)
    {
        PlatformSettings settings;
        try
        {
            settings = json.ToObject<PlatformSettings>(JsonSerializer.Create(Strict)) ?? new PlatformSettings();
        }
        catch (JsonException e)
        {
            throw new SettingsException($"the settings in {source} cannot be used: {e.Message}");
        }
        settings.Check(source);
        return settings;
    }

    /// <summary>The built-in stand-ins everywhere: what the headless host and tests start from.</summary>
    public static PlatformSettings Offline() => new();

    void Check(string source)
    {
        foreach (var (key, value) in (ReadOnlySpan<(string, string)>)[
            ("serverAddress", serverAddress), ("worldTimeAddress", worldTimeAddress), ("probeAddress", probeAddress),
            ("globalAdsAddress", globalAdsAddress), ("regionalAdsAddress", regionalAdsAddress),
            ("analyticsAddress", analyticsAddress), ("attributionAddress", attributionAddress),
            ("contentCatalogueAddress", contentCatalogueAddress)])
        {
            if (value.Length > 0 && !IsWebAddress(value))
                throw new SettingsException($"{key} in {source} is not an http or https address: '{value}'");
        }
        if (!(timeoutSeconds is >= MinTimeout and <= MaxTimeout))
            throw new SettingsException($"timeoutSeconds in {source} must lie between {MinTimeout} and {MaxTimeout}");
        if (analyticsMaxBytes < 1024)
            throw new SettingsException($"analyticsMaxBytes in {source} must be at least 1024");
    }

    public static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    static JObject Read(string path)
    {
        try
        {
            var bytes = Vantor.Engine.BoundedFile.Read(path, Vantor.Engine.BoundedFile.SmallLimit)
                ?? throw new IOException("it is gone");
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(bytes)));
            return JObject.Load(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"the settings file {path} is damaged: {e.Message}");
        }
    }

    static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        TypeNameHandling = TypeNameHandling.None,
    };
}

/// <summary>The settings cannot be used; the message is the one line printed.</summary>
public sealed class SettingsException(string message) : Exception(message);
