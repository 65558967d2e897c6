/*
 * Holds the message texts for failed console commands, some complete and some to be filled in.
 */
namespace Vantor.Services.DevConsole;

/// <summary>The console's fixed answers.</summary>
public static class TerminalStrings
{
    public const string COMMAND_NOT_FOUND = "Command not found! type \"help\" for list of available commands!";
    public const string MULTIPLE_COMMAND_NAMES = "Multiple commands are defined with: ";
    /// <summary>
    /// Placeholders are positional: method, needed count, then passed count.
    /// </summary>
    public const string ARGUMENT_COUNT_MISSMATCH = "Method {0} needs {1} arguments, passed {2}";
    public const string CONVERSION_FAILED = "Counld not convert {0} to Type {1}";
}
