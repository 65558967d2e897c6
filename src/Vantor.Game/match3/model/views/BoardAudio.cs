namespace Vantor.Match3.Views;

/// <summary>
/// Where the board's sounds go. Modules that have no board reference play through it; the board view points
/// it at its audio player, and with no player set a sound is simply not heard.
/// </summary>
public static class BoardAudio
{
    public static Action<string, float>? Player;

    public static void Play(string clipName, float delay = 0f) => Player?.Invoke(clipName, delay);
}
