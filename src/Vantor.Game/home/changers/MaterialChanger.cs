namespace Vantor.HomeDesign;

/// <summary>
/// A repaint (walls, floors): whole objects swap as with an old model, but with no bounce, since a wall that
/// squashes looks broken. Previewing the old model shows variant 1.
/// </summary>
public sealed class MaterialChanger : GameObjChangerWithPrevModel
{
    public override void Init() => DecorType = DecorType.MaterialChanger;

    public override void RevealObject(Item obj, bool fullBounce) => obj.GameObject.SetActive(true);

    public override void LoadPreview(int index) => Change(index == ItemIndex.Old ? ItemIndex.FirstVariant : index);
}
