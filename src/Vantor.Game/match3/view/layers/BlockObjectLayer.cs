using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>The object layer of blocks; it also owns the sweep particle that trails a swapped block.</summary>
public sealed class BlockObjectLayer : ObjectLayer
{
    public const string SweepTemplateName = "VFXSweep";

    readonly GameObject? _sweepEffect;

    public BlockObjectLayer(int order, string name, TilemapSettings settings, BoardViewData data, LayerStack layerStack)
        : base(order, name, settings, data, layerStack)
    {
        if (data.layerViewData.FindTemplate(SweepTemplateName) is not { } sweep) return;
        _sweepEffect = sweep.Instantiate(_grid.GameObject);
        _sweepEffect.SetActive(false);
    }

    public GameObject? SweepObject => _sweepEffect;

    /// <summary>Plays the sweep at <paramref name="pos"/>, turned toward <paramref name="targetPosition"/>.</summary>
    public void Sweep(Vector3 pos, Vector3 targetPosition)
    {
        if (_sweepEffect is not { } sweep || !sweep) return;
        sweep.SetActive(true);
        sweep.Transform.Position = pos;
        var d = targetPosition - pos;
        sweep.Transform.LocalAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        sweep.GetComponentInChildren<ParticleSystem>()?.Play();
    }
}
