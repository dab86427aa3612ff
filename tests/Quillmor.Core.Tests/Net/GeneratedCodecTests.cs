/*
 * Exercises the codec generator in two ways: records declared below get their codecs when this
 * project is built and are used through Wire, while source held in strings goes through
 * Generated.By, so that its diagnostics and text can be inspected. In both, a field's name ends in
 * its position, and an array takes its length from the member just before it. The records at the
 * end are test data: changing a field's order, type or number changes the expected bytes and
 * messages.
 */
using Quillmor.Core.Net;
using Quillmor.Generators.Codec;
using static Quillmor.Tests.Bytes;

namespace Quillmor.Core.Tests.Net;

/// <summary>What the codecs written at build time must handle besides the protocol's own records.</summary>
public class GeneratedCodecTests
{
    [Fact]
    public void A_nested_record_carries_enums_and_fixed_arrays_of_wide_elements()
    {
        var record = new Outer.Inner { nKind1 = Outer.Kind.Far, Ids3 = [7, -1], nNum4 = 1, Kinds5 = [Outer.Kind.Near] };
        // The enum takes 2 bytes as a short. Ids3 has no count before it, since its length is a
        // constant, whereas Kinds5 is counted by the 1 in nNum4.
        byte[] bytes = Hex("0300 07000000 FFFFFFFF 01000000 0100");

        Assert.Equal(bytes, Wire.Write(record));
        Assert.Equivalent(record, Wire.Read<Outer.Inner>(bytes), strict: true);
        // 2 + 2 × 4 + 4 = 14: the fixed array is part of the size, but the counted array at the
        // end is not.
        Assert.Equal(14, Wire.SizeOf<Outer.Inner>());
        Assert.Throws<WireException>(() => Wire.Write(record with { Ids3 = [7] }));
        // One byte short must throw, not yield a record with a partly filled array.
        Assert.Throws<WireException>(() => Wire.Read<Outer.Inner>(bytes[..^1]));
    }

    [Fact]
    public void A_private_record_with_read_only_fields_is_reached_through_accessors()
    {
        byte[] bytes = Hex("2A 02000000 0102");

        var hidden = Wire.Read<Hidden>(bytes);

        Assert.Equal((42, 2), (hidden.nValue1, hidden.nLength2));
        Assert.Equal([1, 2], hidden.Raw3);
        // The count rules over the array: with nLength2 at 2, the third element is not written.
        Assert.Equal(bytes, Wire.Write(new Hidden(42, 2, [1, 2, 3])));
        Assert.Equal(5, Wire.SizeOf<Hidden>());
    }

    [Fact]
    public void What_cannot_travel_throws_at_every_use_and_says_why()
    {
        Assert.All(
            [
                (() => Wire.SizeOf<Misnumbered>(), "Misnumbered.nTwo3 should end in its position, 2."),
                (() => Wire.Read<Misnumbered>(new byte[8]), "Misnumbered.nTwo3 should end in its position, 2."),
                (() => Wire.Write(new Misnumbered { nOne1 = 1, nTwo3 = 3 }), "Misnumbered.nTwo3 should end in its position, 2."),
                (() => Wire.SizeOf<int>(), "Int32 is no record: wrap it in one."),
                (() => Wire.Write(DayOfWeek.Friday), "DayOfWeek is no record: wrap it in one."),
                (() => Wire.SizeOf<System.Numerics.Vector2>(), "Vector2.X should end in its position, 1."),
            ],
            ((Func<object> use, string message) fault) =>
            {
                Assert.Equal(fault.message, Assert.Throws<WireException>(fault.use).Message);
                // The second try must give the same exception. A fault thrown from a static
                // initialiser would come wrapped in a TypeInitializationException instead.
                Assert.Equal(fault.message, Assert.Throws<WireException>(fault.use).Message);
            });
    }

    [Fact]
    public void Two_records_whose_names_would_give_one_codec_fail_the_build_and_the_others_still_get_theirs()
    {
        // Dots in the full name become underscores in the codec's name, so Sea.Port_Gate and
        // Sea.Port.Gate both end as Sea_Port_Gate. Quay shares no name and shows that the rest is
        // still generated.
        const string Records = """
            namespace Game.Protocol.Sea { public struct Port_Gate { public int nId1; } }
            namespace Game.Protocol.Sea.Port { public struct Gate { public byte nId1; } }
            namespace Game.Protocol { public struct Quay { public int nId1; } }
            """;

        var generated = Generated.By<CodecGenerator>(Records, "Sample", typeof(Wire));

        Assert.Equal(
            ["QMC001: Game.Protocol.Sea.Port.Gate and Game.Protocol.Sea.Port_Gate would share the codec Game_Protocol_Sea_Port_Gate: rename one"],
            generated.Problems);
        Assert.Empty(generated.Errors);
        Assert.Contains("internal static class Game_Protocol_Quay", generated.Text);
        // Neither of the two gets the codec, so no record is silently served by the other's
        // layout.
        Assert.DoesNotContain("class Game_Protocol_Sea_Port_Gate", generated.Text);
    }

    [Fact]
    public void A_record_half_written_in_an_editor_leaves_the_others_their_codecs()
    {
        // Typing has a constant without a known value and a field of an unknown type, as
        // unfinished code does.
        const string Records = """
            namespace Game.Protocol
            {
                public struct Typing { public const int Len1 = Unknown; public byte[] Raw2; public Unknown nNext3; }
                public struct Quay { public int nId1; }
            }
            """;

        var generated = Generated.By<CodecGenerator>(Records, "Sample", typeof(Wire));

        Assert.Empty(generated.Problems);
        Assert.Contains("internal static class Game_Protocol_Quay", generated.Text);
        // The fault goes into the generated codec as a constant and is not reported as a generator
        // problem.
        Assert.Contains("public const string Fault = \"Typing.Raw2 must follow an int that counts it.\";", generated.Text);
    }

    public static class Outer
    {
        public enum Kind : short { Near = 1, Far = 3 }

        public record struct Inner
        {
            public Kind nKind1;
            /// <summary>
            /// The constant takes position 2 in the numbering but no bytes on the wire; it fixes
            /// the length of Ids3.
            /// </summary>
            public const int Len2 = 2;
            public int[] Ids3;
            public int nNum4;
            public Kind[] Kinds5;
        }
    }

    /// <summary>
    /// Private and read-only, so generated code can neither name the type nor assign its fields
    /// directly.
    /// </summary>
    private readonly struct Hidden
    {
        public readonly byte nValue1;
        public readonly int nLength2;
        public readonly byte[] Raw3;

        public Hidden(byte value, int length, byte[] raw) => (nValue1, nLength2, Raw3) = (value, length, raw);
    }

    private struct Misnumbered
    {
        public int nOne1;
        /// <summary>
        /// Second in place but numbered 3, which is the fault whose message the test expects.
        /// </summary>
        public int nTwo3;
    }
}
