namespace Vantor.UI.WindowKit;

/// <summary>What a button means, and so its colour: pistachio confirms, saffron costs, pomegranate closes.</summary>
public enum Tone
{
    Confirm,
    Cost,
    Close,
    Neutral,
}
