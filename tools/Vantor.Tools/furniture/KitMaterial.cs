using Vantor.Engine;

namespace Vantor.Tools.Furniture;

/// <summary>A material of the kit: a colour, the room picture it is painted with, its shine and glow.</summary>
public sealed record KitMaterial(string Name, Color Color, string? Texture = null, float Shine = 0f, float Emission = 0f);
