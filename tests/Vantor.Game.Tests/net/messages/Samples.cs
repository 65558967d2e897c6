/*
 * Builds the sample objects that the round-trip and damage tests serialize, in three tables:
 * service payloads, errors and messages. MessageKinds appends the errors, because an error can
 * also travel as a message. UnionRoundTripTests looks samples up by exact runtime type, so a new
 * message or payload type that its scan covers needs an entry here. Each call builds new records,
 * though some within one call share a nested array.
 */
using common.Hello;
using Dravo.Common;
using Dravo.Common.ServiceData;
using Vantor.common.LiveOps;
using Vantor.Data;

namespace Vantor.Game.Tests.Net.Messages;

/// <summary>One filled-in record of every kind, no member left at its zero value, so a lost key shows.</summary>
static class Samples
{
    /// <summary>
    /// A UTC time needs no zone conversion, so the ticks that come back do not depend on the
    /// machine running the test.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 21, 12, 30, 15, DateTimeKind.Utc);

    /// <summary>
    /// The values reach past easy ranges: 4,000,000,000 does not fit an int, 1L &lt;&lt; 40 is
    /// 1,099,511,627,776, and some numbers are negative. The redirect holds another redirect around
    /// a tournament end, so a payload is read two levels down, and one name uses letters that take
    /// several bytes in UTF-8.
    /// </summary>
    public static ServiceData[] ServiceKinds() =>
    [
        new ClanServiceData { ClanId = 77, ClanCreation = true },
        new CreateDonateServiceData("sofa", "post-1", 42),
        new DonationBonusServiceData { ItemId = "lamp", Success = true, ClanId = -5 },
        new DonationRequestCreatedServiceData("rug", 3, 9, Noon),
        new DonationRequestServiceData("vase", 4_000_000_000),
        new DonationServiceData("chair"),
        new OutOfDateReplaysData([1, -2, long.MaxValue]),
        new RedirectServiceData(7, new RedirectServiceData(8, new TournamentEndServiceData { Place = 2 })),
        new ReferralApprovalServiceData { ReferredId = 11, DeviceId = "dev", Name = "سارا" },
        new ReferralApprovedServiceData { ReferralId = 12 },
        new ReferralRejectedServiceData { ReferralId = 13 },
        new ReferrerLevelUpRewardServiceData { ReferredId = 14, Level = 15, Name = "Ali" },
        new TournamentEndServiceData { Place = -1 },
        new TournamentStartServiceData { Id = 1L << 40 },
        new VideoAdServiceData { SuggestionId = "s-1", RewardData = [1, 2, 255] },
    ];

    /// <summary>
    /// Each row has its own Code, so a value read from the wrong place shows up. The -7 checks that
    /// a code keeps its sign, and ulong.MaxValue in Till needs all 64 bits, which a signed read
    /// would not hold.
    /// </summary>
    public static BaseErrorMessage[] ErrorKinds() =>
    [
        new AuthorizationError { Message = "no session", Code = (ErrorCodes)3 },
        new BanError { Till = ulong.MaxValue, Reason = "cheating", Message = "banned", Code = (ErrorCodes)1 },
        new ErrorMessage("broken") { Code = (ErrorCodes)(-7) },
        new MaintenanceError { Till = 1_700_000_000, Message = "later", Code = (ErrorCodes)2 },
        new ObsoleteVersionError { UpdateUrl = "market://x", Message = "old", Code = (ErrorCodes)4 },
        new ServiceUnavailableMessage("down") { Code = (ErrorCodes)5 },
        new UnknownUserError { Message = "who", Code = (ErrorCodes)6 },
    ];

    /// <summary>
    /// Kinds without members, such as SuccessMessage, are listed too; for them the comparison rests
    /// on the runtime type alone. Nested records are filled as well, so a round trip also covers
    /// the maps and lists inside a message.
    /// </summary>
    public static Message[] MessageKinds()
    {
        // LoginRes and ServicesEvent below share this array, so a test must not modify it. The
        // second service has a null payload, which covers nil in the Data position.
        var services = new Service[] { new(1, new ClanServiceData { ClanId = 2 }), new(3, null) };
        // The declared element type lets records of different types sit in one collection
        // expression. ShopItemsRes includes a null item beside a real one, and Languages is also
        // given the bare number 9, so both a nil element and an enum cast from a number are
        // exercised.
        Message[] others =
        [
            new AnalyticsEventArgs { Key = "Match3:Win", Data = "{\"level\":4}" },
            new AnalyticsEventRes(),
            new EchoArgs { Data = -9 },
            new EchoRes { Data = int.MaxValue },
            new LinkageCodeRequest(),
            new LinkageCodeRequestRes { Code = "ab12cd", ValidDuration = 600 },
            new LinkageRequest { Code = "ab12cd" },
            new LinkageRequestRes { UserId = 99, AuthKey = "secret" },
            new LoginArgs { UserId = 5, AuthKey = "k", Version = "1.2", Platform = Platform.Windows, Language = Languages.FA },
            new LoginRes
            {
                Config = new ClientConfig { CdnRoot = "https://cdn", ContentVersion = "7", DataVersion = "8" },
                Time = 1234567890123, State = [9, 8, 7], Host = "h", Services = services, AbGroup = "Group_A",
            },
            new MaintenanceEvent(),
            new PlayerInfoArgs { User = 300 },
            new PlayerInfoRes { StateInfo = Player() },
            new PlayersShortInfoArgs { Users = [1, 2, 3] },
            new PlayersShortInfoRes
            {
                Players = [new PlayerShortInfo { UserId = 4, StateInfo = new() { Rating = 5, Name = "n", Level = 6 } }],
            },
            new RegisterArgs { Key = "key", Sig = "sig", Version = "2", Platform = Platform.Ios, Language = Languages.EN },
            new RegisterRes { UserId = 10, AuthKey = "fresh" },
            new ServicesEvent { Services = services },
            new SessionArgs { Version = "3", Platform = Platform.AndroidRegionalStore, Language = (Languages)9 },
            new SessionDisposeEvent(),
            new SetDeviceArgs { Token = "push-token" },
            new SuccessMessage(),
            new EmptyMessage(),
            new FeedBackArgs { Category = "bug", Text = "متن", Satisfaction = 4 },
            new VideoAdValidationRequestArgs { SuggestionId = "sg", RewardData = [0, 1] },
            new VideoAdValidationRequestRes { Valid = true, Service = new Service(5, new DonationServiceData("x")) },
            new ShopItemsArgs(),
            new ShopItemsRes { Items = [Item(), null] },
            Item(),
            new HelloMessageArgs { Message = "salam" },
            new HelloMessageRes { Message = "salam", Time = Noon },
            new SyncProfileArgs { Data = [0xde, 0xad] },
            new SyncProfileRes(),
            new LiveOpArgs(),
            new LiveOpRes
            {
                data = new LiveOpEventData
                {
                    Id = 9, Name = "Kashan", AssetsKey = "Event_11", InitiateDate = Noon, ExpirationDate = Noon.AddDays(2),
                    Duration = TimeSpan.FromHours(3), ExtraInfo = new() { ["mode"] = "fast" },
                },
            },
        ];
        // Adding the errors here makes UnionRoundTripTests check them twice: once through the
        // message union and once through the error union.
        return [.. others, .. ErrorKinds()];
    }

    /// <summary>
    /// The same shape serves as a message of its own and as an element of ShopItemsRes, two places
    /// where it is written differently: with a union key and as a plain map.
    /// </summary>
    static ShopItem Item() => new() { SKU = "gems_100", GemCount = 100, Price = 25000, Description = "صد" };

    /// <summary>
    /// MaxRating is 8,589,934,592, too large for 32 bits. The card list ends in null, and the
    /// donation table pairs a negative key with long.MinValue, so nil elements, signed map keys and
    /// the lowest 64-bit number are covered together.
    /// </summary>
    public static PlayerInfo Player() => new()
    {
        Name = "p",
        Rating = -3,
        MaxRating = 1L << 33,
        Level = 7,
        CanBeClanMember = true,
        Wins = 8,
        DominatedWins = 9,
        HeroNameLevel = new NameLevelPair("hero", 2),
        DeckCardsNameLevelPair = [new NameLevelPair("a", 1), null],
        CurrentFavoriteCard = "a",
        CardsFound = 12,
        UserId = 13,
        UserArena = 14,
        ClanDonationTable = new() { [1] = 2, [-3] = long.MinValue },
    };
}
