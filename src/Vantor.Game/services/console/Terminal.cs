/*
 * Turns key presses and typed characters into command lines and runs them by reflection. Awake
 * refills the shared TerminalMethods table and builds the log stack; Update edits InputText and
 * passes Enter and Tab on. EnterLine gives the line to ExecuteCommand, which splits off the
 * arguments, finds the methods marked with that name, converts the texts and invokes each method
 * on the active components of its declaring type. AutoCompList decides what Enter means: while it
 * holds suggestions, Enter takes one into the input instead of running the line.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Vantor.Engine;
using Vantor.Logger;
using Vantor.Services.Logs;
using Vantor.Services.Platform;

namespace Vantor.Services.DevConsole;

/// <summary>
/// The developer console drawn over the game: opened with the back-quote key, it runs lines such as coin(100)
/// against the marked commands of live components and keeps their answers in its history. While enabled it
/// collects every engine log message into its log stack.
/// </summary>
public sealed class Terminal : Component
{
    public const int DefaultTouchCount = 4;
    const int LogFramesToSkip = 3;

#pragma warning disable IDE1006
    public TerminalConfig? config;
    public bool DisplayTerminal;
    public string InputText = "";
    public string History = "";
    public List<string> AutoCompList = [];
    /// <summary>
    /// Set to 0 by Suggest and wrapped by MoveSelection; Enter clamps it as well, because any code
    /// can set this field.
    /// </summary>
    public int AutoCompIndex;
    public int mobileTouchCount = DefaultTouchCount;
    public LogStack? logStack;
#pragma warning restore IDE1006

    /// <summary>True where the host reports touches; the desktop host does not, so the four-finger hold is off there.</summary>
    public bool TouchesReported { get; set; }

    /// <summary>The number of touches down this frame, set by a host that reports touches.</summary>
    public int TouchesDown { get; set; }

    /// <summary>Where the log mail is opened; unset, the platform services' link opener.</summary>
    public ILinkOpener? Links { get; set; }

    public TerminalInputHandler InputHandler { get; } = new();

    bool _clearPending;
    /// <summary>
    /// A buffer reused between commands, filled by CollectTargets and emptied once the method has
    /// run on its targets.
    /// </summary>
    readonly List<Component> _targets = [];

    protected override void Awake()
    {
        // Only a root object that is not yet in the persistent scene is moved there.
        if (GameObject.Parent is null && GameObject.Scene != World.PersistentScene) GameObject.DontDestroyOnLoad();
        config ??= TerminalConfig.LoadBuiltIn();
        if (mobileTouchCount <= 0) mobileTouchCount = DefaultTouchCount;
        AutoCompList = [];
        // The table is static, so old entries are dropped before it is refilled from the
        // components that exist now. Components such as ServerCommands also register themselves in
        // their own Start.
        TerminalMethods.Clear();
        foreach (var component in World.FindObjectsOfType<Component>()) TerminalMethods.AddObjectMethodsToTerminal(component);
        TerminalMethods.AddObjectMethodsToTerminal(this);
        // The link opener is read once, here, so Links has to be set before Awake runs; a later
        // change does not reach the log stack.
        logStack = new LogStack(config, Links ?? PlatformServices.Current?.Links, Clipboard.Current);
    }

    protected override void OnEnable()
    {
        EngineLog.WrittenWithKind += OnEngineLog;
        World.ExceptionLogged += OnException;
    }

    protected override void OnDisable()
    {
        // Must mirror OnEnable: the log's event is static, and a subscription left behind would
        // keep a disabled terminal collecting messages and hold it in memory.
        EngineLog.WrittenWithKind -= OnEngineLog;
        World.ExceptionLogged -= OnException;
    }

    void OnEngineLog(string message, EngineLogKind kind)
    {
        // The log stack exists only from Awake on; a message that arrives earlier is dropped.
        if (logStack is null) return;
        switch (kind)
        {
            case EngineLogKind.Error:
                // Errors carry where they were raised, as the log mail shows them; the first frames are the log's own.
                logStack.AddLog(message, new System.Diagnostics.StackTrace(LogFramesToSkip, false).ToString(), LogType.Error);
                break;
            case EngineLogKind.Warning:
                logStack.AddLog(message, "", LogType.Warning);
                break;
            default:
                logStack.AddLog(message, "", LogType.Log);
                break;
        }
    }

    void OnException(Exception e) => logStack?.AddLog(e.Message, e.StackTrace ?? "", LogType.Exception);

    public void ToggleTerminal() => DisplayTerminal = !DisplayTerminal;

    protected override void Update(float deltaTime)
    {
        var input = World.Input;
        // Hold is given the touches every frame, even while the console is open, because the
        // display check comes last. The gesture only opens the console and never closes it.
        if (TouchesReported && InputHandler.Hold(TouchesDown, mobileTouchCount, deltaTime) && !DisplayTerminal)
        {
            DisplayTerminal = true;
            return;
        }
        // Each key handled from here on ends the update, so that frame's text events are not read:
        // a back-quote character arriving with the key press is not typed into the input.
        if (input.WasPressed(Key.Backquote))
        {
            DisplayTerminal = !DisplayTerminal;
            return;
        }
        if (!DisplayTerminal) return;
        if (input.WasPressed(Key.Backspace))
        {
            if (InputText.Length > 0) InputText = InputText[..^1];
            return;
        }
        if (input.WasPressed(Key.Tab)) { Suggest(); return; }
        if (input.WasPressed(Key.Enter)) { Enter(); return; }
        if (input.WasPressed(Key.Down)) { MoveSelection(1); return; }
        if (input.WasPressed(Key.Up)) { MoveSelection(-1); return; }
        var events = input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Backspace is handled as a key above, so its character must not be added to the text.
            if (e.Kind == InputKind.Text && e.Character != '\b' && e.Character != '\0') InputText += e.Character;
        }
    }

    protected override void LateUpdate(float deltaTime)
    {
        // The "clear" command runs inside EnterLine, which appends the command's own line to the
        // history afterwards. Waiting until LateUpdate wipes that line too.
        if (!_clearPending) return;
        _clearPending = false;
        History = "";
    }

    /// <summary>Tab: with suggestions shown, acts as Enter; else lists every command name containing the input.</summary>
    public void Suggest()
    {
        if (AutoCompList.Count > 0) { Enter(); return; }
        AutoCompIndex = 0;
        // An empty input is contained in every name, so Tab on an empty line lists all commands.
        // The match respects case.
        foreach (var name in TerminalMethods.methodNames)
            if (name.Contains(InputText, StringComparison.Ordinal)) AutoCompList.Add(name);
    }

    /// <summary>Enter: runs the line, or takes the selected suggestion into the input without running it.</summary>
    public void Enter()
    {
        if (AutoCompList.Count == 0) { EnterLine(); return; }
        InputText = AutoCompList[Math.Clamp(AutoCompIndex, 0, AutoCompList.Count - 1)];
        // With the list empty again, the next Enter runs the line that was just filled in.
        AutoCompList.Clear();
    }

    /// <summary>A pressed suggestion: put into the input and run at once.</summary>
    public void PickSuggestion(int index)
    {
        if (index < 0 || index >= AutoCompList.Count) return;
        InputText = AutoCompList[index];
        EnterLine();
    }

    void MoveSelection(int step)
    {
        // An empty list would make the remainder below divide by zero.
        if (AutoCompList.Count == 0) return;
        // Adding the count keeps the result from going negative: with 3 suggestions, going up from
        // 0 gives (-1 + 3) % 3 = 2, the last one.
        AutoCompIndex = ((AutoCompIndex + step) % AutoCompList.Count + AutoCompList.Count) % AutoCompList.Count;
    }

    /// <summary>Runs the input line and appends it and its answer to the history. A command that throws leaves both.</summary>
    public void EnterLine()
    {
        var result = ExecuteCommand(InputText);
        var prompt = (config?.console ?? ">") + " ";
        History += prompt + InputText + "\n" + (string.IsNullOrEmpty(result) ? "" : result + "\n");
        InputText = "";
    }

    /// <summary>Runs one line: the answer of the command, a failure message, or null when a command ran silently.</summary>
    public string? ExecuteCommand(string text)
    {
        AutoCompList.Clear();
        var line = text ?? "";
        string[] args = [];
        // For coin(100) the brackets are at 4 and 8, so the inner text is "100", the line shrinks
        // to "coin()" and the name becomes "coin". Arguments are split at commas and not trimmed.
        // Without brackets the argument list stays empty, so "help" and "help()" are the same
        // command.
        var open = line.IndexOf('(');
        var close = open < 0 ? -1 : line.IndexOf(')', open + 1);
        if (close > open && open >= 0)
        {
            var inner = line.Substring(open + 1, close - open - 1);
            if (inner.Length > 0)
            {
                args = inner.Split(',');
                line = line.Replace(inner, "", StringComparison.Ordinal);
            }
        }
        var name = line.Replace("(", "").Replace(")", "").Replace(";", "");

        object? result = null;
        var matched = false;
        var methods = TerminalMethods.Methods;
        for (var m = 0; m < methods.Count; m++)
        {
            var method = methods[m];
            if (!HasName(method, name)) continue;
            // Methods that share a name all run, one after another, and the result of the last one
            // becomes the answer.
            if (matched) EngineLog.Error(TerminalStrings.MULTIPLE_COMMAND_NAMES + name);
            var parameters = method.GetParameters();
            // The counts must be equal; optional parameters are not filled in.
            if (parameters.Length != args.Length)
            {
                var mismatch = string.Format(CultureInfo.InvariantCulture, TerminalStrings.ARGUMENT_COUNT_MISSMATCH, name, parameters.Length, args.Length);
                EngineLog.Info(mismatch);
                return mismatch;
            }
            // All arguments are converted before the method is invoked, so one bad argument means
            // it runs on no target.
            var values = new object?[args.Length];
            for (var i = 0; i < args.Length; i++)
            {
                if (!TryConvert(args[i], parameters[i].ParameterType, out values[i]))
                {
                    var failed = string.Format(CultureInfo.InvariantCulture, TerminalStrings.CONVERSION_FAILED, args[i], parameters[i].ParameterType.Name);
                    EngineLog.Error(failed);
                    return failed;
                }
            }
            var declaring = method.DeclaringType!;
            // A component's command runs on every active instance, the last result counting, and
            // on none if there is none, which still counts as matched. Any other class gets a new
            // instance for each call, so it needs a parameterless constructor and keeps no
            // instance state between commands.
            if (typeof(Component).IsAssignableFrom(declaring))
            {
                CollectTargets(declaring);
                for (var i = 0; i < _targets.Count; i++) result = Invoke(method, _targets[i], values);
                _targets.Clear();
            }
            else result = Invoke(method, Activator.CreateInstance(declaring), values);
            matched = true;
        }
        // Only non-empty text is an answer; a void command, an empty string or a result of another
        // type ends as null, meaning it ran silently.
        if (result is string answer && answer.Length > 0) return answer;
        return matched ? null : TerminalStrings.COMMAND_NOT_FOUND;
    }

    static bool HasName(MethodInfo method, string name)
    {
        // A method may carry several attributes, and each one gives it another name.
        foreach (var attribute in method.GetCustomAttributes<TerminalCommandAttribute>())
            if (string.Equals(attribute.commandName, name, StringComparison.Ordinal)) return true;
        return false;
    }

    void CollectTargets(Type type)
    {
        _targets.Clear();
        // Targets are gathered before the first call, so a command that adds or removes components
        // does not disturb the walk over them.
        foreach (var component in World.FindObjectsOfType<Component>())
            if (type.IsInstanceOfType(component) && component.IsActiveAndEnabled) _targets.Add(component);
    }

    static object? Invoke(MethodInfo method, object? target, object?[] values)
    {
        try { return method.Invoke(target, values); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a command throws; this rethrows the command's own exception
            // with its stack trace intact. The throw below is never reached and only satisfies the
            // compiler.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Text to a parameter's type: numbers in the device culture, booleans in any case, texts unchanged.</summary>
    public static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string)) { value = text; return true; }
        try
        {
            // The type's own converter does the work, so enum parameters accept member names:
            // "Coin" becomes CurrencyName.Coin.
            var converter = System.ComponentModel.TypeDescriptor.GetConverter(type);
            if (!converter.CanConvertFrom(typeof(string))) return false;
            value = converter.ConvertFromString(null, CultureInfo.CurrentCulture, text);
            return value is not null;
        }
        catch (Exception e) when (e is FormatException or NotSupportedException or ArgumentException or OverflowException)
        {
            // Number converters report bad text as an ArgumentException, so "abc" for an int ends
            // here as false and not as an error thrown at the player.
            return false;
        }
    }

    [TerminalCommand("report", "report logs to support")]
    public void Report() => logStack?.Share();

    [TerminalCommand("clearLogs", "clear all previous logs")]
    public void ClearLogs() => logStack?.Clear();

    [TerminalCommand("help", "Shows list of available commands")]
    public string Help()
    {
        var text = new System.Text.StringBuilder("List of available commands:");
        // Lists one line per attribute, so a method with two names appears twice.
        foreach (var method in TerminalMethods.Methods)
            foreach (var attribute in method.GetCustomAttributes<TerminalCommandAttribute>())
                text.Append('\n').Append("      ").Append(attribute.commandName).Append(" --> ").Append(attribute.commandDesc);
        return text.ToString();
    }

    [TerminalCommand("hide", "Hides the terminal")]
    public void Hide() => DisplayTerminal = false;

    [TerminalCommand("clear", "clears the terminal screen")]
    public void ClearScreen() => _clearPending = true;
}
