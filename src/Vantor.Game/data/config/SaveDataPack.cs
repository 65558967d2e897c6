namespace Vantor.Data;

/// <summary>The envelope of the server's profile copy: empty text asks for it, a single space clears it.</summary>
public sealed class SaveDataPack
{
    public string? ID;
    public string? SavedData;
}
