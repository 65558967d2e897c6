using Vantor.Core.Modules.GUI;

namespace Vantor.UI.WindowKit;

/// <summary>
/// A window made of kit parts: its layout is built once, into the window's own world, at its first
/// <see cref="Init"/>, while the window may still be inactive, so that every reference is wired before it opens.
/// </summary>
public abstract class KitWindow : Window
{
    /// <summary>Whether the layout stands; until the first <see cref="Init"/> the window has none of its parts.</summary>
    protected bool IsBuilt { get; private set; }

    public override void Init()
    {
        if (!IsBuilt)
        {
            IsBuilt = true;
            using (Kit.For(World)) BuildLayout();
            OnBuilt();
        }
        base.Init();
    }

    /// <summary>Makes the window's parts; runs once.</summary>
    protected abstract void BuildLayout();

    /// <summary>Runs once, right after the layout is built: the place to subscribe to the parts it made.</summary>
    protected virtual void OnBuilt() { }
}
