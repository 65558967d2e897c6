using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;

namespace Vantor.UI.Editor;

/// <summary>
/// The variant chooser: the spot's three variants as thumbnails, a fourth for its luxury variant, a frame around
/// the chosen one, and OK and Cancel. The editor has one at the bottom of the screen and one at the top.
/// </summary>
public sealed partial class SetView : Component
{
    public const int ThumbnailCount = 4;
    public const int LuxuryThumbnail = 3;
    public const float HighlightMargin = 10f;

    public event Action<ActionSetData, ItemData>? OnItemSelected;
    public event Action<ActionSetData, int>? OnOkButtonClicked;
    public event Action<ActionSetData>? OnCancelButtonClicked;

    public ActionSetData? _data;
    public Image? _selectHighLight;
    public Button? _okButton;
    public Button? _cancelButton;
    public GameObject? _luxuryPrice;
    public Text? _luxuryPriceText;
    public ItemView[] _items = [];
    public int _selectedIndex;
    public RectTransform? _thisTransform;
    public float _initialWidths;
    Routine? _placing;

    public int SelectedIndex => _selectedIndex;
    public ActionSetData? Data => _data;
    public IReadOnlyList<ItemView> Items => _items;

    protected override void OnEnable()
    {
        if (_okButton is not null) _okButton.Clicked += Ok;
        if (_cancelButton is not null) _cancelButton.Clicked += Cancel;
        foreach (var item in _items) item.OnClicked += ItemClicked;
    }

    protected override void OnDisable()
    {
        if (_okButton is not null) _okButton.Clicked -= Ok;
        if (_cancelButton is not null) _cancelButton.Clicked -= Cancel;
        foreach (var item in _items) item.OnClicked -= ItemClicked;
    }

    /// <summary>Fills the chooser with the spot's variants; with a state, the applied one is chosen, else variant 1.</summary>
    public void Init(ActionSetData data, ActionSetState? state)
    {
        _data = data;
        _selectedIndex = state?.AppliedIndex ?? ItemIndex.FirstVariant;
        FillThumbnails(data);

        var luxury = data.HasLuxuryVariant;
        _luxuryPrice?.SetActive(luxury && state is not { IsLuxuryPurchased: true });
        if (luxury && _luxuryPriceText is not null) _luxuryPriceText.Value = data.LuxuryPrice.ToString(CultureInfo.InvariantCulture);
        if (_thisTransform is { } rt)
            // The chooser stretches across the screen less a negative margin: halving the margin widens it for the fourth thumbnail.
            rt.SizeDelta = rt.SizeDelta with { X = luxury ? (_initialWidths + _initialWidths) * 0.25f : _initialWidths };

        if (_items.Length > LuxuryThumbnail) _items[LuxuryThumbnail].GameObject.SetActive(luxury);
        LayOut(luxury ? ThumbnailCount : ThumbnailCount - 1);
        SizeHighlight();
        _placing?.Stop();
        _placing = GameObject.ActiveInHierarchy ? StartRoutine(PlaceHighlightLater()) : null;
        MoveHighlight(_selectedIndex);
    }

    /// <summary>
    /// Entry p of the spot's items goes to thumbnail p; with four or more entries the old model (index 0) is left
    /// out, and when it heads the list the others move up one.
    /// </summary>
    void FillThumbnails(ActionSetData data)
    {
        var entries = data.ItemsData;
        var skipOld = entries.Length >= 4;
        var shift = 0;
        if (skipOld)
            foreach (var entry in entries)
                if (entry.Index == ItemIndex.Old) shift = 1;
        for (var p = 0; p < entries.Length; p++)
        {
            var entry = entries[p];
            if (skipOld && entry.Index == ItemIndex.Old) continue;
            var slot = p - shift;
            if (slot >= 0 && slot < _items.Length) _items[slot].Init(entry);
        }
    }

    IEnumerator PlaceHighlightLater()
    {
        yield return null;
        yield return null;
        MoveHighlight(_selectedIndex);
    }

    /// <summary>The frame goes round thumbnail <paramref name="index"/> - 1, keeping its height.</summary>
    public void MoveHighlight(int index)
    {
        if (_selectHighLight is null) return;
        var slot = Math.Clamp(index - 1, 0, Math.Max(0, _items.Length - 1));
        if (slot >= _items.Length) return;
        var rt = _selectHighLight.RectTransform;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = _items[slot].GetComponent<RectTransform>()!.AnchoredPosition.X };
    }

    void SizeHighlight()
    {
        if (_selectHighLight is null || _items.Length == 0) return;
        var first = _items[0];
        var box = first.GetComponent<RectTransform>()!.SizeDelta;
        var picture = first._thumbnail?.Sprite?.Size ?? box;
        var scale = picture.X > 0 && picture.Y > 0 ? MathF.Min(box.X / picture.X, box.Y / picture.Y) : 1f;
        _selectHighLight.RectTransform.SizeDelta = new Vector2(picture.X * scale, picture.Y * scale) + new Vector2(HighlightMargin);
    }

    void ItemClicked(ItemData item)
    {
        if (_data is null) return;
        _selectedIndex = item.Index;
        MoveHighlight(_selectedIndex);
        OnItemSelected?.Invoke(_data, item);
    }

    void Ok()
    {
        if (_data is not null) OnOkButtonClicked?.Invoke(_data, _selectedIndex);
    }

    void Cancel()
    {
        if (_data is not null) OnCancelButtonClicked?.Invoke(_data);
    }
}
