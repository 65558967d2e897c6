namespace Vantor.Data;

/// <summary>
/// Where the wallet reports its design events ("Source:..." and "Sink:..." with the amount as value).
/// The analytics facade subscribes; until it does, the events go nowhere.
/// </summary>
public static class EconomyEvents
{
    public static event Action<string, float>? Design;

    internal static void Report(string text, float value) => Design?.Invoke(text, value);
}
