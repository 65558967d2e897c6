namespace Vantor.Services.Logs;

/// <summary>The clipboard the game uses; the desktop host installs the window's, headless runs keep a plain text slot.</summary>
public static class Clipboard
{
    /// <summary>The installed clipboard; a memory-only one until a host sets it.</summary>
    public static IClipboard Current { get; set; } = new MemoryClipboard();

    public static string Text
    {
        get => Current.GetText();
        set => Current.SetText(value);
    }

    sealed class MemoryClipboard : IClipboard
    {
        string _text = "";
        public string GetText() => _text;
        public void SetText(string text) => _text = text;
    }
}
