using common.Hello;
using Vantor.common.LiveOps;
using Vantor.Serialization;

namespace Dravo.Common.Serialization;

/// <summary>
/// The message union, the payload of every frame. A message is written under the key of its exact type, so an error
/// record never goes out under key 8; key 8 exists for readers, whose body is the error union.
/// </summary>
public sealed class MessageFormatter() : UnionFormatter<Message>("Dravo.Common.Message",
    Case<AnalyticsEventArgs>(0),
    Case<AnalyticsEventRes>(1),
    Case<AuthorizationError>(2),
    Case<BanError>(3),
    Case<EchoArgs>(6),
    Case<EchoRes>(7),
    Case<BaseErrorMessage>(8),
    Case<LinkageCodeRequest>(9),
    Case<LinkageCodeRequestRes>(10),
    Case<LinkageRequest>(11),
    Case<LinkageRequestRes>(12),
    Case<LoginArgs>(13),
    Case<LoginRes>(14),
    Case<MaintenanceError>(15),
    Case<MaintenanceEvent>(16),
    Case<ObsoleteVersionError>(17),
    Case<PlayerInfoArgs>(21),
    Case<PlayerInfoRes>(22),
    Case<PlayersShortInfoArgs>(23),
    Case<PlayersShortInfoRes>(24),
    Case<RegisterArgs>(25),
    Case<RegisterRes>(26),
    Case<ServicesEvent>(27),
    Case<ServiceUnavailableMessage>(28),
    Case<SessionArgs>(29),
    Case<SessionDisposeEvent>(30),
    Case<SetDeviceArgs>(31),
    Case<SuccessMessage>(32),
    Case<UnknownUserError>(33),
    Case<EmptyMessage>(34),
    Case<ErrorMessage>(35),
    Case<FeedBackArgs>(36),
    Case<VideoAdValidationRequestArgs>(37),
    Case<VideoAdValidationRequestRes>(38),
    Case<ShopItemsArgs>(39),
    Case<ShopItemsRes>(40),
    Case<ShopItem>(41),
    Case<HelloMessageArgs>(45),
    Case<HelloMessageRes>(46),
    Case<LiveOpArgs>(47),
    Case<LiveOpRes>(48),
    Case<SyncProfileArgs>(49),
    Case<SyncProfileRes>(50));
