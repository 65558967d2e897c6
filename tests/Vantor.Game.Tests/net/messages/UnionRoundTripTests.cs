/*
 * Sends the samples through the message, error and service payload unions and compares what comes
 * back with Same.Assert. A reflection scan of the assembly that holds Message then looks for
 * concrete types without a sample or without a key in their union. Two further tests cover the
 * text form of messages that carry keys and the depth limit on nested payloads.
 */
using Dravo.Common;
using MessagePack;
using ServicePayload = Dravo.Common.ServiceData.ServiceData;

namespace Vantor.Game.Tests.Net.Messages;

public class UnionRoundTripTests
{
    /// <summary>
    /// The first word of the label selects the union in the test below; the type name after it
    /// tells the cases apart in test output.
    /// </summary>
    public static TheoryData<string, object> Kinds()
    {
        var data = new TheoryData<string, object>();
        foreach (var m in Samples.MessageKinds()) data.Add("Message " + m.GetType().Name, m);
        foreach (var e in Samples.ErrorKinds()) data.Add("BaseErrorMessage " + e.GetType().Name, e);
        foreach (var s in Samples.ServiceKinds()) data.Add("ServiceData " + s.GetType().Name, s);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_the_three_unions_reads_back_member_for_member(string union, object sample)
    {
        // The static type decides the wire form: casting to BaseErrorMessage makes the serializer
        // write the error union's key, which the concrete type would not ask for.
        object? back = union.Split(' ')[0] switch
        {
            "Message" => Wire.Read(Message.Serialize((Message)sample)),
            "BaseErrorMessage" => Wire.Decode<BaseErrorMessage?>(Wire.Encode((BaseErrorMessage?)sample)),
            _ => ServicePayload.Deserialize(ServicePayload.Serialize((ServicePayload)sample)),
        };
        Same.Assert(sample, back);
    }

    [Fact]
    public void The_table_holds_every_concrete_message_and_payload()
    {
        var sampled = new HashSet<Type>();
        foreach (var m in Samples.MessageKinds()) sampled.Add(m.GetType());
        foreach (var s in Samples.ServiceKinds()) sampled.Add(s.GetType());
        var missing = new List<string>();
        foreach (var t in typeof(Message).Assembly.GetTypes())
        {
            // IsSubclassOf is false for the base types themselves, so only derived types get past
            // this line. A type without a namespace is not filtered out below and is checked too.
            if (t.IsAbstract || !(t.IsSubclassOf(typeof(Message)) || t.IsSubclassOf(typeof(ServicePayload)))) continue;
            // Messages declared beside other subsystems' records are checked with their own samples.
            if (t.Namespace is { } ns && !ns.StartsWith("Dravo.", StringComparison.Ordinal)
                && ns is not ("common.Hello" or "Vantor.common.LiveOps")) continue;
            if (!sampled.Contains(t)) missing.Add(t.Name);
            // A kind only round-trips when its own union writes it under a key instead of nil.
            var encoded = t.IsSubclassOf(typeof(ServicePayload))
                ? ServicePayload.Serialize((ServicePayload)SampleOf(t))
                : Message.Serialize((Message)SampleOf(t));
            // Nil takes one byte, while a union value needs at least an array header, a key and a
            // body.
            Assert.True(encoded.Length > 1, t.Name + " has no key in its union");
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Matches the exact runtime type, so a sample of a derived type does not count for its base.
    /// Throws with the type's name when nothing matches.
    /// </summary>
    static object SampleOf(Type t)
    {
        foreach (var m in Samples.MessageKinds()) if (m.GetType() == t) return m;
        foreach (var s in Samples.ServiceKinds()) if (s.GetType() == t) return s;
        throw new InvalidOperationException("no sample of " + t.Name);
    }

    [Fact]
    public void Messages_are_not_records_so_their_text_never_shows_a_secret()
    {
        // A record would print its members in ToString, and the key with them.
        var login = new LoginArgs { UserId = 5, AuthKey = "very-secret" };
        Assert.DoesNotContain("very-secret", login.ToString());
        Assert.DoesNotContain("very-secret", new RegisterRes { AuthKey = "very-secret" }.ToString());
    }

    [Fact]
    public void Nesting_deeper_than_the_limit_fails_instead_of_overflowing()
    {
        ServicePayload inner = new Dravo.Common.ServiceData.TournamentEndServiceData { Place = 1 };
        // Each turn wraps the previous value, giving 400 redirects around one tournament end.
        for (var i = 0; i < 400; i++) inner = new Dravo.Common.ServiceData.RedirectServiceData(i, inner);
        // Writing this depth has to succeed; the exception is expected from the read alone.
        var bytes = ServicePayload.Serialize(inner);
        Assert.ThrowsAny<MessagePackSerializationException>(() => ServicePayload.Deserialize(bytes));
    }
}
