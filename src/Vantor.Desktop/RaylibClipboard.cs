using Raylib_cs;
using Vantor.Services.Logs;

namespace Vantor.Desktop;

/// <summary>The window's system clipboard, so a shared log stack can be pasted into any other program.</summary>
sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
