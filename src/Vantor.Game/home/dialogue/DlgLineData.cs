namespace Vantor.HomeDesign.Dialogue;

/// <summary>One spoken line: who says it, their picture and the Persian text.</summary>
public sealed class DlgLineData
{
    public string CharacterShowName = "";
    /// <summary>Name of the speaker's picture in the "characters" atlas, such as "Selka_Happy".</summary>
    public string CharacterImage = "";
    public string DlgLineText = "";
    public string? AnalaticsEventOnShow;
}
