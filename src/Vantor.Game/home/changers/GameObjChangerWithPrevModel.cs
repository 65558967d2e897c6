/*
 * Shows one model at a time, the old one included, by hiding all and then revealing the position
 * equal to the item index. InitModelVariants must run first to fill the lists. Change and
 * LoadPreview also restore the placeholders.
 */
using Vantor.Engine;

namespace Vantor.HomeDesign;

/// <summary>A spot that starts from an old model (item 0, list position 0): item i sits at position i.</summary>
public class GameObjChangerWithPrevModel : DecorChanger
{
    public GameObject? PrevModel;

    public override void Init() => DecorType = DecorType.GameObjChangerWithPrevModel;

    public override void InitModelVariants()
    {
        // Sort calls back only when it finds an old child, so clearing first keeps a rerun from
        // holding a stale model.
        PrevModel = null;
        Sort(withPrevModel: true, old => PrevModel = old);
    }

    public override void Change(int index)
    {
        HideAll();
        Reveal(index, full: false);
        LoadPlaceHolder();
    }

    public override void LoadPreview(int index)
    {
        HideAll();
        Reveal(index == ItemIndex.Old ? ItemIndex.FirstVariant : index, full: true);
        LoadPlaceHolder();
    }

    public override void LoadAppliedChangesOnConfirm(int appliedIndex)
    {
        HideAll();
        Reveal(appliedIndex, full: true);
        // Raised for the old item too, and even when Reveal found no model at that position.
        OnDecorFinalized(appliedIndex);
    }

    public override void LoadAppliedChangesOnCancel(int appliedIndex)
    {
        HideAll();
        Reveal(appliedIndex, full: false);
    }

    public override void InitActionObjects(int index)
    {
        HideAll();
        Activate(index);
    }

    protected override void HideAll()
    {
        PrevModel?.SetActive(false);
        base.HideAll();
    }
}
