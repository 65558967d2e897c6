namespace Vantor.Data;

/// <summary>The server's answer to the test-group request.</summary>
public sealed class ProfileABGroupPack
{
    public string? GroupName;
}
