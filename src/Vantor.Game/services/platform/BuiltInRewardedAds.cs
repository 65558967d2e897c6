using System.Text;
using Newtonsoft.Json.Linq;
using Vantor.Engine;

namespace Vantor.Services.Platform;

/// <summary>
/// A rewarded-video network on the desktop: it always shows the built-in clip. With no address it is always
/// ready and every request is answered filled; with one, <see cref="Request"/> asks the address for a fill
/// (GET ?network=&amp;placement=&amp;key=: ready on a success, no video on another status below 500, a fault on 500
/// and above or a time-out, no network when the address cannot be reached) and each ending is posted back to it.
/// Answers come in a later frame.
/// </summary>
public sealed class BuiltInRewardedAds(World world, string network, HttpClient? http = null, string address = "", string key = "") : IRewardedAds
{
    readonly HashSet<string> _filled = new(StringComparer.Ordinal);
    AdClipScreen? _showing;

    public string Network { get; } = network;
    public event Action<string, AdFill>? Answered;
    bool Remote => http is not null && address.Length > 0;

    public bool IsReady(string placement)
    {
        if (!Remote) return true;
        lock (_filled) return _filled.Contains(placement);
    }

    public void Request(string placement)
    {
        if (Remote) _ = AskForFill(placement);
        else Answer(placement, AdFill.Filled);
    }

    void Answer(string placement, AdFill fill) => world.Later(() => Answered?.Invoke(placement, fill));

    public void Show(string placement, Action<AdOutcome> done)
    {
        if (_showing is { } s && s.GameObject || !IsReady(placement))
        {
            world.Later(() => done(AdOutcome.Failed));
            return;
        }
        if (Remote) lock (_filled) _filled.Remove(placement);
        _showing = AdClipScreen.Show(world, outcome =>
        {
            _showing = null;
            if (Remote) _ = Report(placement, outcome);
            done(outcome);
        });
    }

    async Task AskForFill(string placement)
    {
        var url = $"{address}?network={Uri.EscapeDataString(Network)}&placement={Uri.EscapeDataString(placement)}&key={Uri.EscapeDataString(key)}";
        try
        {
            using var reply = await http!.GetAsync(url).ConfigureAwait(false);
            if (reply.IsSuccessStatusCode) lock (_filled) _filled.Add(placement);
            Answer(placement, reply.IsSuccessStatusCode ? AdFill.Filled : (int)reply.StatusCode >= 500 ? AdFill.Error : AdFill.NoFill);
        }
        catch (HttpRequestException) { Answer(placement, AdFill.NoNetwork); }
        catch (Exception e) when (e is TaskCanceledException or OperationCanceledException) { Answer(placement, AdFill.Error); }
    }

    async Task Report(string placement, AdOutcome outcome)
    {
        var body = new JObject { ["network"] = Network, ["placement"] = placement, ["outcome"] = outcome.ToString(), ["key"] = key };
        try
        {
            using var content = new StringContent(body.ToString(Newtonsoft.Json.Formatting.None), Encoding.UTF8, "application/json");
            using var reply = await http!.PostAsync(address, content).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException) { }
    }
}
