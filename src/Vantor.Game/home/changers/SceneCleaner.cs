using Vantor.Logger;

namespace Vantor.HomeDesign;

/// <summary>
/// Rubbish to clear: every child is rubbish, there are no variants or placeholders, and a cleaned spot always
/// reports index 1.
/// </summary>
public sealed class SceneCleaner : DecorChanger
{
    public const int CleanedIndex = 1;

    public override void Init() => DecorType = DecorType.SceneCleaner;

    public override void InitModelVariants()
    {
        ModelVariants.Clear();
        PlaceHolder.Clear();
        Items.Clear();
        foreach (var child in GameObject.Children)
        {
            ModelVariants.Add(child);
            if (child.GetComponent<Item>() is { } item) Items.Add(item);
        }
    }

    public override void Change(int index) => HideRubbish();

    public override void LoadPreview(int index) { }

    public override void LoadAppliedChangesOnConfirm(int appliedIndex)
    {
        if (appliedIndex == ItemIndex.Old) return;
        HideRubbish();
        OnDecorFinalized(CleanedIndex);
    }

    public override void LoadAppliedChangesOnCancel(int appliedIndex)
    {
        if (appliedIndex != ItemIndex.Old) HideRubbish();
    }

    public override void InitActionObjects(int index) => LoadAppliedChangesOnConfirm(index);

    public override void LoadPlaceHolder() { }

    public override void HidePlaceHolder() { }

    /// <summary>Smoke at the first rubbish, then the cleaning burst over all of it: the list asked for is not used.</summary>
    public override void Play3DParticle(VfxManager manager, ParticlesType[] types)
    {
        if (ModelVariants.Count == 0)
        {
            EngineLog.Error("The cleaner " + GameObject.Name + " has no rubbish to play its effects at");
            return;
        }
        manager.PlayParticle(ParticlesType.Smoke, ModelVariants[0]);
        manager.PlayParticle(ParticlesType.CleanParticle, GameObject);
    }

    void HideRubbish()
    {
        foreach (var m in ModelVariants) m.SetActive(false);
    }
}
