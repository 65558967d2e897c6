namespace Vantor.Match3.LevelData;

/// <summary>A level whose stored form cannot be read; the message names the level and what is wrong.</summary>
public sealed class LevelDataException(string level, Exception inner)
    : Exception(level + " cannot be read: " + Innermost(inner), inner)
{
    public string Level { get; } = level;

    static string Innermost(Exception e)
    {
        var message = e.Message;
        for (var x = e.InnerException; x != null; x = x.InnerException) message += " " + x.Message;
        return message;
    }
}
