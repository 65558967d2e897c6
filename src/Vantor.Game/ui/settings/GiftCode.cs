namespace Vantor.UI.Settings;

/// <summary>
/// What may be sent as a gift code. Codes are short; a longer text is refused before any request, so that what the
/// player pastes never grows the request. What is sent is escaped as one piece of the path by the server client.
/// </summary>
public static class GiftCode
{
    public const int MaxLength = 32;

    /// <summary>Whether the typed text may go to the server; an empty code is sent too.</summary>
    public static bool IsSendable(string? code) => code is null || code.Length <= MaxLength;
}
