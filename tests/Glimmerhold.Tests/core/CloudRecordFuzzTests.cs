using Glimmerhold.Core;
using static Glimmerhold.Tests.core.CloudRecordSamples;

namespace Glimmerhold.Tests.core;

public class CloudRecordFuzzTests
{
    const int seed = 20240501;
    const int rounds = 120_000;

    // Values that hit the edges of ids, lengths and counts when written over a 4-byte field.
    static readonly int[] sharp_ints = [0, 1, 2, 3, -1, 65, 66, 127, 128, 255, 0x7FFF_FFFF, int.MinValue, 0x0100_0000];
    static readonly byte[] sharp_bytes = [0x00, 0x01, 0x05, 0x06, 0x07, 0x08, 0x09, 0x0A, 0x0B, 0x0C, 0x0D, 0x0E, 0x0F, 0x11, 0x16, 0x7F, 0x80, 0xFF];

    [Fact]
    public void Mutated_records_never_throw_and_anything_accepted_is_valid()
    {
        var rng = new Random(seed);
        var empty_texts = mid_game();
        empty_texts.daily_string_save = null;
        empty_texts.language_string = null;
        empty_texts.skill_buy_string = null;
        byte[][] seeds = [CloudRecordFormatTests.golden, SaveData.ToBytes(empty_texts)];

        int accepted = 0;
        for (int round = 0; round < rounds; round++)
        {
            byte[] original = seeds[rng.Next(seeds.Length)];
            byte[] bytes = original;
            int mutations = 1 + (rng.Next(4) == 0 ? rng.Next(3) : 0);
            for (int k = 0; k < mutations; k++) bytes = mutate(rng, bytes, original);

            cloud_record_read read;
            try { read = SaveData.FromBytes(bytes); }
            catch (Exception e)
            {
                Assert.Fail($"round {round} threw {e.GetType().Name}: {e.Message}\n{Convert.ToHexString(bytes)}");
                return;
            }

            if (!read.ok)
            {
                Assert.False(string.IsNullOrEmpty(read.reason));
                if (read.reason.StartsWith(cloud_record_reader.unexpected_failure, StringComparison.Ordinal))
                    Assert.Fail($"round {round}: {read.reason}\n{Convert.ToHexString(bytes)}");
                continue;
            }

            accepted++;
            Assert.Null(cloud_record_reader.validate(read.data));
            // What is accepted writes out and reads back as the same record.
            var again = SaveData.FromBytes(SaveData.ToBytes(read.data));
            Assert.True(again.ok, again.reason);
            Assert.Equal(values(read.data), values(again.data));
        }

        // The mutations reach both sides: some change only a value and pass its check, most break the record.
        Assert.InRange(accepted, 1, rounds / 2);
    }

    const int values_tail = 200;

    static byte[] mutate(Random rng, byte[] bytes, byte[] valid)
    {
        var list = new List<byte>(bytes);
        // Half the mutations land among the member values at the end, where the checks of each value work.
        int at = list.Count == 0 ? 0
            : rng.Next(2) == 0 ? rng.Next(list.Count)
            : list.Count - 1 - rng.Next(Math.Min(list.Count, values_tail));
        switch (rng.Next(8))
        {
            case 0: // flip bits of a few bytes
                if (list.Count == 0) break;
                for (int i = rng.Next(1, 4); i > 0; i--) list[Math.Min(list.Count - 1, at + rng.Next(8))] ^= (byte)rng.Next(1, 256);
                break;
            case 1: // a byte with a meaning in the format: record types, member types, short lengths
                if (list.Count == 0) break;
                list[at] = sharp_bytes[rng.Next(sharp_bytes.Length)];
                break;
            case 2: // a 4-byte field overwritten with an edge value
                if (list.Count < 4) break;
                at = rng.Next(list.Count - 3);
                byte[] edge = BitConverter.GetBytes(sharp_ints[rng.Next(sharp_ints.Length)]);
                for (int i = 0; i < 4; i++) list[at + i] = edge[i];
                break;
            case 3: // cut short
                list.RemoveRange(at, list.Count - at);
                break;
            case 4: // a few random bytes inserted
                var noise = new byte[rng.Next(1, 9)];
                rng.NextBytes(noise);
                list.InsertRange(at, noise);
                break;
            case 5: // a whole valid record inserted
                list.InsertRange(at, valid);
                break;
            case 6: // a slice of the record repeated somewhere else
                if (list.Count == 0) break;
                int from = rng.Next(list.Count);
                int length = Math.Min(rng.Next(1, 64), list.Count - from);
                list.InsertRange(rng.Next(list.Count), list.GetRange(from, length));
                break;
            case 7: // a slice removed
                if (list.Count == 0) break;
                list.RemoveRange(at, Math.Min(rng.Next(1, 32), list.Count - at));
                break;
        }
        return list.ToArray();
    }
}
