namespace Vantor.Services.DevConsole;

/// <summary>Marks a public instance method as a console command, with the name typed to run it and a description.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TerminalCommandAttribute : Attribute
{
    public TerminalCommandAttribute(string commandName) : this(commandName, "") { }

    public TerminalCommandAttribute(string commandName, string commandDesc)
    {
        this.commandName = commandName;
        this.commandDesc = commandDesc;
    }

#pragma warning disable IDE1006 // the console's data names are kept as its content knows them
    public string commandName { get; }
    public string commandDesc { get; }
#pragma warning restore IDE1006
}
