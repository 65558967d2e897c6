using Vantor.Core.BuiltIn;
using Vantor.Core.DI;
using Vantor.Engine;
using Vantor.Logger;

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
                // A game without its clip table still runs, silent, rather than holding the boot.
                EngineLog.Error("The \"AudioPlayer\" template is missing: the game runs without sound.");
                root = new GameObject(PlayerTemplate, world: World);
                player = root.AddComponent<AudioPlayer>();
            }
            if (root.Parent is null && root.Scene != root.World.PersistentScene) root.DontDestroyOnLoad();
            _audioPlayer = player;
        }
        onLoaded?.Invoke(this);
    }

    public AudioPlayer? GetAudioPlayer() => _audioPlayer;
}
