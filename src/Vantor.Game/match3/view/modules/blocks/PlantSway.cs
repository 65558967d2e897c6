using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>
/// The living picture of a plant block, added to its "plant-animation" effect: the plant's sprite sways gently
/// about its pot. It moves in its own step, so it starts again by itself each time the board's reveal disables
/// and re-enables the block, and it restarts the effect's particles then too.
/// </summary>
public sealed class PlantSway : Component
{
    public const string PictureName = "plant-picture";
    const float SwayDegrees = 4f;
    const float SwaySeconds = 1.6f;
    const float BreathScale = 0.025f;
    const float FootDepth = 0.43f;

    Transform? _picture;
    SpriteRenderer? _drawn;
    float _time;

    /// <summary>Gives <paramref name="effect"/> the plant's picture, once.</summary>
    public static void Ensure(GameObject effect, Sprite? sprite)
    {
        var sway = effect.GetComponent<PlantSway>() ?? effect.AddComponent<PlantSway>();
        if (sway._picture == null)
        {
            // The picture pivots at its foot, so it sways about the pot's base and not its middle.
            var pivot = new GameObject(PictureName, effect);
            pivot.Transform.LocalPosition = new Vector3(0f, -FootDepth, 0f);
            var art = new GameObject("art", pivot);
            art.Transform.LocalPosition = new Vector3(0f, FootDepth, 0f);
            var renderer = art.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = BlockTemplate.SortingOrder;
            renderer.MaskInteraction = MaskTilemap.PieceClip;
            sway._picture = pivot.Transform;
        }
        var drawn = sway._picture.GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        sway._drawn = drawn;
        if (drawn != null && sprite != null) drawn.Sprite = sprite;
        sway._time = 0f;
    }

    protected override void OnEnable()
    {
        _time = 0f;
        if (GetComponent<ParticleSystem>() is { Looping: true } particles) particles.Play();
    }

    protected override void Update(float deltaTime)
    {
        if (_picture == null) return;
        _time += deltaTime;
        var phase = _time / SwaySeconds * MathF.Tau;
        _picture.LocalAngle = MathF.Sin(phase) * SwayDegrees;
        var breath = 1f + MathF.Sin(phase * 2f) * BreathScale;
        _picture.LocalScale = new Vector3(1f, breath, 1f);
        // A plant leaving through an exit slides out under the tray's edge, as a piece does.
        if (_drawn != null) _drawn.MaskInteraction = MaskTilemap.PieceMasking(Transform.Position);
    }
}
