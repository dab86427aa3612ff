/*
 * Pins the cipher to known bytes, from the bare passes up to sealed frames and enciphered tables.
 * The operations change both the data and the key in place, so sender and receiver agree only
 * while each runs the same messages in the same order from equal keys. The tests therefore copy
 * arrays before each use that must start afresh, and compare keys as well as data.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using static Quillmor.Tests.Bytes;

namespace Quillmor.Core.Tests.Net;

/// <summary>
/// The expected bytes come from a second implementation that shares no code with ours. They hold the shipped settings too:
/// other clients and existing caches depend on those.
/// </summary>
public class CSMTests
{
    private static readonly GameSettings Shipped = GameSettings.Load(ContentFolder.Locate());

    private readonly CSM cipher = new(Shipped.CipherTable);

    private delegate void Operation(Span<byte> dat, Span<byte> key);

    /// <summary>
    /// Each row runs both ways, and deciphering must leave the same rolled key as enciphering did.
    /// Empty data leaves the key as it was.
    /// </summary>
    [Theory]
    [InlineData(2, "66", "01", "09", "f0")]
    [InlineData(2, "5175696c6c6d6f72", "6b6579", "0c17ab7c67cc8ccb", "5b989b")]
    [InlineData(3, "5175696c6c6d6f72", "6b6579", "93fa29df22e90ee7", "14fdd1")]
    [InlineData(2, "", "6b6579", "", "6b6579")]
    public void Both_ends_reach_the_known_bytes_and_key(int passes, string plain, string key, string enciphered, string rolled)
    {
        Assert.Equal((enciphered, rolled), Apply(passes == 2 ? cipher.encode2 : cipher.encode3, plain));
        Assert.Equal((plain, rolled), Apply(passes == 2 ? cipher.decode2 : cipher.decode3, enciphered));

        (string, string) Apply(Operation operation, string input)
        {
            // Both arrays are made anew on each call, because the operation overwrites them;
            // otherwise decoding would start from the key that encoding had already rolled.
            var (data, rolling) = (Hex(input), Hex(key));
            operation(data, rolling);
            return (Convert.ToHexStringLower(data), Convert.ToHexStringLower(rolling));
        }
    }

    [Fact]
    public void Rolling_keys_stay_in_step_over_a_long_exchange_and_a_key_out_of_step_only_garbles()
    {
        // The fixed seed gives the same lengths and bytes on each run, so a failure can be
        // repeated.
        var random = new Random(7);
        byte[] Bytes(int most) => [.. Enumerable.Range(0, random.Next(1, most + 1)).Select(_ => (byte)random.Next(256))];

        for (int exchange = 0; exchange < 100; exchange++)
        {
            byte[] sendKey = Bytes(20);
            // The receiver needs an array of its own: with one shared array, encoding would roll
            // the key before decoding could use it.
            byte[] recvKey = [.. sendKey];
            for (int message = 0; message < 20; message++)
            {
                byte[] plain = Bytes(40);
                byte[] sent = [.. plain];
                cipher.encode2(sent, sendKey);
                cipher.decode2(sent, recvKey);
                Assert.Equal(plain, sent);
                // Comparing the keys after each message shows a drift at once, not only when a
                // later message garbles.
                Assert.Equal(sendKey, recvKey);
            }
        }

        byte[] key = Hex("000102030405060708090a0b0c0d0e0f");
        byte[] stale = [.. key];
        byte[] first = [.. "first"u8], second = [.. "second"u8];
        cipher.encode2(first, key);
        // The second message is enciphered under a key that the first has rolled, while the stale
        // copy has seen neither. Deciphering it then gives wrong text without throwing, and still
        // rolls the stale key.
        cipher.encode2(second, key);
        byte[] before = [.. stale];
        cipher.decode2(second, stale);
        Assert.NotEqual("second"u8.ToArray(), second);
        Assert.NotEqual(before, stale);
    }

    [Fact]
    public void A_single_pass_uses_the_mapping_that_was_set_last()
    {
        byte[] identity = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
        var remapped = new CSM(identity);
        // Sorting the values 0 to 255 by their table entry gives the inverse table: if the table
        // takes 5 to 0, then 5 comes first. The two arrays must be inverses, or the decoding below
        // could not undo the encoding.
        remapped.setMapping(Shipped.CipherTable, [.. identity.OrderBy(value => Shipped.CipherTable[value])]);
        var (nibbles, key) = (CSM.bit8_to_bit4array("Quillmor"u8), CSM.bit8_to_bit4array("key"u8));

        remapped._4bit_encode(nibbles, key);
        Assert.Equal(Hex("74d79ba6de3c87cc"), CSM.bit4_to_bit8array(nibbles));

        // Decoding takes the key array just as the encoding left it, with no fresh copy.
        remapped._4bit_decode(nibbles, key);
        Assert.Equal("Quillmor", CSM.bit4_to_bit8array(nibbles).ToText());
    }

    [Fact]
    public void Data_frames_are_checked_in_the_clear_and_enciphered_under_the_derived_rolling_key()
    {
        var keys = new MessageKeys(Shipped, Hex("000102030405060708090a0b0c0d0e0f"));

        Assert.Equal(Hex("03000000 02010000 04 6e 10"), Seal(""));
        // The size 8 counts the kind byte 04, the check 71, the command byte and the 5 message
        // bytes. Sealing the same message again keeps the check, but the rolled key changes the
        // enciphered bytes.
        Assert.Equal(Hex("08000000 02010000 04 71 a741f63169ad"), Seal("06 F9030000"));
        Assert.Equal(Hex("08000000 02010000 04 71 81d07390f43d"), Seal("06 F9030000"));

        byte[] Seal(string message) => keys.Seal(258, SUBCMD.CLIENT_CLS4Web_DATA, Hex(message)).ToBytes();
    }

    [Fact]
    public void Every_table_is_enciphered_under_a_fresh_copy_of_the_pass_phrase()
    {
        var tables = new TableCipher(Shipped);
        byte[] file = Hex("69dfa27c0726f221e8205e54a26e978d92");

        Assert.Equal(file, tables.Encipher("id\tname\n1\tCastle\n".ToUtf8()));
        // The same object deciphers what it has just enciphered, which works only if the first
        // call did not roll the stored pass phrase.
        Assert.Equal("id\tname\n1\tCastle\n", tables.Decipher(file).ToText());
        Assert.Equal("fc2ae0c13df89d01b11ab8fb24515145", TableCipher.Digest(file));
    }
}
