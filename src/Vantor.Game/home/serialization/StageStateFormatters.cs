/*
 * Describes the three saved room states as keyed entries, one formatter per type, each built from
 * rows that pair a key string with a getter and a setter. AddHomeRows registers them together with
 * dictionary formatters for the two maps nested in a stage state.
 */
using Vantor.HomeDesign.Data;

namespace Vantor.Serialization;

/// <summary>
/// Both maps allow null values, and Stage.SetState skips a null spot entry. Stage.GetState
/// refreshes ActionStates from the spots before it returns the state.
/// </summary>
sealed class StageStateFormatter() : MapFormatter<StageState>(
    Key("ActionStates", s => s.ActionStates, (ref StageState s, Dictionary<string, ActionSetState?>? v) => s.ActionStates = v),
    Key("DlgBlockStates", s => s.DlgBlockStates, (ref StageState s, Dictionary<string, DlgBlockState?>? v) => s.DlgBlockStates = v),
    Key("IsLevelCompleted", s => s.IsLevelCompleted, (ref StageState s, bool v) => s.IsLevelCompleted = v),
    Key("IsLevelOpen", s => s.IsLevelOpen, (ref StageState s, bool v) => s.IsLevelOpen = v),
    Key("Name", s => s.Name, (ref StageState s, string? v) => s.Name = v),
    Key("IsBlueprintShown", s => s.IsBlueprintShown, (ref StageState s, bool v) => s.IsBlueprintShown = v),
    Key("Index", s => s.Index, (ref StageState s, int v) => s.Index = v),
    Key("IsLevelExpired", s => s.IsLevelExpired, (ref StageState s, bool v) => s.IsLevelExpired = v),
    Key("LastDialogueBlockPlayed", s => s.LastDialogueBlockPlayed, (ref StageState s, string? v) => s.LastDialogueBlockPlayed = v),
    Key("IsChallenge", s => s.IsChallenge, (ref StageState s, bool v) => s.IsChallenge = v));

/// <summary>
/// AppliedIndex holds an ItemIndex value: 0 for nothing applied, 2 for the second variant. On load
/// ActionSet.SetState overwrites HasLuxuryVariant from the spot's data and fills Name only when it
/// is null.
/// </summary>
sealed class ActionSetStateFormatter() : MapFormatter<ActionSetState>(
    Key("IsPurchased", s => s.IsPurchased, (ref ActionSetState s, bool v) => s.IsPurchased = v),
    Key("AppliedIndex", s => s.AppliedIndex, (ref ActionSetState s, int v) => s.AppliedIndex = v),
    Key("Name", s => s.Name, (ref ActionSetState s, string? v) => s.Name = v),
    Key("IsLuxuryPurchased", s => s.IsLuxuryPurchased, (ref ActionSetState s, bool v) => s.IsLuxuryPurchased = v),
    Key("HasLuxuryVariant", s => s.HasLuxuryVariant, (ref ActionSetState s, bool v) => s.HasLuxuryVariant = v));

/// <summary>
/// The value does not say which block it belongs to; only its key in DlgBlockStates can.
/// </summary>
sealed class DlgBlockStateFormatter() : MapFormatter<DlgBlockState>(
    Key("IsBlockViewed", s => s.IsBlockViewed, (ref DlgBlockState s, bool v) => s.IsBlockViewed = v));
