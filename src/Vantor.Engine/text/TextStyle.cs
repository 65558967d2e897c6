namespace Vantor.Engine;

/// <summary>How a text looks: size in logical pixels, weight, colours, outline, line spacing, alignment, direction.</summary>
public readonly record struct TextStyle(
    float FontSize = 32f,
    FontWeight Weight = FontWeight.Regular,
    Color Color = default,
    Color OutlineColor = default,
    float OutlineWidth = 0f,
    float LineSpacing = 1f,
    TextAlign Align = TextAlign.Center,
    TextDirection Direction = TextDirection.RightToLeft);

/// <summary>Where the lines of a text sit across its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where a text's block of lines sits up and down its box.</summary>
public enum TextVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>The base direction of a paragraph. Persian is right to left; Latin words and numbers inside keep their own order.</summary>
public enum TextDirection
{
    RightToLeft,
    LeftToRight,
    Auto,
}
