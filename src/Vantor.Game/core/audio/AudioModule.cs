using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Data;
using Vantor.Engine;

namespace Vantor.Core.Modules.Audio;

/// <summary>The sound service: makes the one audio player from its template at load and keeps it across scenes.</summary>
public class AudioModule : MonoModule, ILoadable
{
    public const string PlayerTemplate = "AudioPlayer";

    AudioPlayer? _audioPlayer;

    public void Load(Action<IModule>? onLoaded)
    {
        if (_audioPlayer is null)
        {
            var root = Resources.Load<Prefab>(PlayerTemplate)?.Instantiate(null);
            if (root?.GetComponent<AudioPlayer>() is not { } player)
            {
                // Without a template of its own, the player is made over the built-in clip list.
                root = new GameObject(PlayerTemplate, world: World);
                player = root.AddComponent<AudioPlayer>();
                player._audioData = BuiltInData.Audio();
            }
            if (root.Parent is null && root.Scene != root.World.PersistentScene) root.DontDestroyOnLoad();
            _audioPlayer = player;
        }
        onLoaded?.Invoke(this);
    }

    public AudioPlayer? GetAudioPlayer() => _audioPlayer;
}
