namespace Vantor.Data;

/// <summary>
/// Where the wallet reports its design events ("Source:..." and "Sink:..." with the amount as value).
/// The platform services forward them to the analytics client in use; with none in use, they go nowhere.
/// </summary>
public static class EconomyEvents
{
    public static event Action<string, float>? Design;

    internal static void Report(string text, float value) => Design?.Invoke(text, value);
}
