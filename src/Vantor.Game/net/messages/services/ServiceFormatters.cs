/*
 * Maps the service messages to and from their serialized form. A map formatter passes its base one
 * Key per member, tying a name to a getter and a by-ref setter, so a member without a Key here has
 * no entry in the map. Service.Data is polymorphic, and ServiceDataFormatter picks its concrete
 * type by case number; 8 and 12 are not assigned.
 */
using Dravo.Common.ServiceData;
using Vantor.Serialization;
using ServicePayload = Dravo.Common.ServiceData.ServiceData;

namespace Dravo.Common;

/// <summary>
/// Data is declared as the union's base type under the alias ServicePayload, because ServiceData
/// names both a namespace and a type. A ClanServiceData payload, for example, is case 1.
/// </summary>
sealed class ServiceFormatter() : MapFormatter<Service>(
    Key("Id", m => m.Id, (ref Service m, long v) => m.Id = v),
    Key("Data", m => m.Data, (ref Service m, ServicePayload? v) => m.Data = v));

sealed class ServicesEventFormatter() : MapFormatter<ServicesEvent>(
    Key("Services", m => m.Services, (ref ServicesEvent m, Service[]? v) => m.Services = v));

sealed class VideoAdValidationRequestArgsFormatter() : MapFormatter<VideoAdValidationRequestArgs>(
    Key("SuggestionId", m => m.SuggestionId, (ref VideoAdValidationRequestArgs m, string? v) => m.SuggestionId = v),
    Key("RewardData", m => m.RewardData, (ref VideoAdValidationRequestArgs m, byte[]? v) => m.RewardData = v));

sealed class VideoAdValidationRequestResFormatter() : MapFormatter<VideoAdValidationRequestRes>(
    Key("Valid", m => m.Valid, (ref VideoAdValidationRequestRes m, bool v) => m.Valid = v),
    Key("Service", m => m.Service, (ref VideoAdValidationRequestRes m, Service? v) => m.Service = v));

/// <summary>The service-payload union.</summary>
public sealed class ServiceDataFormatter() : UnionFormatter<ServicePayload>("Dravo.Common.ServiceData.ServiceData",
    Case<ClanServiceData>(1),
    Case<CreateDonateServiceData>(2),
    Case<DonationBonusServiceData>(3),
    Case<DonationRequestCreatedServiceData>(4),
    Case<DonationRequestServiceData>(5),
    Case<DonationServiceData>(6),
    Case<OutOfDateReplaysData>(7),
    Case<RedirectServiceData>(9),
    Case<ReferralApprovalServiceData>(10),
    Case<ReferralApprovedServiceData>(11),
    Case<ReferralRejectedServiceData>(13),
    Case<ReferrerLevelUpRewardServiceData>(14),
    Case<TournamentEndServiceData>(15),
    Case<TournamentStartServiceData>(16),
    Case<VideoAdServiceData>(17));
