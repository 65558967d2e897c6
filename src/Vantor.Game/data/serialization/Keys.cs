namespace Vantor.Serialization;

/// <summary>Builds map keys outside a formatter, for key lists shared by several record formatters.</summary>
static class Keys
{
    public static MapKey<T> Of<T, TValue>(string name, Func<T, TValue> get, Setter<T, TValue> set) =>
        new MapKey<T, TValue>(name, get, set, null);

    public static MapKey<T> Time<T>(string name, Func<T, DateTime> get, Setter<T, DateTime> set) =>
        new MapKey<T, DateTime>(name, get, set, TimestampFormatter.Instance);
}
