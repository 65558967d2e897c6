using System.Reflection;

namespace Vantor.Services.DevConsole;

/// <summary>
/// The registry of console commands: the marked methods in registration order and their names. The first method
/// registered under a name keeps it; later ones with the same name are skipped.
/// </summary>
public static class TerminalMethods
{
#pragma warning disable IDE1006
    public static readonly List<MethodInfo> Methods = [];
    public static readonly List<string> methodNames = [];
#pragma warning restore IDE1006

    /// <summary>Registers the commands of an object's type (inherited methods included).</summary>
    public static void AddObjectMethodsToTerminal(object component) => AddTypeMethodsToTerminal(component.GetType());

    /// <summary>Registers the commands of a type; the seam for controllers that register before they have a live object.</summary>
    public static void AddTypeMethodsToTerminal(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            // A method may carry several marks; the first names it here (asking for the single mark would throw).
            TerminalCommandAttribute? attribute = null;
            foreach (var mark in method.GetCustomAttributes<TerminalCommandAttribute>())
            {
                attribute = mark;
                break;
            }
            if (attribute is null || methodNames.Contains(attribute.commandName)) continue;
            methodNames.Add(attribute.commandName);
            Methods.Add(method);
        }
    }

    public static void Clear()
    {
        Methods.Clear();
        methodNames.Clear();
    }
}
