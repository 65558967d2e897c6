/*
 * Lists the formatters that the TCP messages need, so that the resolver can find one for each type
 * met while writing or reading. A frame's payload starts at the Message union, whose cases lead to
 * records, and these lead on to enumerations, collections and nested records, all listed here by
 * group. A new message kind therefore needs both a case number in MessageFormatter and a row here,
 * plus rows for new enumeration or collection types among its members. The ServicePayload alias
 * names the payload class, because ServiceData is the name of its namespace too.
 */
using common.Hello;
using Dravo.Common;
using Dravo.Common.Serialization;
using Dravo.Common.ServiceData;
using MessagePack.Formatters;
using Vantor.common.LiveOps;
using ServicePayload = Dravo.Common.ServiceData.ServiceData;

namespace Vantor.Serialization;

/// <summary>The rows of the TCP message set: its unions, records, enumerations and the collections they hold.</summary>
public static partial class GeneratedResolverGetFormatterHelper
{
    /// <summary>
    /// Each row is a lambda, so listing a formatter constructs nothing; its constructor, with the
    /// key list it builds, runs only when the lambda is called. Add returns an object that takes
    /// further rows, which is what lets each group be one chain.
    /// </summary>
    static partial void AddNetRows(Rows rows)
    {
        // The three base types are abstract points of choice: a value declared as one of them
        // needs its kind on the wire as well as its body. The error union also serves the
        // BaseErrorMessage case inside the message union, and the service union serves the payload
        // nested in a RedirectServiceData.
        rows.Add(() => new MessageFormatter())
            .Add(() => new BaseErrorMessageFormatter())
            .Add(() => new ServiceDataFormatter());

        // Each enumeration needs a closed generic row of its own. Platform and Languages are read
        // by the keys shared by session requests, ErrorCodes by the keys shared by errors, and
        // UserStatus by PlayerDetails.
        rows.Add(() => new GenericEnumFormatter<Platform>())
            .Add(() => new GenericEnumFormatter<Languages>())
            .Add(() => new GenericEnumFormatter<ErrorCodes>())
            .Add(() => new GenericEnumFormatter<UserStatus>());

        // Collections are matched by their exact closed type, so a row for PlayerShortInfo[] does
        // not serve List<PlayerShortInfo>. Service is a struct, which makes Service? a separate
        // runtime type, Nullable<Service>, with a row of its own. For classes the question mark is
        // only an annotation: ArrayFormatter<NameLevelPair> also covers the NameLevelPair?[] of
        // PlayerInfo's deck.
        rows.Add(() => new ArrayFormatter<Service>())
            .Add(() => new NullableFormatter<Service>())
            .Add(() => new ArrayFormatter<PlayerShortInfo>())
            .Add(() => new ArrayFormatter<NameLevelPair>())
            .Add(() => new DictionaryFormatter<long, long>())
            .Add(() => new ListFormatter<ShopItem>())
            .Add(() => new ListFormatter<ServicePayload>());

        // Session, linkage, hello, profile upload and echo.
        rows.Add(() => new SessionArgsFormatter())
            .Add(() => new RegisterArgsFormatter())
            .Add(() => new RegisterResFormatter())
            .Add(() => new LoginArgsFormatter())
            .Add(() => new LoginResFormatter())
            .Add(() => new ClientConfigFormatter())
            .Add(() => new LinkageCodeRequestFormatter())
            .Add(() => new LinkageCodeRequestResFormatter())
            .Add(() => new LinkageRequestFormatter())
            .Add(() => new LinkageRequestResFormatter())
            .Add(() => new HelloMessageArgsFormatter())
            .Add(() => new HelloMessageResFormatter())
            .Add(() => new SetDeviceArgsFormatter())
            .Add(() => new SessionDisposeEventFormatter())
            .Add(() => new SyncProfileArgsFormatter())
            .Add(() => new SyncProfileResFormatter())
            .Add(() => new EchoArgsFormatter())
            .Add(() => new EchoResFormatter())
            .Add(() => new EmptyRecordFormatter<LiveOpArgs>())
            .Add(() => new LiveOpResFormatter())
            .Add(() => new EmptyMessageFormatter())
            .Add(() => new SuccessMessageFormatter());

        // Error replies and the maintenance notice.
        rows.Add(() => new AuthorizationErrorFormatter())
            .Add(() => new BanErrorFormatter())
            .Add(() => new ErrorMessageFormatter())
            .Add(() => new MaintenanceErrorFormatter())
            .Add(() => new ObsoleteVersionErrorFormatter())
            .Add(() => new ServiceUnavailableMessageFormatter())
            .Add(() => new UnknownUserErrorFormatter())
            .Add(() => new MaintenanceEventFormatter());

        // Services and their payloads.
        rows.Add(() => new ServiceFormatter())
            .Add(() => new ServicesEventFormatter())
            .Add(() => new VideoAdValidationRequestArgsFormatter())
            .Add(() => new VideoAdValidationRequestResFormatter())
            .Add(() => new ClanServiceDataFormatter())
            .Add(() => new CreateDonateServiceDataFormatter())
            .Add(() => new DonationBonusServiceDataFormatter())
            .Add(() => new DonationRequestCreatedServiceDataFormatter())
            .Add(() => new DonationRequestServiceDataFormatter())
            .Add(() => new DonationServiceDataFormatter())
            .Add(() => new OutOfDateReplaysDataFormatter())
            .Add(() => new RedirectServiceDataFormatter())
            .Add(() => new ReferralApprovalServiceDataFormatter())
            .Add(() => new ReferralApprovedServiceDataFormatter())
            .Add(() => new ReferralRejectedServiceDataFormatter())
            .Add(() => new ReferrerLevelUpRewardServiceDataFormatter())
            .Add(() => new TournamentEndServiceDataFormatter())
            .Add(() => new TournamentStartServiceDataFormatter())
            .Add(() => new VideoAdServiceDataFormatter());

        // Players.
        rows.Add(() => new PlayerInfoArgsFormatter())
            .Add(() => new PlayerInfoResFormatter())
            .Add(() => new PlayersShortInfoArgsFormatter())
            .Add(() => new PlayersShortInfoResFormatter())
            .Add(() => new PlayerShortInfoFormatter())
            .Add(() => new PlayerStateShortInfoFormatter())
            .Add(() => new PlayerInfoFormatter())
            .Add(() => new NameLevelPairFormatter())
            .Add(() => new PlayerChestInfoFormatter())
            .Add(() => new PlayerStarChestInfoFormatter())
            .Add(() => new PlayerDeckInfoFormatter())
            .Add(() => new PlayerDetailsFormatter());

        // Shop, analytics and feedback.
        rows.Add(() => new ShopItemsArgsFormatter())
            .Add(() => new ShopItemsResFormatter())
            .Add(() => new ShopItemFormatter())
            .Add(() => new AnalyticsEventArgsFormatter())
            .Add(() => new AnalyticsEventResFormatter())
            .Add(() => new FeedBackArgsFormatter());
    }
}
