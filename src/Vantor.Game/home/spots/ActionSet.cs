/*
 * Carries preview, variant change, confirm and cancel from the room to the spot's DecorChanger and
 * keeps the outcome in one ActionSetState. Stage.Enter hands over the VfxManager, then calls Init,
 * which wires the changer and the items; a saved state follows through SetState. Previews and
 * variant changes leave the state alone: the applied index and the purchase flags are written when
 * the changer raises DecorFinalized. Stage puts this same state object in its map, so a write here
 * shows there too.
 */
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.Logger;

namespace Vantor.HomeDesign;

/// <summary>
/// The controller of one decoration spot: its saved state, its changer and its effects. The room calls it; it
/// never touches the models itself, its changer does.
/// </summary>
public sealed class ActionSet : Component
{
    static readonly ParticlesType[] FirstPreviewParticles = [ParticlesType.Smoke];
    static readonly ParticlesType[] PreviewOnClickParticles = [ParticlesType.HorizontalBarStars, ParticlesType.SphereLight];
    static readonly ParticlesType[] ChangeParticles = [ParticlesType.SmallStars];
    static readonly ParticlesType[] FinalizeParticles =
        [ParticlesType.LongBeams, ParticlesType.PuffStars, ParticlesType.GreenSphereLight, ParticlesType.RisingWhiteStars];

    public event Action<ActionSetData, ActionSetState>? OnActionSetPressed;
    ActionSetData? _data;
    ActionSetState? _state;
    DecorChanger? _decorChanger;
    VfxManager? _vfxManager;
    Item[] _items = [];

    public ActionSetData Data => _data ??= GetComponent<ActionSetData>()
        ?? throw new InvalidOperationException(GameObject.Name + " is a spot without ActionSetData");

    /// <summary>
    /// Created on first read as an unbought spot at index 0, so a room entered for the first time
    /// needs no SetState.
    /// </summary>
    public ActionSetState State => _state ??= new ActionSetState
    {
        Name = Data.Info,
        HasLuxuryVariant = Data.HasLuxuryVariant,
        AppliedIndex = ItemIndex.Old,
    };

    public string ActionName => Data.Info;

    public DecorChanger? Changer => _decorChanger;

    public IReadOnlyList<Item> Items => _items;

    public VfxManager? Vfx => _vfxManager;

    public void Init()
    {
        // Handlers come off the old changer and items before the fields are replaced, or a second
        // Init would report one press twice.
        if (_decorChanger is not null) _decorChanger.DecorFinalized -= DecorFinalized;
        foreach (var item in _items) item.OnModelPressed -= ModelPressed;

        _decorChanger = GetComponent<DecorChanger>();
        _data = GetComponent<ActionSetData>();
        List<Item> items = [];
        foreach (var child in GameObject.Children)
            if (child.ActiveSelf && child.GetComponent<Item>() is { } item) items.Add(item);
        _items = [.. items];
        // Without a changer the items stay unwired, so presses on this spot go unreported.
        if (_decorChanger is null)
        {
            EngineLog.Error("The spot " + GameObject.Name + " has no Decor Changer");
            return;
        }
        _decorChanger.DecorFinalized += DecorFinalized;
        _decorChanger.InitModelVariants();
        // On a first entry this is the default index 0; SetState repeats the call with the saved
        // one.
        _decorChanger.InitActionObjects(State.AppliedIndex);
        _decorChanger.Init();
        if (_decorChanger.DecorType != Data.DecorType)
            EngineLog.Error("The Selected Decor Type is not Compatible with the  Decor Changer Component Attached to " + GameObject.Name);
        foreach (var item in _items) item.OnModelPressed += ModelPressed;
    }

    public void Init(VfxManager vfxManager) => _vfxManager = vfxManager;

    public void SetChangeableData(ActionChangeableData? changeable)
    {
        // The room offers each entry to each spot, so the key decides which spot takes it.
        if (changeable is null || changeable.Info != Data.Info) return;
        Data.Price = changeable.Price;
        Data.ShowTitle = changeable.ShowTitle ?? "";
    }

    public void ActionSelectedFromUi(ActionSetData data) => _decorChanger?.LoadPlaceHolder();

    public void ActionReleased() => _decorChanger?.HidePlaceHolder();

    public void LoadPreviewFirstTime(ActionSetData data)
    {
        _decorChanger?.LoadPreview(State.AppliedIndex);
        Play(FirstPreviewParticles);
    }

    public void LoadPreviewOnClick(ActionSetData data)
    {
        _decorChanger?.LoadPreview(State.AppliedIndex);
        Play(PreviewOnClickParticles);
    }

    public void Change(ActionSetData data, int index)
    {
        _decorChanger?.Change(index);
        Play(ChangeParticles);
    }

    /// <summary>
    /// Stage counts the bought spots right after this returns, so its prize lookup includes this
    /// one only if DecorFinalized has been raised by then.
    /// </summary>
    public void FinalizeChange(ActionSetData data, int index)
    {
        Play(FinalizeParticles);
        _decorChanger?.LoadAppliedChangesOnConfirm(index);
    }

    /// <summary>
    /// Change does not touch AppliedIndex: with 2 applied and 3 tried on, cancelling goes back to
    /// 2.
    /// </summary>
    public void CancelChange(ActionSetData data) => _decorChanger?.LoadAppliedChangesOnCancel(State.AppliedIndex);

    /// <summary>Adopts a saved state (the live object, not a copy); a missing one leaves the spot unbought.</summary>
    public void SetState(ActionSetState? state)
    {
        _state = state ?? new ActionSetState { Name = Data.Info, AppliedIndex = ItemIndex.Old };
        _state.Name ??= Data.Info;
        // The room's data wins over the saved flag, so an old save follows the room as it is now.
        _state.HasLuxuryVariant = Data.HasLuxuryVariant;
        _decorChanger?.InitActionObjects(_state.AppliedIndex);
    }

    public ActionSetState GetState() => State;

    void Play(ParticlesType[] types)
    {
        if (_decorChanger is not null && _vfxManager is not null) _decorChanger.Play3DParticle(_vfxManager, types);
    }

    void ModelPressed(Item item)
    {
        if (!State.IsPurchased) return;
        OnActionSetPressed?.Invoke(Data, State);
    }

    void DecorFinalized(int index)
    {
        State.AppliedIndex = index;
        State.IsPurchased = true;
        // Set here but not cleared: applying 4 and later 1 leaves index 1 with the luxury variant
        // still bought.
        if (index == ItemIndex.Luxury) State.IsLuxuryPurchased = true;
    }
}
