/*
 * Follows a frame from its parts to the stream: checksums and digest, key derivation, sealing and
 * opening, then reading back from pieces. MessageKeys holds keys that roll with each frame, so the
 * order of Seal and Open calls matters, and a sender and a receiver each need their own object.
 * Expected digests come from the platform's MD5, which keeps them independent of the class under
 * test.
 */
using Quillmor.Core.Net;
using Quillmor.Core.Protocol.CMNCMD;
using static Quillmor.Tests.Bytes;
using SystemMD5 = System.Security.Cryptography.MD5;

namespace Quillmor.Core.Tests.Net;

public class FrameTests
{
    private static readonly GameSettings Settings =
        GameSettings.Load(ContentFolder.Locate()) with { KeySwaps = [(0, 5), (9, 15)] };

    private static readonly byte[] ServerKey = [1, 2, 3, 4, 5];

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("abc", 0x352441C2, 0x92)]
    [InlineData("123456789", 0xCBF43926, 0x20)]
    public void Checksums_match_the_published_values(string text, uint crc, byte check) =>
        Assert.Equal((crc, check), (Crc.Crc32(text.ToUtf8()), Crc.Crc8(text.ToUtf8())));

    [Fact]
    public void The_digest_is_the_standard_one_across_all_padding_boundaries()
    {
        var md5 = new MD5();
        // MD5 works in 64-byte blocks and keeps 8 bytes for the length, so padding spills into
        // another block from 56 bytes on. Lengths 0 to 200 cross that edge and the block edge
        // three times each.
        byte[] data = new byte[200];
        new Random(1).NextBytes(data);

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", md5.CalcMD5String("abc"u8));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", md5.CalcMD5String([]));

        // The digest is the object's own array: the next call overwrites it, and it may be passed back in.
        byte[] first = md5.CalcMD5("a"u8);
        Assert.Same(first, md5.CalcMD5(first));
        // Passing the result back in makes input and output one array, so the input must be taken
        // up before the digest is written over it.
        Assert.Equal(SystemMD5.HashData(SystemMD5.HashData("a"u8)), first);

        for (int length = 0; length <= data.Length; length++)
            Assert.Equal(SystemMD5.HashData(data[..length]), md5.CalcMD5(data[..length]));
    }

    [Fact]
    public void A_data_frame_is_checked_in_the_clear_and_enciphered_under_the_derived_rolling_key()
    {
        // The key is derived in three steps: digest the server's bytes, exchange the places that
        // KeySwaps names, then digest the result.
        byte[] digest = SystemMD5.HashData(ServerKey);
        (digest[0], digest[5], digest[9], digest[15]) = (digest[5], digest[0], digest[15], digest[9]);
        byte[] key = SystemMD5.HashData(digest);
        var keys = new MessageKeys(Settings, ServerKey);

        // Three equal messages show the rolling: encode2 advances the expected key in place, and
        // Seal must advance its own to match.
        for (int sent = 0; sent < 3; sent++)
        {
            byte[] payload = Hex("66 06 F9030000");
            new CSM(Settings.CipherTable).encode2(payload, key);

            var frame = keys.Seal(258, SUBCMD.CLIENT_CLS4Web_DATA, [Wire.GameCommand, .. BitConverter.GetBytes(1017)]);

            Assert.Equal([.. Hex("08000000 02010000 04 71"), .. payload], frame.ToBytes());
        }
    }

    [Fact]
    public void The_receive_key_rolls_even_when_the_check_fails()
    {
        var (sender, receiver) = (new MessageKeys(Settings, ServerKey), new MessageKeys(Settings, ServerKey));
        byte[] spoilt = sender.Seal(1, SUBCMD.CLS4Web_CLIENT_DATA, [7]).Body;
        // The body's first byte is the check, outside the enciphered part. Changing it makes the
        // check fail but leaves the bytes that roll the key intact.
        spoilt[0]++;

        Assert.Null(receiver.Open(spoilt));
        // The opened message starts with its subcommand, 112, and no longer holds the check. It
        // can be read only if the refused frame rolled the receiver's key too.
        Assert.Equal([112, 8], receiver.Open(sender.Seal(1, SUBCMD.CLS4Web_CLIENT_DATA, [8]).Body));
    }

    [Fact]
    public void Frames_that_arrive_in_pieces_are_joined_and_a_cut_one_ends_the_stream()
    {
        // The last head announces 4 bytes, a kind and three of body, but the stream ends after one
        // of body; Read gives null for that, not an exception.
        byte[] bytes = Hex("01000000 02010000 02  04000000 07000000 04 AABBCC  04000000 07000000 04 AA");
        var reader = new FrameReader(new Trickle(bytes));

        Assert.Equal(Frame.HeartTick(258).ToBytes(), reader.Read()?.ToBytes());
        Assert.Equivalent(new Frame(7, MSG_HEAD.MSG_DATA, Hex("AABBCC")), reader.Read(), strict: true);
        Assert.Null(reader.Read());
    }

    [Fact]
    public void A_head_may_announce_a_mebibyte_less_itself()
    {
        // The largest size is 1,048,576 less the 8 bytes of size and id. It counts the kind byte,
        // so the body is one byte shorter. Zero reads as null, while one more than the limit or a
        // negative size throws.
        Assert.Equal(1048567, Announce(1048568)?.Body.Length);
        Assert.Null(Announce(0));
        Assert.Throws<WireException>(() => Announce(1048569));
        Assert.Throws<WireException>(() => Announce(-1));

        static Frame? Announce(int size) =>
            new FrameReader(new MemoryStream([.. BitConverter.GetBytes(size), .. new byte[1 << 20]])).Read();
    }

    private sealed class Trickle(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// At most 3 bytes come back per call, fewer than the 8 before the kind byte, so a reader
        /// that trusts a single Read would fail.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 3));
    }
}
