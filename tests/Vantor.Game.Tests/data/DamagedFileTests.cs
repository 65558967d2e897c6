/*
 * Fuzzes the profile decoder and the launch path with damaged copies of one well-filled save.
 * LateGame builds the profile, Good holds its encoded bytes, and Damaged picks a kind of damage, a
 * position, a byte and a count that Apply turns into a new file. One test feeds the results
 * straight to the decoder; the other puts them in the main file's place beside a good backup. Both
 * silence the static engine log while they run.
 */
using CsCheck;
using Vantor.Data;
using Vantor.HomeDesign.Data;

namespace Vantor.Game.Tests.Data;

[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public class DamagedFileTests
{
    /// <summary>
    /// Must stay above Damaged: static fields are initialised in textual order, and Damaged reads
    /// Good.Length.
    /// </summary>
    static readonly byte[] Good = ProfileCodec.Encode(LateGame());

    internal static PlayerProfileV3 LateGame()
    {
        var p = ProfileFolder.Playable();
        p.Wallet!.Earn(CurrencyName.Coin, 12_345, "Match3Level");
        p.Wallet.Earn(CurrencyName.Gem, 321, "Shop");
        p.State!.LastMatch3LevelWon = 180;
        for (var room = 1; room <= 12; room++)
        {
            var state = new StageState { Name = "room" + room, Index = room, IsLevelOpen = true };
            // The applied index cycles through 1, 2 and 3.
            for (var spot = 0; spot < 10; spot++)
                state.ActionStates!["spot" + spot] = new ActionSetState { Name = "spot" + spot, IsPurchased = true, AppliedIndex = 1 + spot % 3 };
            state.DlgBlockStates!["Intro"] = new DlgBlockState { IsBlockViewed = true };
            p.State.StageStates!["room" + room] = state;
            p.ProfileSceneDatas!.Add(new ProfileSceneData { SceneName = "room" + room, StarCount = room });
        }
        for (var i = 0; i < 30; i++)
            p.ProfilePurchaseDatas!.Add(new ProfilePurchaseData { ProductID = "gems_" + i, PricePayed = 19000, PurchaseNumber = i + 1 });
        p.TimeVariable!["JoinTime"] = new DateTime(2025, 6, 1, 10, 0, 0, DateTimeKind.Utc);
        return p;
    }

    enum Damage { Flip, Cut, Swell, Length }

    /// <summary>
    /// Both ends of a CsCheck range are included, so the position is always a valid index into
    /// Good.
    /// </summary>
    static readonly Gen<byte[]> Damaged =
        Gen.Select(Gen.Enum<Damage>(), Gen.Int[0, Good.Length - 1], Gen.Byte, Gen.Int[1, 64])
            .Select(t => Apply(t.Item1, t.Item2, t.Item3, t.Item4));

    static byte[] Apply(Damage damage, int at, byte value, int count)
    {
        // Good is shared by all samples, so the flips work on a copy.
        var bytes = (byte[])Good.Clone();
        switch (damage)
        {
            case Damage.Flip:
                // Changes one to four bytes, 97 apart and wrapping at the end. Setting the lowest
                // bit keeps the mask from being zero, which would leave a byte as it was.
                for (var i = 0; i < Math.Min(count, 4); i++) bytes[(at + i * 97) % bytes.Length] ^= (byte)(value | 1);
                return bytes;
            case Damage.Cut:
                // Position 0 gives an empty file.
                return bytes[..at];
            case Damage.Swell:
                // Inserts 16 to 1,024 copies of one byte and keeps everything around them.
                return [.. bytes[..at], .. Enumerable.Repeat(value, count * 16), .. bytes[at..]];
            // In MessagePack 0xdd opens an array with a four-byte count, here at least 0x7f00ffff,
            // which is over two billion elements.
            default:
                // A header that declares far more than the file holds.
                return [.. bytes[..at], 0xdd, 0x7f, value, 0xff, 0xff, .. bytes[at..]];
        }
    }

    [Fact]
    public void Ten_thousand_damaged_files_decode_or_fail_cleanly()
    {
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        try
        {
            Damaged.Sample(bytes =>
            {
                var p = ProfileCodec.Decode(bytes, out var reading);
                // A null profile and the reading None must go together.
                Assert.Equal(reading == ProfileReading.None, p is null);
                if (p is not null) Assert.True(p.IsPlayable);
            }, iter: 10_000, threads: 1);
        }
        finally { Vantor.Logger.EngineLog.Output = null; }
    }

    [Fact]
    public void A_damaged_main_file_never_makes_a_new_player_while_a_backup_is_good()
    {
        Vantor.Logger.EngineLog.Output = TextWriter.Null;
        try
        {
            using var folder = new ProfileFolder();
            folder.Write(folder.Files.Backup, Good);
            // The backup is written once, before the samples, so a launch that harmed it would
            // fail later samples. One thread is needed because they all share this folder.
            Damaged.Sample(bytes =>
            {
                folder.Write(folder.Files.Main, bytes);
                var p = folder.Launch();
                Assert.NotNull(p);
            }, iter: 300, threads: 1);
        }
        finally { Vantor.Logger.EngineLog.Output = null; }
    }
}
