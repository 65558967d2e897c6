using Vantor.Core.Modules.GUI;

namespace Vantor.UI;

#pragma warning disable CS0067 // Raised by the screen once it is built.

/// <summary>The settings: music and sound switches, gift codes, support. A shell until its screen is built: it opens and closes empty, and raises nothing yet.</summary>
public class SettingMenu : Window
{
    public event Action? CloseBtnClicked;
    public event Action<bool, bool>? SoundSettingsChanged;

    public bool MusicOn { get; private set; } = true;
    public bool SfxOn { get; private set; } = true;

    public void SetSoundSetting(bool isMusicOn, bool isSfxOn)
    {
        MusicOn = isMusicOn;
        SfxOn = isSfxOn;
    }
}
