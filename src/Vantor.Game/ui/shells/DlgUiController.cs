using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The shared dialogue window of the story characters. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class DlgUiController : Window
{
    public event Action<string>? DialogueBlockStarted;
    public event Action<string>? DialogueBlockFinished;

    public Vantor.Core.Modules.Audio.AudioPlayer? AudioPlayer { get; private set; }

    public void SetAudioPlayer(Vantor.Core.Modules.Audio.AudioPlayer? audioPlayer) => AudioPlayer = audioPlayer;
}
