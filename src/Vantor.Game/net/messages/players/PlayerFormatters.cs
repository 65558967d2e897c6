/*
 * Describes how player lookups and player records travel as maps with named keys. Each class hands
 * its base a list of keys, and each key pairs a wire name with a getter used for writing and a
 * setter used for reading. The names are string literals, so renaming a C# property leaves the
 * wire unchanged, while editing a literal breaks the exchange with the other side. Nested values
 * such as PlayerInfo or NameLevelPair have formatters of their own, which NetRows registers
 * together with the array and dictionary types used here.
 */
using Vantor.Serialization;

namespace Dravo.Common;

sealed class PlayerInfoArgsFormatter() : MapFormatter<PlayerInfoArgs>(
    Key("User", m => m.User, (ref PlayerInfoArgs m, long v) => m.User = v));

/// <summary>
/// StateInfo holds a full PlayerInfo here, while the same key in PlayerShortInfo holds the smaller
/// PlayerStateShortInfo; the two bodies are not interchangeable.
/// </summary>
sealed class PlayerInfoResFormatter() : MapFormatter<PlayerInfoRes>(
    Key("StateInfo", m => m.StateInfo, (ref PlayerInfoRes m, PlayerInfo? v) => m.StateInfo = v));

sealed class PlayersShortInfoArgsFormatter() : MapFormatter<PlayersShortInfoArgs>(
    Key("Users", m => m.Users, (ref PlayersShortInfoArgs m, long[]? v) => m.Users = v));

/// <summary>
/// The array type needs its own row beside the element's; NetRows adds
/// ArrayFormatter&lt;PlayerShortInfo&gt; for it.
/// </summary>
sealed class PlayersShortInfoResFormatter() : MapFormatter<PlayersShortInfoRes>(
    Key("Players", m => m.Players, (ref PlayersShortInfoRes m, PlayerShortInfo[]? v) => m.Players = v));

/// <summary>
/// Each entry carries its own UserId, so a reader can match entries to the ids it asked for without
/// relying on their position. StateInfo may be null.
/// </summary>
sealed class PlayerShortInfoFormatter() : MapFormatter<PlayerShortInfo>(
    Key("UserId", m => m.UserId, (ref PlayerShortInfo m, long v) => m.UserId = v),
    Key("StateInfo", m => m.StateInfo, (ref PlayerShortInfo m, PlayerStateShortInfo? v) => m.StateInfo = v));

/// <summary>
/// Rating and Level are int here but long and uint in PlayerInfo. A rating of 3,000,000,000 fits
/// there and exceeds the int range here, so keep each setter's type equal to its property's.
/// </summary>
sealed class PlayerStateShortInfoFormatter() : MapFormatter<PlayerStateShortInfo>(
    Key("Rating", m => m.Rating, (ref PlayerStateShortInfo m, int v) => m.Rating = v),
    Key("Name", m => m.Name, (ref PlayerStateShortInfo m, string? v) => m.Name = v),
    Key("Level", m => m.Level, (ref PlayerStateShortInfo m, int v) => m.Level = v));

/// <summary>
/// Hero and deck cards share the NameLevelPair formatter, the deck through an array whose entries
/// may be null. The donation table uses the DictionaryFormatter&lt;long, long&gt; row.
/// </summary>
sealed class PlayerInfoFormatter() : MapFormatter<PlayerInfo>(
    Key("Name", m => m.Name, (ref PlayerInfo m, string? v) => m.Name = v),
    Key("Rating", m => m.Rating, (ref PlayerInfo m, long v) => m.Rating = v),
    Key("MaxRating", m => m.MaxRating, (ref PlayerInfo m, long v) => m.MaxRating = v),
    Key("Level", m => m.Level, (ref PlayerInfo m, uint v) => m.Level = v),
    Key("CanBeClanMember", m => m.CanBeClanMember, (ref PlayerInfo m, bool v) => m.CanBeClanMember = v),
    Key("Wins", m => m.Wins, (ref PlayerInfo m, uint v) => m.Wins = v),
    Key("DominatedWins", m => m.DominatedWins, (ref PlayerInfo m, uint v) => m.DominatedWins = v),
    Key("HeroNameLevel", m => m.HeroNameLevel, (ref PlayerInfo m, NameLevelPair? v) => m.HeroNameLevel = v),
    Key("DeckCardsNameLevelPair", m => m.DeckCardsNameLevelPair,
        (ref PlayerInfo m, NameLevelPair?[]? v) => m.DeckCardsNameLevelPair = v),
    Key("CurrentFavoriteCard", m => m.CurrentFavoriteCard, (ref PlayerInfo m, string? v) => m.CurrentFavoriteCard = v),
    Key("CardsFound", m => m.CardsFound, (ref PlayerInfo m, int v) => m.CardsFound = v),
    Key("UserId", m => m.UserId, (ref PlayerInfo m, long v) => m.UserId = v),
    Key("UserArena", m => m.UserArena, (ref PlayerInfo m, uint v) => m.UserArena = v),
    Key("ClanDonationTable", m => m.ClanDonationTable,
        (ref PlayerInfo m, Dictionary<long, long>? v) => m.ClanDonationTable = v));

/// <summary>
/// NameLevelPair keeps a parameterless constructor beside its full one, so no Create override is
/// needed.
/// </summary>
sealed class NameLevelPairFormatter() : MapFormatter<NameLevelPair>(
    Key("Name", m => m.Name, (ref NameLevelPair m, string? v) => m.Name = v),
    Key("Level", m => m.Level, (ref NameLevelPair m, uint v) => m.Level = v));

/// <summary>
/// Both flags are carried independently; nothing here checks that they agree with each other or
/// with TimeRemained.
/// </summary>
sealed class PlayerChestInfoFormatter() : MapFormatter<PlayerChestInfo>(
    Key("Type", m => m.Type, (ref PlayerChestInfo m, string? v) => m.Type = v),
    Key("Unlocking", m => m.Unlocking, (ref PlayerChestInfo m, bool v) => m.Unlocking = v),
    Key("Unlocked", m => m.Unlocked, (ref PlayerChestInfo m, bool v) => m.Unlocked = v),
    Key("TimeRemained", m => m.TimeRemained, (ref PlayerChestInfo m, ulong v) => m.TimeRemained = v));

/// <summary>
/// The key is RemainingTime here but TimeRemained in PlayerChestInfo, so the two cannot share a key
/// definition.
/// </summary>
sealed class PlayerStarChestInfoFormatter() : MapFormatter<PlayerStarChestInfo>(
    Key("Count", m => m.Count, (ref PlayerStarChestInfo m, int v) => m.Count = v),
    Key("Stars", m => m.Stars, (ref PlayerStarChestInfo m, long v) => m.Stars = v),
    Key("RemainingTime", m => m.RemainingTime, (ref PlayerStarChestInfo m, ulong v) => m.RemainingTime = v),
    Key("NextCounterStartTime", m => m.NextCounterStartTime,
        (ref PlayerStarChestInfo m, ulong v) => m.NextCounterStartTime = v));

/// <summary>
/// Deck and Hero are public fields, not properties; the getter and setter lambdas work the same for
/// both. The deck or single cards in it may be null.
/// </summary>
sealed class PlayerDeckInfoFormatter() : MapFormatter<PlayerDeckInfo>(
    Key("Deck", m => m.Deck, (ref PlayerDeckInfo m, string?[]? v) => m.Deck = v),
    Key("Hero", m => m.Hero, (ref PlayerDeckInfo m, string? v) => m.Hero = v));

/// <summary>
/// The status is an enumeration, written and read through the
/// GenericEnumFormatter&lt;UserStatus&gt; row.
/// </summary>
sealed class PlayerDetailsFormatter() : MapFormatter<PlayerDetails>(
    Key("Status", m => m.Status, (ref PlayerDetails m, UserStatus v) => m.Status = v));
