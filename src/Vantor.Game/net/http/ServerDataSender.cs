using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Vantor.AppLifeCycle;
using Vantor.Data;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Timers;

namespace Vantor.Server;

/// <summary>
/// The one client of the game server's HTTP API. Every call returns at once and answers exactly once, in a
/// later frame on the main thread: the reply text, or a text with "error" on failure or time-out.
/// </summary>
public sealed partial class ServerDataSender
{
    public const string Error = "error";
    const float ServerSaveGateSeconds = 300f;
    const float FirstSaveHeadStartSeconds = 500f;
    const int GroupTries = 5;
    /// <summary>The largest reply taken: far above any real answer, and a reply past it counts as a failed call.</summary>
    public const int ReplyLimit = 16 << 20;

    static ServerDataSender? _instance;

    readonly ServerSettings _settings;
    // The address, and so the server, is chosen when each request is built: switching to or from a custom
    // address moves the next request, not one in flight.
    readonly Lazy<HttpClient> _http;
    readonly Lazy<HttpClient> _builtIn;
    readonly ConcurrentQueue<Action> _replies = new();
    World? _world;

    /// <summary>The module that owns the live profile; set by the profile module whenever it loads or creates one.</summary>
    public ProfileModule? ProfileModule;

    /// <summary>The device's advertising identifier.</summary>
    public string adid = "";

    /// <summary>The install source: the last deep link received; a single space until one is.</summary>
    public string? _installRef = " ";

    /// <summary>Seconds of game time when the last server save started.</summary>
    public float lastSaveTime;

    /// <summary>Seconds of game time; the running world's by default.</summary>
    public Func<double> GameSeconds = () => World.Current?.Time.Time ?? 0;

    public ServerDataSender(ServerSettings settings, string builtInFolder, HttpMessageHandler? handler = null)
    {
        _settings = settings;
        _http = new(() => new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false }) { Timeout = settings.timeout, MaxResponseContentBufferSize = ReplyLimit });
        _builtIn = new(() => new HttpClient(handler ?? new BuiltInServer(builtInFolder)) { Timeout = settings.timeout, MaxResponseContentBufferSize = ReplyLimit });
        lastSaveTime = (float)GameSeconds() - FirstSaveHeadStartSeconds;
        if (World.Current is { } world) Attach(world);
    }

    /// <summary>The live client; made on first use with the built-in server when none was installed (set null to forget it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static ServerDataSender Instance
    {
        get => _instance ??= new ServerDataSender(new ServerSettings(), DefaultContentFolder());
        set => _instance = value;
    }

    public ServerSettings Settings => _settings;

    static string DefaultContentFolder() => Path.Combine(Vantor.Core.AssetStreaming.AssetLoader.ContentRoot, "server");

    /// <summary>Delivers replies in this world's frames.</summary>
    public void Attach(World world)
    {
        if (_world is not null) _world.BeforeUpdate -= OnFrame;
        _world = world;
        world.BeforeUpdate += OnFrame;
    }

    void OnFrame(float _) => Pump();

    /// <summary>Runs the replies that have arrived; the frame does this, and so can a test without a world.</summary>
    public void Pump()
    {
        var count = _replies.Count;
        for (var i = 0; i < count && _replies.TryDequeue(out var reply); i++)
        {
            if (_world is not null) _world.Guard(reply);
            else reply();
        }
    }

    /// <summary>The base address every request appends its path to.</summary>
    public string GetAddress() => _settings.HasAddress ? _settings.Address!.TrimEnd('/') : BuiltInServer.BaseAddress;

    public void UseCustomAddress(bool use) => _settings.useCustomAddress = use;
    public void SetCustomAddress(string address) => _settings.customAddress = address;

    /// <summary>The outcome of one request: the body, or the failure's text.</summary>
    readonly record struct Reply(bool Ok, string Text);

    /// <summary>Sends one request; <paramref name="done"/> runs once, in a later frame.</summary>
    void Send(HttpMethod method, string? path, string? body, bool jsonType, Action<Reply> done)
    {
        if (_world is null && World.Current is { } world) Attach(world);
        if (path is null)
        {
            // A piece of the address could not be used safely: fail as a refused request would.
            Post(() => done(new Reply(false, "invalid address")));
            return;
        }
        var http = _settings.HasAddress ? _http.Value : _builtIn.Value;
        _ = SendAsync(http, method, GetAddress() + path, body, jsonType, done);
    }

    async Task SendAsync(HttpClient http, HttpMethod method, string address, string? body, bool jsonType, Action<Reply> done)
    {
        Reply reply;
        try
        {
            using var request = new HttpRequestMessage(method, address);
            if (body is not null)
            {
                var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
                if (jsonType) content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
                request.Content = content;
            }
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            reply = (int)response.StatusCode >= 400
                ? new Reply(false, "HTTP/1.1 " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase)
                : new Reply(true, text);
        }
        catch (TaskCanceledException)
        {
            reply = new Reply(false, "Request timeout");
        }
        catch (Exception e)
        {
            // Whatever the HTTP layer or the built-in server throws, the caller gets its one answer: a caller
            // left without one would wait for ever (the boot chain does).
            reply = new Reply(false, e.Message);
        }
        Post(() => done(reply));
    }

    void Post(Action reply) => _replies.Enqueue(reply);

    static string DeviceId => App.DeviceUid;
}
