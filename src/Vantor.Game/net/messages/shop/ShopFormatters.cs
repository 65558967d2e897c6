/*
 * Maps the shop, analytics and feedback messages to and from their serialized form. Messages with
 * members list a Key for each one, and the two without members use EmptyRecordFormatter.
 */
using Dravo.Common.Serialization;
using Vantor.Serialization;

namespace Dravo.Common;

/// <summary>
/// Both the list and its elements are nullable, so a reader of Items must allow for a null list and
/// for null entries inside it.
/// </summary>
sealed class ShopItemsResFormatter() : MapFormatter<ShopItemsRes>(
    Key("Items", m => m.Items, (ref ShopItemsRes m, List<ShopItem?>? v) => m.Items = v));

sealed class ShopItemFormatter() : MapFormatter<ShopItem>(
    Key("SKU", m => m.SKU, (ref ShopItem m, string? v) => m.SKU = v),
    Key("GemCount", m => m.GemCount, (ref ShopItem m, int v) => m.GemCount = v),
    Key("Price", m => m.Price, (ref ShopItem m, int v) => m.Price = v),
    Key("Description", m => m.Description, (ref ShopItem m, string? v) => m.Description = v));

/// <summary>
/// The string "Key" is the name of a member of the message, unrelated to the Key helper that wraps
/// it.
/// </summary>
sealed class AnalyticsEventArgsFormatter() : MapFormatter<AnalyticsEventArgs>(
    Key("Key", m => m.Key, (ref AnalyticsEventArgs m, string? v) => m.Key = v),
    Key("Data", m => m.Data, (ref AnalyticsEventArgs m, string? v) => m.Data = v));

sealed class FeedBackArgsFormatter() : MapFormatter<FeedBackArgs>(
    Key("Category", m => m.Category, (ref FeedBackArgs m, string? v) => m.Category = v),
    Key("Text", m => m.Text, (ref FeedBackArgs m, string? v) => m.Text = v),
    Key("Satisfaction", m => m.Satisfaction, (ref FeedBackArgs m, int v) => m.Satisfaction = v));

sealed class ShopItemsArgsFormatter : EmptyRecordFormatter<ShopItemsArgs>;

sealed class AnalyticsEventResFormatter : EmptyRecordFormatter<AnalyticsEventRes>;
