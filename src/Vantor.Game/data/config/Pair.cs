namespace Vantor.Data;

/// <summary>One entry of the remote configuration.</summary>
public sealed class Pair
{
    public string? key;
    public string? value;
}
