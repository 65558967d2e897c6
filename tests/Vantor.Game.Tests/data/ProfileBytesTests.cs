/*
 * Pins the MessagePack bytes of saved records, so that a change of key name, key order, number
 * form or date handling fails here before it breaks existing saves. Some tests compare whole byte
 * arrays or walk the output with a raw reader, using Key to build the expected key bytes; others
 * feed handmade bytes to the deserializer. Most go through ProfileCodec.Options, and the last one
 * also runs a full profile through Encode and Decode.
 */
using System.Text;
using MessagePack;
using Vantor.Data;
using Vantor.HomeDesign.Data;
using Vantor.Serialization;

namespace Vantor.Game.Tests.Data;

/// <summary>
/// LocalZone.Run changes the time zone of the whole process, so these tests must not overlap with
/// others that read the clock or the zone.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class ProfileBytesTests
{
    static readonly MessagePackSerializerOptions Options = ProfileCodec.Options;

    // The 96-bit timestamp of tick 0: no nanoseconds, -62,135,596,800 seconds.
    static readonly byte[] TickZero = [0xc7, 0x0c, 0xff, 0, 0, 0, 0, 0xff, 0xff, 0xff, 0xf1, 0x88, 0x6e, 0x09, 0x00];

    /// <summary>
    /// Builds a MessagePack string the way the writer should: up to 31 UTF-8 bytes the length sits
    /// in the header byte (0xa0 | length), above that a 0xd9 byte is followed by a length byte.
    /// "Id" becomes a2 49 64. The length byte limits names to 255 bytes.
    /// </summary>
    static byte[] Key(string name)
    {
        var utf8 = Encoding.UTF8.GetBytes(name);
        return utf8.Length <= 31 ? [(byte)(0xa0 | utf8.Length), .. utf8] : [0xd9, (byte)utf8.Length, .. utf8];
    }

    public static TheoryData<string> Zones => new(LocalZone.Zones);

    /// <summary>
    /// The zones lie at, east of and west of UTC, so a date shifted by the local offset in either
    /// direction changes the bytes.
    /// </summary>
    [Theory, MemberData(nameof(Zones))]
    public void A_new_game_state_is_written_byte_for_byte(string zone) => LocalZone.Run(zone, () =>
    {
        // 0x88 is a map of eight entries. The values are false (c2), an empty string (a0), an
        // empty map (80), zero (00) and true (c3), so this also pins the defaults a new state
        // starts with.
        byte[] expected =
        [
            0x88,
            .. Key("IsInitialized"), 0xc2,
            .. Key("LatestLoadedLevel"), 0xa0,
            .. Key("StageStates"), 0x80,
            .. Key("LastMatch3LevelWon"), 0x00,
            .. Key("IsMusicOn"), 0xc3,
            .. Key("IsSfxOn"), 0xc3,
            .. Key("EnergyCollectStartTime"), .. TickZero,
            .. Key("InfiniteEnergyEndTime"), .. TickZero,
        ];
        Assert.Equal(expected, MessagePackSerializer.Serialize(new GameState(), Options));
        var back = MessagePackSerializer.Deserialize<GameState>(expected, Options);
        Assert.Equal(0, back.EnergyCollectStartTime.Ticks);
    });

    [Theory, MemberData(nameof(Zones))]
    public void Dates_move_to_utc_only_when_local(string zone) => LocalZone.Run(zone, () =>
    {
        var utc = new DateTime(2024, 3, 5, 14, 37, 0, DateTimeKind.Utc);
        // The same instant with Local kind must be converted back before writing, while the
        // Unspecified value keeps its clock digits and is written as if it were UTC. All three
        // therefore give the same bytes.
        var local = utc.ToLocalTime();
        var unspecified = DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);
        // 2024-03-05 14:37 UTC is 1709649420 seconds: the 32-bit form.
        byte[] expected = [0xd6, 0xff, 0x65, 0xe7, 0x2e, 0x0c];
        foreach (var value in new[] { utc, local, unspecified })
        {
            var state = new GameState { InfiniteEnergyEndTime = value };
            var bytes = MessagePackSerializer.Serialize(state, Options);
            // InfiniteEnergyEndTime is the last key, so its six-byte timestamp ends the output.
            Assert.Equal(expected, bytes[^6..]);
            var back = MessagePackSerializer.Deserialize<GameState>(bytes, Options).InfiniteEnergyEndTime;
            // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
            Assert.Equal(DateTimeKind.Utc, back.Kind);
            Assert.Equal(utc, back);
        }
        var tickZero = new GameState { EnergyCollectStartTime = DateTime.MinValue };
        // The offset adds the map header, then a key length and a one-byte value for each of the
        // six entries before the date, then the 23 bytes of the date's own key: 111 in all. A new
        // or renamed key ahead of it moves this offset. DateTime.MinValue has Unspecified kind, so
        // it must stay at tick 0 in each zone.
        Assert.Equal(TickZero, MessagePackSerializer.Serialize(tickZero, Options)[(1 + 14 + 1 + 18 + 1 + 12 + 1 + 19 + 1 + 10 + 1 + 8 + 1 + 23)..][..15]);
    });

    /// <summary>
    /// Pairs a record with its keys in written order. In the profile rows the keys a version adds
    /// come before those of the version it extends: 8 + 4 + 2 + 11 = 25 for the newest. This must
    /// stay a property: V0, OfferCommon and Balance are initialized further down, so a static field
    /// here would be filled while they are still null.
    /// </summary>
    public static TheoryData<object, string[]> KeyTables => new()
    {
        {
            Profile(), [
                "ProfilePurchaseDatas", "ChallengeEventDataSaveables", "ProfileSceneDatas", "ProfileEventDatas", "ProfileLuxeryDatas",
                "UserConfig", "GameData", "ShopOfferCollection", "ProfileVersion", "IntVariables", "StringVariables",
                "TimeVariable", "hasPurchasedOnce", "_stagesOpened", "Id", "LastVisitTime", "Wallet", "State", "uuid",
                "AuthKey", "AbGroup", "TutorialStepStarted", "TutorialStepFinished", "servicesData", "launchCount",
            ]
        },
        {
            new GameData(), [
                "StartingStage", "LevelBonusRatio", "MaxBonusRatio", "MaximumEnergy", "InitialEnergy", "EnergyRefillPrice",
                "InitialCoins", "GemsToGetByAdsAfterWinMatch3", "FreeGemsToGetByTimeBasedVideoAds", "EventReOpenPrice",
                "HomeLevelWiningRewardGems", "EnergyInterval", "MoveToBeAddedOnPurchaseWithGem", "ExtraMovesPriceByGem",
                "MoveToBeAddedByAds", "MovesToGetByAdsBeforeGame", "TimeIntervalForFreeGemsByAds", "HomeWiningInfiniteEnergyTime",
                "NoMatch3Available", "PurchaseFailureMessage", "MarketName", "MinHomeLevelForLuxuryChallenge",
            ]
        },
        { new Currency(), ["Name", "Amount", "Capacity", "LastEarnTime", "LastPayTime"] },
        { new PlayerProfile(), V0 },
        { new PlayerProfileV1(), ["hasPurchasedOnce", "_stagesOpened", .. V0] },
        { new PlayerProfileV2(), ["ProfileVersion", "IntVariables", "StringVariables", "TimeVariable", "hasPurchasedOnce", "_stagesOpened", .. V0] },
        { new Wallet(), ["_currencies"] },
        { new GameDataObject(), ["name", "hideFlags", .. Balance] },
        { new ShopOfferCollection(), ["LevelBased", "Weekly", "Occasional"] },
        { new ShopOfferData.DevPayload(), ["ProductSpriteName", "CharacterSpriteName"] },
        { new Vantor.Meta.Shop.ProductEarning(), ["Currency", "Amount"] },
        { new WeeklyShopOfferData(), ["activeDayOfWeek", .. OfferCommon] },
        { new LevelBasedShopOfferData(), ["activeDuration", "LevelName", .. OfferCommon] },
        { new LiveOpEventData(), ["Id", "Name", "AssetsKey", "InitiateDate", "ExpirationDate", "Duration", "ExtraInfo"] },
        { new LiveOpEventState(), ["Id", "ExpirationDate", "CompletedDate", "IsDone", "IsStarted"] },
        { new DlgBlockState(), ["IsBlockViewed"] },
        {
            new ProfilePurchaseData(), [
                "ProductID", "PurchaseDate", "Match3Level", "PricePayed", "PurchaseNumber", "PurchaseID", "ABGroup", "PurchaseDay",
                "PurchaseMonth", "PurchaseYear", "PurchaseHour", "IsEventActive", "PurchaseMinute", "Market", "InstallSource",
                "CurrentPlayerSessionLength", "CurrentPlayerSessionCount", "CurrentMatch3Retries", "CurrentAppVersion",
            ]
        },
        { new UserConfig(), ["ShopName", "GameDataName", "LevelBasedShopOffers", "WeeklyShopOffers", "OccasionalShopOffers"] },
        {
            new StageState(), [
                "ActionStates", "DlgBlockStates", "IsLevelCompleted", "IsLevelOpen", "Name", "IsBlueprintShown", "Index",
                "IsLevelExpired", "LastDialogueBlockPlayed", "IsChallenge",
            ]
        },
        { new ActionSetState(), ["IsPurchased", "AppliedIndex", "Name", "IsLuxuryPurchased", "HasLuxuryVariant"] },
        {
            new ProfileSceneData(), [
                "SceneName", "UnlockedAtMinute", "UnlockedAtHour", "UnlockedAtDay", "UnlockedAtMonth", "UnlockedAtYear",
                "CurrentMatch3LevelAtUnlock", "CurrentPlayerSessionLengthAtUnlock", "CurrentPlayerSessionCounAtUnlock",
                "NumberOfFurnituresPlaced", "TotalTriesAtUnlock", "CurrentMatch3LvAtEnter", "StarCount",
            ]
        },
        {
            new ProfileLuxeryData(), ["NumberLuxStarted", "Match3Level", "LuxEarned", "Active", "Finished", "DayOfWeek", "SeriesNumber"]
        },
        {
            new ChallengeEventDataSaveable(), [
                "Id", "Name", "InitiateMinuite", "InitiateHour", "InitiateDay", "InitiateMonth", "InitiateYear", "IsFixedEvent",
                "ExpirationMinuite", "ExpirationHour", "ExpirationDay", "ExpirationMonth", "ExpirationYear", "MaxMatch3Level", "MinMatch3Level",
            ]
        },
        {
            new OccasionalShopOfferData(), [
                "StartDate", "activeDuration", "UniqueName", "MultiplePurchase", "Sku", "Title", "Description", "Price",
                "UnDiscountPrice", "DiscountPrice", "Earning", "developerPayload",
            ]
        },
    };

    static readonly string[] V0 =
        ["Id", "LastVisitTime", "Wallet", "State", "uuid", "AuthKey", "AbGroup", "TutorialStepStarted", "TutorialStepFinished", "servicesData", "launchCount"];

    static readonly string[] OfferCommon =
        ["UniqueName", "MultiplePurchase", "Sku", "Title", "Description", "Price", "UnDiscountPrice", "DiscountPrice", "Earning", "developerPayload"];

    /// <summary>
    /// The keys a GameDataObject writes after name and hideFlags. The GameData row above spells out
    /// the same 22 names, so a change to the shared members has to be made in both places.
    /// </summary>
    static readonly string[] Balance =
    [
        "StartingStage", "LevelBonusRatio", "MaxBonusRatio", "MaximumEnergy", "InitialEnergy", "EnergyRefillPrice",
        "InitialCoins", "GemsToGetByAdsAfterWinMatch3", "FreeGemsToGetByTimeBasedVideoAds", "EventReOpenPrice",
        "HomeLevelWiningRewardGems", "EnergyInterval", "MoveToBeAddedOnPurchaseWithGem", "ExtraMovesPriceByGem",
        "MoveToBeAddedByAds", "MovesToGetByAdsBeforeGame", "TimeIntervalForFreeGemsByAds", "HomeWiningInfiniteEnergyTime",
        "NoMatch3Available", "PurchaseFailureMessage", "MarketName", "MinHomeLevelForLuxuryChallenge",
    ];

    /// <summary>
    /// Unlike ProfileFolder.Playable this sets no Id and does not call Wallet.Init, so a test that
    /// uses the wallet has to call Init itself.
    /// </summary>
    static PlayerProfileV3 Profile()
    {
        var p = new PlayerProfileV3 { Wallet = new Wallet(), State = new GameState() };
        p.CheckForNull();
        return p;
    }

    [Theory, MemberData(nameof(KeyTables))]
    public void Records_are_maps_of_their_keys_in_order(object record, string[] keys)
    {
        // Passing the runtime type writes the record as a plain map. Under the base type an offer
        // would be wrapped in a union and the header check below would fail.
        var bytes = MessagePackSerializer.Serialize(record.GetType(), record, Options);
        var reader = new MessagePackReader(bytes);
        Assert.Equal(keys.Length, reader.ReadMapHeader());
        foreach (var key in keys)
        {
            // Reads as many raw bytes as the expected key takes, so the header form is compared as
            // well as the text. Skip then steps over the value, however deep it is, to reach the
            // next key.
            Assert.Equal(Key(key), System.Buffers.BuffersExtensions.ToArray(reader.ReadRaw(Key(key).Length)));
            reader.Skip();
        }
        // Nothing may follow the last value, which together with the header count rules out extra
        // entries.
        Assert.True(reader.End);
    }

    [Fact]
    public void Event_records_carry_46_keys_and_the_long_names_take_a_str8_header()
    {
        var bytes = MessagePackSerializer.Serialize(new ProfileEventData(), Options);
        // A map of more than 15 entries takes a 0xde header and a two-byte count, high byte first:
        // 00 2e is 46.
        Assert.Equal(0xde, bytes[0]);
        Assert.Equal(46, (bytes[1] << 8) | bytes[2]);
        foreach (var name in new[] { "CurrentPlayerSessionLengthAtUnlock", "CurrentPlayerSessionCounAtUnlock", "NumberOfFurniturePlacedBeforeReOpen" })
            Assert.True(Contains(bytes, Key(name)), name);
        Assert.True(Contains(MessagePackSerializer.Serialize(new GameData(), Options), Key("FreeGemsToGetByTimeBasedVideoAds")));
        // This name is 32 bytes long, the shortest length that no longer fits the one-byte header.
        Assert.Equal(0xd9, Key("FreeGemsToGetByTimeBasedVideoAds")[0]);
    }

    /// <summary>
    /// Gives a collection expression the type byte[], since it has none of its own for the
    /// deserializer's overloads to go by.
    /// </summary>
    static byte[] Bytes(byte[] b) => b;

    static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;

    [Fact]
    public void An_offer_under_its_base_type_is_a_union_with_a_five_byte_key()
    {
        // The declared type matters: serializing as ShopOfferData is what selects the union form.
        ShopOfferData offer = new LevelBasedShopOfferData { UniqueName = "a" };
        var bytes = MessagePackSerializer.Serialize(offer, Options);
        // An array of two: the key 1 as a full 32-bit integer (d2 and four bytes), although a
        // single byte could hold it, then a map of 12 entries, the two level-based keys and the
        // ten common ones.
        Assert.Equal([0x92, 0xd2, 0, 0, 0, 1, 0x8c], bytes[..7]);
        Assert.IsType<LevelBasedShopOfferData>(MessagePackSerializer.Deserialize<ShopOfferData>(bytes, Options));
        // An unknown union key gives null rather than an error, while an array that does not have
        // two elements throws.
        Assert.Null(MessagePackSerializer.Deserialize<ShopOfferData>(new byte[] { 0x92, 0xd2, 0, 0, 0, 5, 0x80 }, Options));
        var e = Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<ShopOfferData>(new byte[] { 0x91, 0x00 }, Options));
        // ToString includes inner exceptions, so the message is found at whatever depth it was
        // raised.
        Assert.Contains("Invalid Union data was detected. Type:global::Vantor.HomeDesign.DataManagement.ShopOfferData", e.ToString());
    }

    [Fact]
    public void Absent_keys_read_as_zero_not_as_the_constructor_values()
    {
        // An empty map leaves the type's defaults: a new GameState has music on and an empty stage
        // map, but here they read as false and null. Code that loads old files cannot count on
        // constructor values and needs a repair such as CheckForNull.
        var state = MessagePackSerializer.Deserialize<GameState>(new byte[] { 0x80 }, Options);
        Assert.False(state.IsMusicOn);
        Assert.Null(state.StageStates);
        var data = MessagePackSerializer.Deserialize<GameData>(Bytes([0x81, .. Key("MaximumEnergy"), 0x07]), Options);
        Assert.Equal((7u, 0f, 0), (data.MaximumEnergy, data.LevelBonusRatio, data.MinHomeLevelForLuxuryChallenge));
        // The key lacks the leading underscore, so it matches no member; its value is skipped and
        // _stagesOpened stays null.
        var profile = MessagePackSerializer.Deserialize<PlayerProfileV3>(Bytes([0x81, .. Key("stagesOpened"), 0x91, 0x01]), Options);
        Assert.Equal((0L, 0, (List<int>?)null), (profile.uuid, profile.TutorialStepStarted, profile._stagesOpened));
    }

    [Fact]
    public void A_saved_profile_reads_back_whole_and_the_untyped_reader_reads_it_too()
    {
        var p = Profile();
        p.Id = "device";
        p.Wallet!.Init(p);
        p.Wallet.Earn(CurrencyName.Coin, 120, "Initial");
        p.Wallet.SetCapacity(CurrencyName.Coin, 500);
        p.State!.StageStates!["Vemi_room"] = new StageState { Name = "Vemi_room", Index = 1, ActionStates = new() { ["Sofa"] = new ActionSetState { IsPurchased = true, AppliedIndex = 2 } } };
        p.TimeVariable!["JoinTime"] = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        p.ShopOfferCollection = new ShopOfferCollection { Weekly = [new WeeklyShopOfferData { UniqueName = "w", activeDayOfWeek = [DayOfWeek.Friday] }] };
        var bytes = ProfileCodec.Encode(p);

        var back = ProfileCodec.Decode(bytes, out var reading)!;
        Assert.Equal(ProfileReading.Intact, reading);
        // Encoding the decoded profile again must give identical bytes, which covers members that
        // the checks below do not look at.
        Assert.Equal(bytes, ProfileCodec.Encode(back));
        Assert.Equal(120u, back.Wallet!.GetAmount(CurrencyName.Coin));
        Assert.Equal(2, back.State!.StageStates!["Vemi_room"].ActionStates!["Sofa"]!.AppliedIndex);

        // The standard options know nothing of the profile types, so this shows that the file is
        // plain MessagePack with text keys. The 25 entries match the profile row of KeyTables.
        var untyped = (IDictionary<object, object>)MessagePackSerializer.Deserialize<object>(bytes, MessagePackSerializerOptions.Standard)!;
        Assert.Equal(25, untyped.Count);
        Assert.Equal("device", untyped["Id"]);
    }
}
