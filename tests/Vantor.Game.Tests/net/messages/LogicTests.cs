/*
 * Checks two pieces of logic that need no network: the number-to-text code of BaseEncryption and
 * the channel filter of LoggerBase. The first two tests cover round trips, the top of the range
 * and unreadable input; the last changes one logger step by step, so its calls depend on their
 * order.
 */
using Dravo.Common;
using Dravo.Common.Logging;

namespace Vantor.Game.Tests.Net.Messages;

public class LogicTests
{
    [Fact]
    public void Codes_read_back_in_either_case_and_take_at_least_six_characters()
    {
        for (long n = 0; n < 3_000_000; n += 997)
        {
            var code = BaseEncryption.Encode(n);
            Assert.True(code.Length >= BaseEncryption.Length, code);
            Assert.Equal(n, BaseEncryption.Decode(code));
            Assert.Equal(n, BaseEncryption.Decode(code.ToUpperInvariant()));
        }
        // Empty text stands for minus BaseValue below, so codes are offset by BaseValue, and this
        // is the largest number whose offset sum still fits a long.
        Assert.Equal(long.MaxValue - BaseEncryption.BaseValue,
            BaseEncryption.Decode(BaseEncryption.Encode(long.MaxValue - BaseEncryption.BaseValue)));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("-")]
    [InlineData("é")]
    public void A_foreign_character_anywhere_makes_a_code_unreadable(string foreign)
    {
        var code = BaseEncryption.Encode(123_456);
        // The bound includes code.Length, so the character is also tried after the last digit.
        for (var at = 0; at <= code.Length; at++)
            Assert.Equal(-1, BaseEncryption.Decode(code.Insert(at, foreign)));
        Assert.Equal(-BaseEncryption.BaseValue, BaseEncryption.Decode(""));
        Assert.Equal("", BaseEncryption.Encode(-BaseEncryption.BaseValue));
    }

    /// <summary>
    /// Gives the test a public way to IsChannelOpen without writing any log output.
    /// </summary>
    sealed class Channels : LoggerBase
    {
        public bool Open(string channel) => IsChannelOpen(channel);
        public override void Message(string channel, string format, params object?[] args) { }
        public override void Error(string channel, string format, params object?[] args) { }
        public override void Warning(string channel, string format, params object?[] args) { }
    }

    [Fact]
    public void Held_back_channels_stay_closed_and_asking_for_one_closes_the_rest()
    {
        var log = new Channels();
        log.ExcludeChannels(["Net"]);
        Assert.True(log.Open("Ui"));
        Assert.False(log.Open("Net"));
        // Naming a channel twice must be harmless.
        log.IncludeChannels(["Ads", "Ads"]);
        Assert.True(log.Open("Ads"));
        Assert.False(log.Open("Ui"));
        // Exclusion wins over a later inclusion.
        log.IncludeChannels(["Net"]);
        Assert.False(log.Open("Net"));
    }
}
