using System.Diagnostics;

namespace Vantor.Services.Platform;

/// <summary>
/// Hands a link to the system's link handler (xdg-open, open, or the Windows URL handler) as one argument, never
/// through a shell, so nothing in a link can run as a command. Only web, mail and store links are opened.
/// </summary>
public sealed class SystemLinkOpener(Func<ProcessStartInfo, bool>? start = null) : ILinkOpener
{
    static readonly string[] Schemes = ["http", "https", "mailto", "market", "bazaar", "myket", "tg"];

    readonly Func<ProcessStartInfo, bool> _start = start ?? StartProcess;

    public bool Open(string link)
    {
        if (!IsOpenable(link)) return false;
        var info = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        info.ArgumentList.Add(link);
        return _start(info);
    }

    public static bool IsOpenable(string link)
    {
        if (link.Length is 0 or > 2048 || !Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        foreach (var c in link) if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        // A leading dash would read as an option to the handler.
        return !link.StartsWith('-') && Array.IndexOf(Schemes, uri.Scheme) >= 0;
    }

    static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
