using System.Reflection;

namespace Vantor.Tools;

/// <summary>The developer tool behind dev.sh: one verb a class, found by its <see cref="VerbAttribute"/>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Thread.CurrentThread.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        var verbs = new SortedDictionary<string, (VerbAttribute Info, Type Type)>(StringComparer.Ordinal);
        foreach (var type in typeof(Program).Assembly.GetTypes())
            if (type.GetCustomAttribute<VerbAttribute>() is { } info && typeof(IVerb).IsAssignableFrom(type))
                verbs.Add(info.Name, (info, type));

        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            Console.WriteLine("usage: ./dev.sh VERB [options]\n");
            foreach (var (name, (info, _)) in verbs) Console.WriteLine($"  {name,-10} {info.Summary}");
            return args.Length == 0 ? 2 : 0;
        }
        if (!verbs.TryGetValue(args[0], out var verb))
        {
            Console.Error.WriteLine($"dev.sh: unknown verb '{args[0]}' (./dev.sh --help lists them)");
            return 2;
        }
        var instance = (IVerb)Activator.CreateInstance(verb.Type)!;
        try { return instance.Run(args[1..]); }
        catch (Desktop.OptionsException e)
        {
            // An option the window would refuse (a size out of range): one line, as the game itself prints it.
            Console.Error.WriteLine($"{args[0]}: {e.Message}");
            return 2;
        }
        catch (Desktop.HostException e)
        {
            // No window to be had (no display, or one that refuses OpenGL windows): one line, as the game prints it.
            Console.Error.WriteLine($"{args[0]}: {e.Message}");
            return 1;
        }
    }
}

/// <summary>One verb of the developer tool.</summary>
public interface IVerb
{
    int Run(string[] args);
}

[AttributeUsage(AttributeTargets.Class)]
public sealed class VerbAttribute(string name, string summary) : Attribute
{
    public string Name { get; } = name;
    public string Summary { get; } = summary;
}
