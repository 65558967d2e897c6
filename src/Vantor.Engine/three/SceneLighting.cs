using System.Numerics;

namespace Vantor.Engine;

/// <summary>
/// The light of a 3D scene: a warm key light from a direction (the sun through the window) that casts soft
/// shadows over <see cref="ShadowCenter"/> ± <see cref="ShadowExtent"/>, a cool fill from another side, and the
/// ambient that keeps shadows from going black. One per scene; without it a default afternoon is used.
/// </summary>
public sealed class SceneLighting : Component
{
    /// <summary>The direction the key light travels (from the light into the scene).</summary>
    public Vector3 KeyDirection { get; set; } = Vector3.Normalize(new Vector3(-0.6f, -0.7f, -0.38f));
    public Color KeyColor { get; set; } = Color.Hex("#FFE2B0");
    public float KeyIntensity { get; set; } = 1.05f;
    public Vector3 FillDirection { get; set; } = Vector3.Normalize(new Vector3(0.7f, -0.3f, -0.45f));
    public Color FillColor { get; set; } = Color.Hex("#9DB8E8");
    public float FillIntensity { get; set; } = 0.35f;
    public Color Ambient { get; set; } = Color.Hex("#6E5E58");
    /// <summary>How dark a full shadow is: 0 none, 1 the key light wholly gone.</summary>
    public float ShadowStrength { get; set; } = 0.8f;
    /// <summary>The blur of shadow edges, in shadow-map texels.</summary>
    public float ShadowSoftness { get; set; } = 2.5f;
    public int ShadowMapSize { get; set; } = 1024;
    public Vector3 ShadowCenter { get; set; } = new(0f, 1.2f, 0f);
    public float ShadowExtent { get; set; } = 4.6f;
    public Color Background { get; set; } = Color.Hex("#33221B");

    /// <summary>The lighting of the world's active scene, or a default one.</summary>
    public static SceneLighting Of(World world) => world.FindObjectOfType<SceneLighting>() ?? Default;

    static readonly SceneLighting Default = new();
}
