/*
 * Pins the wire form of messages, errors and service payloads against literal MessagePack bytes. A
 * union value is a two-element array of key and body, and the body is normally a map from member
 * names to values. Writing uses a five-byte int32 key (d2 and four bytes), while reading also
 * takes the shorter integer forms. The tests build input with Hex or Pack, read it through Wire,
 * and compare either hex text or whole records. Changing an expected string here means changing
 * what peers must send or accept.
 */
using Dravo.Common;
using Dravo.Common.ServiceData;
using MessagePack;
using static Vantor.Game.Tests.Net.Messages.Wire;

namespace Vantor.Game.Tests.Net.Messages;

/// <summary>The wire form as a server sees it, byte for byte.</summary>
public class WireExampleTests
{
    /// <summary>
    /// 92 opens the pair, d2 00 00 00 0d is key 13 and 85 a map of five. Each name follows its
    /// length byte, so a6 precedes the six letters of UserId. The sizes are 7 for the headers, then
    /// 8, 9, 9, 10 and 10, which makes 53.
    /// </summary>
    const string LoginBytes =
        "92 d2 00 00 00 0d 85 a6 55 73 65 72 49 64 05 a7 41 75 74 68 4b 65 79 c0 a7 56 65 72 73 69 6f 6e c0 " +
        "a8 50 6c 61 74 66 6f 72 6d 02 a8 4c 61 6e 67 75 61 67 65 04";

    /// <summary>
    /// AuthKey and Version stay null, which gives the two c0 bytes above.
    /// </summary>
    static readonly LoginArgs Login = new() { UserId = 5, Platform = Platform.AndroidGlobalStore, Language = Languages.FA };

    [Fact]
    public void A_login_request_is_written_as_its_53_bytes_and_read_back_from_any_key_form()
    {
        // Passing the expected bytes through Hex and ToHex drops the spaces, and comparing text
        // makes a mismatch readable.
        Assert.Equal(ToHex(Hex(LoginBytes)), ToHex(Message.Serialize(Login)));
        // Key 13 also fits in the single byte 0d; the body is unchanged.
        var shortKey = Hex(LoginBytes.Replace("92 d2 00 00 00 0d", "92 0d"));
        Same.Assert(Login, Read(shortKey));
        // An empty map leaves the members at their defaults.
        Same.Assert(new LoginArgs(), Read(Hex("92 0d 80")));
    }

    [Fact]
    public void Keys_in_any_order_are_read_and_foreign_miscased_or_nil_keys_are_skipped()
    {
        var bytes = Pack((ref MessagePackWriter w) =>
        {
            w.WriteArrayHeader(2);
            w.Write(13);
            // The count must equal the pairs written below, including those the reader skips.
            w.WriteMapHeader(6);
            w.Write("Language"); w.Write(4);
            w.WriteNil(); w.Write(9);
            w.Write("userId"); w.Write(9);
            // The whole nested array has to be skipped, or its contents would be taken for the
            // next key.
            w.Write("Extra"); w.WriteArrayHeader(2); w.Write(1); w.Write("x");
            w.Write("Platform"); w.Write(2);
            w.Write("UserId"); w.Write(5);
        });
        Same.Assert(Login, Read(bytes));
        // A key that is neither a text nor nil is not a key at all.
        Assert.Throws<MessagePackSerializationException>(() => Read(Hex("92 0d 81 05 05")));
    }

    [Fact]
    public void A_session_request_is_written_with_only_its_three_keys_and_a_register_request_skips_a_user_id()
    {
        var session = new SessionArgs { Platform = Platform.AndroidGlobalStore, Language = Languages.FA };
        // Key 1d is 29, and 83 announces three members: Version as nil, Platform 2 and Language 4.
        Assert.Equal("92d20000001d83a756657273696f6ec0a8506c6174666f726d02a84c616e677561676504",
            ToHex(Message.Serialize(session)));
        var register = Pack((ref MessagePackWriter w) =>
        {
            // Key 25 is RegisterArgs, which has no UserId member, so that pair is skipped and Key
            // is still read.
            w.WriteArrayHeader(2); w.Write(25); w.WriteMapHeader(2);
            w.Write("UserId"); w.Write(3);
            w.Write("Key"); w.Write("k");
        });
        Same.Assert(new RegisterArgs { Key = "k" }, Read(register));
    }

    [Fact]
    public void Unknown_union_keys_read_as_null_and_the_next_value_is_read_normally()
    {
        var bytes = Pack((ref MessagePackWriter w) =>
        {
            // Keys 4 and 99 are unknown here and 32 is SuccessMessage. The first unknown body
            // holds a nested array, so skipping it takes more than dropping one value.
            w.WriteArrayHeader(2); w.Write(4); w.WriteMapHeader(1); w.Write("a"); w.WriteArrayHeader(1); w.Write(1);
            w.WriteArrayHeader(2); w.Write(99); w.WriteMapHeader(0);
            w.WriteArrayHeader(2); w.Write(32); w.WriteMapHeader(0);
        });
        var options = MessagePackSerializer.DefaultOptions;
        var formatter = options.Resolver.GetFormatter<Message>()!;
        // One reader is passed by reference through the three calls, so each starts where the
        // previous one stopped.
        var reader = new MessagePackReader(bytes);
        Assert.Null(formatter.Deserialize(ref reader, options));
        Assert.Null(formatter.Deserialize(ref reader, options));
        Assert.IsType<SuccessMessage>(formatter.Deserialize(ref reader, options));
        // Nothing may be left over, which shows that the unknown bodies were consumed in full.
        Assert.True(reader.End);
    }

    /// <summary>
    /// The first three rows give a union an array of the wrong size: 91 has one element, 93 has
    /// three, and the third row puts a one-element array in a service's Data. The last two put nil
    /// where a Service and a ClientConfig belong.
    /// </summary>
    [Theory]
    [InlineData("91 0d", "Invalid Union data was detected. Type:global::Dravo.Common.Message")]
    [InlineData("92 08 93 02 80 80", "Invalid Union data was detected. Type:global::Dravo.Common.BaseErrorMessage")]
    [InlineData("92 1b 81 a8 53 65 72 76 69 63 65 73 91 82 a2 49 64 01 a4 44 61 74 61 91 01",
        "Invalid Union data was detected. Type:global::Dravo.Common.ServiceData.ServiceData")]
    [InlineData("92 1b 81 a8 53 65 72 76 69 63 65 73 91 c0", "typecode is null, struct not supported")]
    [InlineData("92 0e 81 a6 43 6f 6e 66 69 67 c0", "typecode is null, struct not supported")]
    public void Malformed_payloads_fail_with_the_union_or_value_text(string hex, string failure)
    {
        // The serializer wraps the original failure, so the loop goes down to the innermost
        // exception, whose text is the one compared.
        var e = Assert.ThrowsAny<Exception>(() => Read(Hex(hex)));
        while (e.InnerException is not null) e = e.InnerException;
        Assert.IsType<InvalidOperationException>(e);
        Assert.Equal(failure, e.Message);
    }

    /// <summary>
    /// A null kind means the result is null. Bodies that are an array, a map, a text or the number
    /// 5 still give the message, while nil does not. In the last two rows key 8 opens the error
    /// union, where the inner keys 8 and 9 lead to no error.
    /// </summary>
    [Theory]
    [InlineData("c0", null)]
    [InlineData("92 22 93 01 02 03", typeof(EmptyMessage))]
    [InlineData("92 22 80", typeof(EmptyMessage))]
    [InlineData("92 20 80", typeof(SuccessMessage))]
    [InlineData("92 1e 80", typeof(SessionDisposeEvent))]
    [InlineData("92 1e c0", null)]
    [InlineData("92 10 a3 61 62 63", typeof(MaintenanceEvent))]
    [InlineData("92 10 c0", null)]
    [InlineData("92 27 05", typeof(ShopItemsArgs))]
    [InlineData("92 01 c0", null)]
    [InlineData("92 08 c0", null)]
    [InlineData("92 08 92 08 80", null)]
    [InlineData("92 08 92 09 80", null)]
    public void Memberless_messages_take_any_body_but_nil(string hex, Type? kind)
    {
        Assert.Equal(kind, Read(Hex(hex))?.GetType());
    }

    [Fact]
    public void A_null_message_is_one_nil_byte()
    {
        Assert.Equal([0xc0], Message.Serialize(null));
        Assert.Null(Read([0xc0]));
    }

    [Fact]
    public void An_error_reads_the_same_under_its_own_key_or_wrapped_in_the_error_union()
    {
        // Key 23 hex is 35, the error's own place among messages. The wrapped form below uses
        // message key 8, then key 2 of the error union, with the same map behind it.
        var own = Hex("92 d2 00 00 00 23 82 a7 4d 65 73 73 61 67 65 c0 a4 43 6f 64 65 00");
        Assert.Equal(ToHex(own), ToHex(Message.Serialize(new ErrorMessage())));
        Same.Assert(new ErrorMessage(),
            Read(Hex("92 d2 00 00 00 08 92 d2 00 00 00 02 82 a7 4d 65 73 73 61 67 65 c0 a4 43 6f 64 65 00")));

        var ban = new BanError { Message = "banned" };
        var written = Message.Serialize(ban);
        // Own members first, then the base's: Till, Reason, Message, Code.
        Assert.Equal("92d20000000384a454696c6c00a6526561736f6ec0a74d657373616765a662616e6e6564a4436f646500",
            ToHex(written));
        // The array header takes one byte and the int32 key five, so index 6 is where the map
        // starts.
        var map = written[6..];
        // BanError is 1 inside the error union but 3 among messages; both routes read the same
        // map.
        Same.Assert(ban, Read([0x92, 0x08, 0x92, 0x01, .. map]));
        Same.Assert(ban, Read([0x92, 0x03, .. map]));

        // Key 1c is 28, and its empty map leaves the text null and the code at UnSet.
        var unavailable = Assert.IsType<ServiceUnavailableMessage>(Read(Hex("92 1c 80")));
        Assert.Null(unavailable.Message);
        Assert.Equal(ErrorCodes.UnSet, unavailable.Code);
    }

    [Fact]
    public void A_service_is_written_as_its_24_bytes_and_a_redirect_nests_a_whole_payload()
    {
        var service = new Service(1, new TournamentEndServiceData { Place = 3 });
        // A Service has no union key of its own: it is a map of Id and Data, and Data holds the
        // pair with key 15.
        Assert.Equal("82a2496401a44461746192d20000000f81a5506c61636503", ToHex(Encode(service)));

        // The inner payload keeps its own pair and key 1 inside the redirect's key 9. Its default
        // members are still written, as 00 and c2 (false).
        var redirect = new RedirectServiceData(7, new ClanServiceData());
        Assert.Equal(
            "92d20000000982aa5265636965766572496407ab536572766963654461746192d20000000182a6436c616e496400ac436c616e4372656174696f6ec2",
            ToHex(ServiceData.Serialize(redirect)));
    }

    [Fact]
    public void Service_payloads_with_unknown_keys_read_as_null_and_lists_go_on()
    {
        var bytes = Pack((ref MessagePackWriter w) =>
        {
            w.WriteArrayHeader(2); w.Write(27); w.WriteMapHeader(1); w.Write("Services"); w.WriteArrayHeader(3);
            // The number serves as both Id and payload key, so the Ids checked below show which
            // entries had an unknown payload.
            foreach (var key in new[] { 0, 18 })
            {
                w.WriteMapHeader(2); w.Write("Id"); w.Write(key);
                w.Write("Data"); w.WriteArrayHeader(2); w.Write(key); w.WriteMapHeader(1); w.Write("x"); w.Write(1);
            }
            // Here Data is nil itself, which must read the same as an unknown payload.
            w.WriteMapHeader(2); w.Write("Id"); w.Write(3); w.Write("Data"); w.WriteNil();
        });
        var services = Assert.IsType<ServicesEvent>(Read(bytes)).Services!;
        Assert.Equal([0L, 18L, 3L], services.Select(s => s.Id));
        Assert.All(services, s => Assert.Null(s.Data));
    }

    [Fact]
    public void Absent_members_read_as_zero_and_an_absent_optional_service_stays_absent()
    {
        // Key 26 hex is 38, and c3 is true; Service is missing from the map altogether.
        var valid = Assert.IsType<VideoAdValidationRequestRes>(Read(Hex("92 26 81 a5 56 61 6c 69 64 c3")));
        Assert.True(valid.Valid);
        Assert.Null(valid.Service);

        var created = Assert.IsType<DonationRequestCreatedServiceData>(ServiceData.Deserialize(Hex("92 04 80")));
        Same.Assert(new DonationRequestCreatedServiceData(null, 0, 0, default), created);

        // A missing Config still reads as a default ClientConfig, but missing Services stay null.
        // An array of length zero (90) gives an empty list instead.
        var login = Assert.IsType<LoginRes>(Read(Hex("92 0e 80")));
        Same.Assert(new ClientConfig(), login.Config);
        Assert.Null(login.Services);
        var empty = Assert.IsType<LoginRes>(Read(Hex("92 0e 81 a8 53 65 72 76 69 63 65 73 90")));
        Assert.Empty(empty.Services!);

        var player = Assert.IsType<PlayerInfoRes>(Read(Hex("92 16 81 a9 53 74 61 74 65 49 6e 66 6f 80"))).StateInfo!;
        Assert.Null(player.ClanDonationTable);
        Assert.Null(player.HeroNameLevel);
    }

    [Fact]
    public void Player_and_shop_numbers_take_their_shortest_forms()
    {
        // 300 does not fit one byte, so it becomes cd 01 2c. The union key keeps its five-byte
        // form even for small numbers.
        Assert.Equal("92d20000001581a455736572cd012c", ToHex(Message.Serialize(new PlayerInfoArgs { User = 300 })));

        // An empty array is written as 90 and a null one as c0, so the two remain distinct.
        Assert.Equal("92d20000001781a5557365727390", ToHex(Message.Serialize(new PlayersShortInfoArgs { Users = [] })));
        Assert.Equal("92d20000001781a555736572 73c0".Replace(" ", ""),
            ToHex(Message.Serialize(new PlayersShortInfoArgs())));
        Assert.Empty(Assert.IsType<PlayersShortInfoArgs>(Read(Hex("92 17 81 a5 55 73 65 72 73 90"))).Users!);

        // An enum travels as its plain number, and 7 is read without being checked against names.
        var status = Decode<PlayerDetails>(Hex("81 a6 53 74 61 74 75 73 07"));
        Assert.Equal((UserStatus)7, status.Status);
        Assert.Equal("81a653746174757302", ToHex(Encode(new PlayerDetails { Status = UserStatus.Cheater })));

        // 100 fits in the single byte 64, while 25000 is 61a8 hex and needs cd with two bytes.
        var item = ToHex(Message.Serialize(new ShopItem { GemCount = 100, Price = 25000 }));
        Assert.StartsWith("92d200000029", item);
        Assert.Contains("a847656d436f756e7464", item);
        Assert.Contains("a55072696365cd61a8", item);
        // Inside the list an item is a plain map: no key, and a null item is nil.
        var list = ToHex(Message.Serialize(new ShopItemsRes { Items = [new ShopItem(), null] }));
        // 92 is the list of two, 84 the first item's map of four members, starting with a nil SKU.
        Assert.StartsWith("92d20000002881a54974656d739284a3534b55c0", list);
        Assert.EndsWith("c0", list);
    }
}
