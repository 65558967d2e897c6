/*
 * Shows one variant at a time by hiding everything, then revealing list position index - 1.
 * InitModelVariants must run first, since the lists start empty. Only Change and LoadPreview bring
 * the placeholders back.
 */
namespace Vantor.HomeDesign;

/// <summary>A spot with no old model: the room shows nothing there until a variant is bought. Item i sits at position i - 1.</summary>
public sealed class GameObjChanger : DecorChanger
{
    public override void Init() => DecorType = DecorType.GameObjChanger;

    public override void InitModelVariants() => Sort(withPrevModel: false, null);

    public override void Change(int index)
    {
        HideAll();
        if (index != ItemIndex.Old) Reveal(index - 1, full: false);
        LoadPlaceHolder();
    }

    public override void LoadPreview(int index)
    {
        HideAll();
        // The old item has no model here, so its preview shows position 0, the first variant; item
        // 3 maps to position 2.
        Reveal(index == ItemIndex.Old ? 0 : index - 1, full: true);
        LoadPlaceHolder();
    }

    public override void LoadAppliedChangesOnConfirm(int appliedIndex)
    {
        HideAll();
        // Returns before the event, so listeners hear nothing for the old item.
        if (appliedIndex == ItemIndex.Old) return;
        Reveal(appliedIndex - 1, full: true);
        OnDecorFinalized(appliedIndex);
    }

    public override void LoadAppliedChangesOnCancel(int appliedIndex)
    {
        HideAll();
        if (appliedIndex == ItemIndex.Old) return;
        Reveal(appliedIndex - 1, full: false);
    }

    public override void InitActionObjects(int index)
    {
        HideAll();
        if (index != ItemIndex.Old) Activate(index - 1);
    }
}
