namespace Vantor.Match3.View;

/// <summary>
/// The particles of an effect, as data: a few recipes, each tinted per effect, draw every burst of the board.
/// Colours are "#RRGGBB" or "#RRGGBBAA"; sizes and speeds are in cells.
/// </summary>
public sealed class ParticleRecipe
{
    public string? sprite;
    public float duration = 0.5f;
    public bool looping;
    public float rate;
    public int burst = 12;
    public float lifetimeMin = 0.3f;
    public float lifetimeMax = 0.5f;
    public float speedMin = 1.5f;
    public float speedMax = 3.5f;
    public float sizeMin = 0.12f;
    public float sizeMax = 0.28f;
    public float endSizeScale = 0.3f;
    public float spread = 360f;
    /// <summary>
    /// Directions to shoot along, in degrees (0 right, 90 up), the burst shared among them and each particle turned
    /// along its way, as a line booster's beams run both ways along their row; none shoots up.
    /// </summary>
    public float[]? directions;
    public float emitRadius = 0.1f;
    public float gravity;
    public float angularVelocity;
    public string startColor = "#FFFFFF";
    public string endColor = "#FFFFFF00";
    public int sortingOrder = 20;
}
