using Vantor.Engine;
using Vantor.Logger;
using Vantor.Services.DevConsole;

namespace Vantor.Services.Overlay;

/// <summary>A demonstration console command that writes its text to the engine log.</summary>
public sealed class SampleCommand : Component
{
    [TerminalCommand("debug", "debug(text) writes a sample line to the engine's console")]
    public void Debug(string text) => EngineLog.Info(text);
}
