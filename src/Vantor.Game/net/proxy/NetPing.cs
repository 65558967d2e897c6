using Dravo.Common;
using Vantor.Engine;
using Vantor.Net.Tcp;

namespace Vantor.Net.Proxy;

/// <summary>
/// Pings the server once a second with a numbered echo and raises <see cref="TimeOutEvent"/> when a ping is still
/// unanswered at the next tick, or when one fails (which also stops it). Made on demand; nothing starts one.
/// </summary>
public sealed class NetPing(IPeer peer)
{
    public const float IntervalSeconds = 1f;

    int _currentId;
    int _lastSent = -1;
    bool _waiting;
    float _elapsed;
    World? _world;

    public event Action? TimeOutEvent;

    public bool IsRunning => _world is not null;

    /// <summary>Ticks on the world's frame time, after the update step.</summary>
    public void Start(World world)
    {
        if (_world is not null) return;
        _world = world;
        _elapsed = 0;
        world.AfterUpdate += Advance;
    }

    public void Stop()
    {
        if (_world is null) return;
        _world.AfterUpdate -= Advance;
        _world = null;
    }

    void Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        if (_elapsed < IntervalSeconds) return;
        _elapsed -= IntervalSeconds;
        Tick();
    }

    public void Tick()
    {
        if (_waiting) TimeOutEvent?.Invoke();
        var sent = _lastSent = _currentId;
        _waiting = true;
        peer.Request<EchoArgs, EchoRes>(new EchoArgs { Data = sent }, (error, reply) =>
        {
            if (error is not null)
            {
                TimeOutEvent?.Invoke();
                Stop();
                return;
            }
            // A late answer to an older ping does not clear the wait for the newest one.
            if (sent == _lastSent) _waiting = false;
            _currentId = reply!.Data + 1;
        });
    }
}
