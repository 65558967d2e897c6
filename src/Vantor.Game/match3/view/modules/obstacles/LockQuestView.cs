/*
 * Holds the lock's label, picture and coloured sprites for LockModuleQuestView, along with the
 * label's resting scale, which its shake returns to.
 */
using System.Numerics;
using Vantor.Engine;

namespace Vantor.Match3.View.Modules;

/// <summary>The component of the lock-quest template: the coloured lock and the label of the blocks still to collect.</summary>
public sealed class LockQuestView : Component
{
    public WorldText? textMeshComponent;
    public SpriteRenderer? spriteRenderer;
    public Sprite? redLock, greenLock, cyanLock, purpleLock, yellowLock, orangeLock;
    public Vector3 startScale = Vector3.One;
    bool _startRead;

    protected override void Awake() => ReadStartScale();

    public void ReadStartScale()
    {
        // The scale is read once, so a later call cannot store a mid-shake size. Without a label
        // the flag stays unset, and a later call can still read it.
        if (_startRead || textMeshComponent == null) return;
        _startRead = true;
        startScale = textMeshComponent.Transform.LocalScale;
    }

    /// <summary>
    /// Null means there is no sprite for the colour, and the caller then keeps its present picture.
    /// </summary>
    public Sprite? LockOf(BlockColor color) => color switch
    {
        BlockColor.Red => redLock,
        BlockColor.Green => greenLock,
        BlockColor.Cyan => cyanLock,
        BlockColor.Purple => purpleLock,
        BlockColor.Yellow => yellowLock,
        BlockColor.Orange => orangeLock,
        _ => null,
    };
}
