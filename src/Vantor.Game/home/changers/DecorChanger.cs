using Vantor.Engine;
using Vantor.Logger;

namespace Vantor.HomeDesign;

/// <summary>
/// How a spot's models are shown: which child is the old model, which are the variants and which are placeholders,
/// and what a preview, a confirmation, a cancel and a saved choice look like. A confirmed choice is reported
/// through <see cref="DecorFinalized"/>.
/// </summary>
public abstract class DecorChanger : Component
{
    public event Action<int>? DecorFinalized;
    public List<GameObject> ModelVariants = [];
    public List<GameObject> PlaceHolder = [];
    public List<Item> Items = [];
    public DecorType DecorType;

    public abstract void Init();
    public abstract void InitModelVariants();
    public abstract void Change(int index);
    public abstract void LoadPreview(int index);
    public abstract void LoadAppliedChangesOnConfirm(int appliedIndex);
    public abstract void LoadAppliedChangesOnCancel(int appliedIndex);
    public abstract void InitActionObjects(int index);

    public virtual void RevealObject(Item obj, bool fullBounce)
    {
        if (fullBounce) obj.FullBounce();
        else obj.HalfBounce();
    }

    public virtual void RemoveObject(GameObject obj) => obj.SetActive(false);

    /// <summary>Plays each type in order at the spot's second model: its boxes shape every effect.</summary>
    public virtual void Play3DParticle(VfxManager manager, ParticlesType[] types)
    {
        // A spot with a single model has no second one; the first is the best stand-in.
        if (ModelVariants.Count == 0) return;
        var target = ModelVariants[ModelVariants.Count > 1 ? 1 : 0];
        foreach (var type in types) manager.PlayParticle(type, target);
    }

    public virtual void LoadPlaceHolder()
    {
        foreach (var p in PlaceHolder) p.SetActive(true);
    }

    public virtual void HidePlaceHolder()
    {
        foreach (var p in PlaceHolder) p.SetActive(false);
    }

    public void OnDecorFinalized(int index) => DecorFinalized?.Invoke(index);

    /// <summary>Hides every model and placeholder of the spot.</summary>
    protected virtual void HideAll()
    {
        foreach (var p in PlaceHolder) p.SetActive(false);
        foreach (var m in ModelVariants) m.SetActive(false);
    }

    /// <summary>Sorts the children: models by item index in hierarchy order, children without item data as placeholders.</summary>
    protected void Sort(bool withPrevModel, Action<GameObject>? prevModel)
    {
        ModelVariants.Clear();
        PlaceHolder.Clear();
        Items.Clear();
        GameObject? old = null;
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<ItemData>() is not { } data) { PlaceHolder.Add(child); continue; }
            if (data.Index == ItemIndex.Old)
            {
                if (!withPrevModel)
                {
                    EngineLog.Error("The Decor Action " + GameObject.Name + " can't have a model with index 0");
                    continue;
                }
                old = child;
                continue;
            }
            ModelVariants.Add(child);
            if (child.GetComponent<Item>() is { } item) Items.Add(item);
        }
        if (old is not null)
        {
            ModelVariants.Insert(0, old);
            if (old.GetComponent<Item>() is { } item) Items.Insert(0, item);
            prevModel?.Invoke(old);
        }
    }

    /// <summary>The model at list position <paramref name="position"/>, when the room provides it.</summary>
    protected bool TryModel(int position, out GameObject model)
    {
        model = null!;
        if (position < 0 || position >= ModelVariants.Count) return false;
        model = ModelVariants[position];
        return true;
    }

    /// <summary>Reveals list position <paramref name="position"/>; an index the room does not hold shows nothing.</summary>
    protected void Reveal(int position, bool full)
    {
        if (!TryModel(position, out var model)) return;
        if (model.GetComponent<Item>() is { } item) RevealObject(item, full);
        else model.SetActive(true);
    }

    protected void Activate(int position)
    {
        if (TryModel(position, out var model)) model.SetActive(true);
    }
}
