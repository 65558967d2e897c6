using Vantor.Data;
using Vantor.Meta.Shop;

namespace Vantor.UI.Match3;

/// <summary>
/// The extra-move pack sold for money from the out-of-moves window, and the levels at which that offer may show.
/// Its label promises 5 moves a pack, the balance's <c>MoveToBeAddedOnPurchaseWithGem</c>.
/// </summary>
public sealed class ExtraMovePackData
{
    public List<int> levelsHaveExtraMoveOption = [3, 5, 8, 11];

    /// <summary>Three packs of five moves, a third off.</summary>
    public Product Pack = new()
    {
        Title = "بسته‌ی حرکت",
        Sku = "extra_move_pack_3",
        Price = 29_000,
        DiscountRate = 30,
        Earnings = [new ProductEarning { Currency = CurrencyName.ExtraMovePack, Amount = 3 }],
    };
}
