/*
 * Keeps a bucket's colour and health and hands them to the BucketView found on the scene object.
 * The constructor takes the starting values from the module, so they are ready when SetSceneObject
 * first draws them. Later changes come through the SetHealth overload that takes a colour, which
 * redraws and may play the burst.
 */
using Vantor.Engine;
using Vantor.Match3.Cells;
using Vantor.Match3.Cells.Modules;
using Vantor.Match3.Views;

namespace Vantor.Match3.View.Modules;

/// <summary>The view of a bucket: its fill level in its colour, and a burst in that colour when it becomes active.</summary>
public sealed class BucketModuleView : ObjectModuleView, IBucketModuleView
{
    public const string ActiveEffect = "bucket-active";

    BucketView? _bucketView;
    BlockColor _color;
    int _health;

    public BucketModuleView(BaseModule module) : base(module)
    {
        if (module is BucketModule bucket)
        {
            _color = bucket.color;
            _health = bucket.Restriction.health;
        }
    }

    public BucketView? BucketView => _bucketView;

    public override void SetSceneObject(GameObject sceneObject)
    {
        _bucketView = sceneObject.GetComponent<BucketView>();
        _bucketView?.SetHealth(_color, _health);
    }

    public void SetHealth(BlockColor color, int health, bool active)
    {
        _color = color;
        _health = health;
        _bucketView?.SetHealth(color, health);
        // The picture is already redrawn here, active or not; the burst also needs a drawn bucket
        // for its position and a layer to play on.
        if (!active || _bucketView == null || Layer == null) return;
        if (Layer.PlayEffect(_bucketView.Transform.Position, ActiveEffect) is BucketBurstEffect burst) burst.SetColor(color);
    }

    /// <summary>
    /// Only the id changes here; the picture follows the overload that takes a colour.
    /// </summary>
    public void SetHealth(Point pos, string id, int health) => Id = id;

    public void PlayEffect(Point pos, string effectName)
    {
        if (Layer is { } layer) layer.PlayEffect(layer.CellToWorld(pos), effectName);
    }

    public override void Clear(Action? onFinished) => ViewCallbacks.Later(Layer, onFinished);
}
