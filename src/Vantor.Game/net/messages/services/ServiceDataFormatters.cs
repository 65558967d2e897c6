/*
 * Describes the map body of each service payload kind, key by key, with a getter for writing and a
 * setter for reading. The setter takes the payload by reference, so it can either assign a
 * property or replace the whole object. Kinds without a parameterless constructor also override
 * Create, which supplies the blank object that reading starts from. The body does not name its
 * kind; the ServiceData union around it does, so these formatters work beneath
 * ServiceDataFormatter.
 */
using Vantor.Serialization;

namespace Dravo.Common.ServiceData;

// Kinds whose members are read-only are rebuilt through their full constructor as each key is read.

sealed class ClanServiceDataFormatter() : MapFormatter<ClanServiceData>(
    Key("ClanId", m => m.ClanId, (ref ClanServiceData m, long v) => m.ClanId = v),
    Key("ClanCreation", m => m.ClanCreation, (ref ClanServiceData m, bool v) => m.ClanCreation = v));

/// <summary>
/// Each setter copies the members it does not set, so the keys may arrive in any order. Reading
/// ItemId "a" and then RequesterId 7 goes from (null, null, 0) to ("a", null, 0) to ("a", null, 7).
/// A new member must be added to every one of these constructor calls, or a later key would wipe
/// it.
/// </summary>
sealed class CreateDonateServiceDataFormatter() : MapFormatter<CreateDonateServiceData>(
    Key("ItemId", m => m.ItemId, (ref CreateDonateServiceData m, string? v) => m = new(v, m.PostUuid, m.RequesterId)),
    Key("PostUuid", m => m.PostUuid, (ref CreateDonateServiceData m, string? v) => m = new(m.ItemId, v, m.RequesterId)),
    Key("RequesterId", m => m.RequesterId, (ref CreateDonateServiceData m, long v) => m = new(m.ItemId, m.PostUuid, v)))
{
    /// <summary>
    /// There is no parameterless constructor, so the blank start is spelt out; a key missing from
    /// the map leaves its null or 0 in place.
    /// </summary>
    protected override CreateDonateServiceData Create() => new(null, null, 0);
}

sealed class DonationBonusServiceDataFormatter() : MapFormatter<DonationBonusServiceData>(
    Key("ItemId", m => m.ItemId, (ref DonationBonusServiceData m, string? v) => m.ItemId = v),
    Key("Success", m => m.Success, (ref DonationBonusServiceData m, bool v) => m.Success = v),
    Key("ClanId", m => m.ClanId, (ref DonationBonusServiceData m, long v) => m.ClanId = v));

/// <summary>
/// Four members mean that each setter carries three over. ItemId, Count and ClanId come before
/// AvailableTill in the constructor; Count and ClanId are both numeric, so swapping them can go
/// unnoticed where the conversion is implicit.
/// </summary>
sealed class DonationRequestCreatedServiceDataFormatter() : MapFormatter<DonationRequestCreatedServiceData>(
    Key("ItemId", m => m.ItemId,
        (ref DonationRequestCreatedServiceData m, string? v) => m = new(v, m.Count, m.ClanId, m.AvailableTill)),
    Key("Count", m => m.Count,
        (ref DonationRequestCreatedServiceData m, uint v) => m = new(m.ItemId, v, m.ClanId, m.AvailableTill)),
    Key("ClanId", m => m.ClanId,
        (ref DonationRequestCreatedServiceData m, long v) => m = new(m.ItemId, m.Count, v, m.AvailableTill)),
    Key("AvailableTill", m => m.AvailableTill,
        (ref DonationRequestCreatedServiceData m, DateTime v) => m = new(m.ItemId, m.Count, m.ClanId, v)))
{
    /// <summary>
    /// Without an AvailableTill key the time stays DateTime.MinValue, which reads as long past
    /// rather than as open without end.
    /// </summary>
    protected override DonationRequestCreatedServiceData Create() => new(null, 0, 0, default);
}

/// <summary>
/// Has the same ItemId and Count keys as the request-created kind, but no clan or end time.
/// </summary>
sealed class DonationRequestServiceDataFormatter() : MapFormatter<DonationRequestServiceData>(
    Key("ItemId", m => m.ItemId, (ref DonationRequestServiceData m, string? v) => m = new(v, m.Count)),
    Key("Count", m => m.Count, (ref DonationRequestServiceData m, uint v) => m = new(m.ItemId, v)))
{
    protected override DonationRequestServiceData Create() => new(null, 0);
}

/// <summary>
/// With a single member there is nothing to carry over, so the setter just builds a new object.
/// </summary>
sealed class DonationServiceDataFormatter() : MapFormatter<DonationServiceData>(
    Key("ItemId", m => m.ItemId, (ref DonationServiceData m, string? v) => m = new(v)))
{
    protected override DonationServiceData Create() => new(null);
}

/// <summary>
/// A null array and an empty one are different values here; a missing key gives null.
/// </summary>
sealed class OutOfDateReplaysDataFormatter() : MapFormatter<OutOfDateReplaysData>(
    Key("ReplayIds", m => m.ReplayIds, (ref OutOfDateReplaysData m, long[]? v) => m = new(v)))
{
    protected override OutOfDateReplaysData Create() => new(null);
}

/// <summary>
/// The inner payload is declared as the abstract ServiceData, so it goes through the service union
/// again and keeps its kind. A redirect inside a redirect therefore nests one level deeper in the
/// data for each wrapper.
/// </summary>
sealed class RedirectServiceDataFormatter() : MapFormatter<RedirectServiceData>(
    Key("RecieverId", m => m.RecieverId, (ref RedirectServiceData m, long v) => m = new(v, m.ServiceData)),
    Key("ServiceData", m => m.ServiceData, (ref RedirectServiceData m, ServiceData? v) => m = new(m.RecieverId, v)))
{
    /// <summary>
    /// Receiver 0 with no inner payload is only the starting point, but it is also what an empty
    /// map yields.
    /// </summary>
    protected override RedirectServiceData Create() => new(0, null);
}

sealed class ReferralApprovalServiceDataFormatter() : MapFormatter<ReferralApprovalServiceData>(
    Key("ReferredId", m => m.ReferredId, (ref ReferralApprovalServiceData m, long v) => m.ReferredId = v),
    Key("DeviceId", m => m.DeviceId, (ref ReferralApprovalServiceData m, string? v) => m.DeviceId = v),
    Key("Name", m => m.Name, (ref ReferralApprovalServiceData m, string? v) => m.Name = v));

/// <summary>
/// Approval and rejection have identical bodies, a single ReferralId; only the kind given by the
/// union tells them apart.
/// </summary>
sealed class ReferralApprovedServiceDataFormatter() : MapFormatter<ReferralApprovedServiceData>(
    Key("ReferralId", m => m.ReferralId, (ref ReferralApprovedServiceData m, long v) => m.ReferralId = v));

sealed class ReferralRejectedServiceDataFormatter() : MapFormatter<ReferralRejectedServiceData>(
    Key("ReferralId", m => m.ReferralId, (ref ReferralRejectedServiceData m, long v) => m.ReferralId = v));

/// <summary>
/// Uses ReferredId, as the approval request does, not the ReferralId of the approved and rejected
/// kinds.
/// </summary>
sealed class ReferrerLevelUpRewardServiceDataFormatter() : MapFormatter<ReferrerLevelUpRewardServiceData>(
    Key("ReferredId", m => m.ReferredId, (ref ReferrerLevelUpRewardServiceData m, long v) => m.ReferredId = v),
    Key("Level", m => m.Level, (ref ReferrerLevelUpRewardServiceData m, uint v) => m.Level = v),
    Key("Name", m => m.Name, (ref ReferrerLevelUpRewardServiceData m, string? v) => m.Name = v));

sealed class TournamentEndServiceDataFormatter() : MapFormatter<TournamentEndServiceData>(
    Key("Place", m => m.Place, (ref TournamentEndServiceData m, int v) => m.Place = v));

sealed class TournamentStartServiceDataFormatter() : MapFormatter<TournamentStartServiceData>(
    Key("Id", m => m.Id, (ref TournamentStartServiceData m, long v) => m.Id = v));

/// <summary>
/// The reward travels as raw bytes that this formatter does not look into; both members may be
/// null.
/// </summary>
sealed class VideoAdServiceDataFormatter() : MapFormatter<VideoAdServiceData>(
    Key("SuggestionId", m => m.SuggestionId, (ref VideoAdServiceData m, string? v) => m.SuggestionId = v),
    Key("RewardData", m => m.RewardData, (ref VideoAdServiceData m, byte[]? v) => m.RewardData = v));
