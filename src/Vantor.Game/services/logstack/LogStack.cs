using System.Text;
using System.Web;
using Vantor.Services.DevConsole;
using Vantor.Services.Platform;

namespace Vantor.Services.Logs;

/// <summary>
/// The most recent log messages, oldest first, for a tester to send to support: "report" copies them to the
/// clipboard and opens a prepared mail, "clearLogs" forgets them.
/// </summary>
public sealed class LogStack(TerminalConfig config, ILinkOpener? links = null, IClipboard? clipboard = null)
{
#pragma warning disable IDE1006
    public readonly TerminalConfig config = config;
    public readonly List<LogType> logTypes = [];
    public readonly List<string> logTitles = [];
    public readonly List<string> logStacks = [];
#pragma warning restore IDE1006

    public int Count => logTitles.Count;

    /// <summary>The link of the last share, whether or not a handler opened it.</summary>
    public string? LastMailLink { get; private set; }

    public void AddLog(string logString, string stackTrace, LogType type)
    {
        // The oldest goes only once the stack holds more than the limit, so it keeps one entry beyond it.
        if (config.LogCount < logTitles.Count)
        {
            logTypes.RemoveAt(0);
            logTitles.RemoveAt(0);
            logStacks.RemoveAt(0);
        }
        logTypes.Add(type);
        logTitles.Add(logString ?? "");
        logStacks.Add(stackTrace ?? "");
    }

    public void Clear()
    {
        logTypes.Clear();
        logTitles.Clear();
        logStacks.Clear();
    }

    /// <summary>The mail body: one line per message, followed by its stack trace when its kind asks for one.</summary>
    public string BuildText()
    {
        var text = new StringBuilder();
        for (var i = 0; i < logTitles.Count; i++)
        {
            text.Append(logTypes[i].ToString()).Append(" : ").Append(logTitles[i]).Append('\n');
            if (WithStack(logTypes[i])) text.Append(logStacks[i]).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Copies the text to the clipboard and opens the support mail with it as the body.</summary>
    public void Share()
    {
        var text = BuildText();
        clipboard?.SetText(text);
        LastMailLink = MailLink(config.supportEmail, config.EmailTitle, text);
        links?.Open(LastMailLink);
    }

    /// <summary>A mail link; the body is form-encoded in UTF-8 with its spaces written as "%20" for mail programs.</summary>
    public static string MailLink(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + subject + "&body=" + HttpUtility.UrlEncode(body, Encoding.UTF8).Replace("+", "%20");

    bool WithStack(LogType type) => type switch
    {
        LogType.Error => config.errorStacks,
        LogType.Assert => config.assertStacks,
        LogType.Warning => config.warningStacks,
        LogType.Log => config.infoStacks,
        LogType.Exception => config.exceptionStacks,
        _ => false,
    };
}
