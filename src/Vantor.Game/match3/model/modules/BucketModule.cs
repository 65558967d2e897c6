/*
 * Turns the health inherited from RestrictionModule into a rising fill counter. Clear raises it on
 * accepted hits and sets IsActive when it wraps; the flag then stays up until BurstComplete or a
 * new SetView. Accepted damage is used up and null is reported, so hits never remove the bucket.
 */
using Vantor.Match3.Views;

namespace Vantor.Match3.Cells.Modules;

/// <summary>A bucket of one colour: accepted hits fill it; the third makes it active, to paint blocks, and it starts again.</summary>
public class BucketModule : RestrictionModule
{
    public const int FullHealth = 4;

    public BlockColor color;
    public bool IsActive { get; private set; }
    IBucketModuleView? _bucketModuleView;

    public override void SetView(IModuleView view)
    {
        base.SetView(view);
        if (view is IBucketModuleView bucketView) _bucketModuleView = bucketView;
        IsActive = false;
        _bucketModuleView?.SetHealth(color, Restriction.health, false);
    }

    public void BurstComplete() => IsActive = false;

    public override void Clear(Cell? cell, ref int damage, HitType hitType, Action<BaseModule?>? onFinished)
    {
        if ((Restriction.hitType & hitType) == hitType)
        {
            // From health 1, accepted hits give 2, then 3, then 4, which wraps to 1 and activates.
            Restriction.health++;
            if (Restriction.health < FullHealth) BoardAudio.Play("bucket-fill");
            else
            {
                Restriction.health = 1;
                IsActive = true;
                BoardAudio.Play("bucket-active");
            }
            SetHealthDigit(Restriction.health);
            _bucketModuleView?.SetHealth(color, Restriction.health, IsActive);
            damage = 0;
        }
        onFinished?.Invoke(null);
    }
}
