/*
 * Lets a consumer handle a payload by its concrete kind without type tests: each payload's Visit
 * override passes itself on, and its static type there selects the matching overload at compile
 * time.
 */
namespace Dravo.Common.ServiceData;

/// <summary>One step per kind of service payload.</summary>
public interface IServiceDataVisitor
{
    void Visit(ClanServiceData data);
    void Visit(CreateDonateServiceData data);
    void Visit(DonationBonusServiceData data);
    void Visit(DonationRequestCreatedServiceData data);
    void Visit(DonationRequestServiceData data);
    void Visit(DonationServiceData data);
    void Visit(OutOfDateReplaysData data);
    /// <summary>
    /// Receives only the wrapper; the inner payload, which may be null, needs a Visit call of its
    /// own.
    /// </summary>
    void Visit(RedirectServiceData data);
    void Visit(ReferralApprovalServiceData data);
    void Visit(ReferralApprovedServiceData data);
    void Visit(ReferralRejectedServiceData data);
    void Visit(ReferrerLevelUpRewardServiceData data);
    void Visit(TournamentEndServiceData data);
    void Visit(TournamentStartServiceData data);
    void Visit(VideoAdServiceData data);
}
