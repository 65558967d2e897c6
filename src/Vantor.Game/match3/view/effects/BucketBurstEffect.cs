using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The "bucket-active" and "bucket-impact" bursts, tinted with the colour of the bucket.</summary>
public class BucketBurstEffect : Effect
{
    public List<Color> allColors = [];
    public List<BlockColor> allBlockColors = [];
    public List<ParticleSystem> allParticles = [];

    protected override void Awake()
    {
        base.Awake();
        allParticles = GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
    }

    /// <summary>Every particle system starts in the colour listed for <paramref name="blockColor"/> (the first entry wins).</summary>
    public void SetColor(BlockColor blockColor)
    {
        var index = allBlockColors.IndexOf(blockColor);
        if (index < 0 || index >= allColors.Count) return;
        var color = allColors[index];
        foreach (var system in allParticles)
        {
            system.StartColor = color;
            system.EndColor = color with { A = 0 };
        }
    }
}
