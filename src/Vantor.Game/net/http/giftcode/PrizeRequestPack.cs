/// <summary>A gift-code request: the code the player typed.</summary>
public sealed class PrizeRequestPack
{
    public string? PrizeCode;
}
