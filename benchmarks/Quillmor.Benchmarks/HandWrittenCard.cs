/*
 * Maps the card to and from its bytes at fixed little-endian offsets, with no padding between the
 * fields. Read and Write each spell out the whole layout, so a change to a field's place or width
 * must be made in both, and in every offset after it. CodecBenchmark holds them to this: it reads
 * random bytes, writes them back, and throws unless the result equals both the input and the
 * marshaller's output.
 */
using Quillmor.Core.Protocol.GAMECMD;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillmor.Benchmarks;

/// <summary>The player's card read and written by hand: the yardstick for the marshaller.</summary>
internal static class HandWrittenCard
{
    /// <summary>
    /// The last field starts at 299 and takes four bytes, which makes 303.
    /// </summary>
    public const int Size = 303;

    /// <summary>
    /// Each number is read from the front of an open-ended slice, so bytes past the last field are
    /// ignored, while data shorter than Size throws. The texts are copied out at full field width,
    /// with whatever follows their end, so that writing them back gives the same bytes.
    /// </summary>
    public static STC_GAMECMD_GET_CHAR_ATB_T Read(ReadOnlySpan<byte> data) => new()
    {
        nRst1 = ReadInt32LittleEndian(data[0..]),
        nAccountID2 = ReadUInt64LittleEndian(data[4..]),
        szName4 = data.Slice(12, 32).ToArray(),
        nLastLoginTime5 = ReadUInt32LittleEndian(data[44..]),
        nLastLogoutTime6 = ReadUInt32LittleEndian(data[48..]),
        nIron7 = ReadUInt32LittleEndian(data[52..]),
        nOil8 = ReadUInt32LittleEndian(data[56..]),
        nSilicon9 = ReadUInt32LittleEndian(data[60..]),
        nGold10 = ReadUInt32LittleEndian(data[64..]),
        nDiamond11 = ReadUInt32LittleEndian(data[68..]),
        nTotalDiamond12 = ReadUInt32LittleEndian(data[72..]),
        nLevel13 = ReadUInt32LittleEndian(data[76..]),
        nExp14 = ReadUInt32LittleEndian(data[80..]),
        nHeadID15 = ReadUInt32LittleEndian(data[84..]),
        nPosX16 = ReadUInt32LittleEndian(data[88..]),
        nPosY17 = ReadUInt32LittleEndian(data[92..]),
        nVip18 = ReadUInt32LittleEndian(data[96..]),
        nVipPoint19 = ReadUInt32LittleEndian(data[100..]),
        bVipDisplay20 = data[104],
        bBinded21 = data[105],
        nNotificationID22 = ReadUInt32LittleEndian(data[106..]),
        nGuideStep23 = ReadUInt32LittleEndian(data[110..]),
        nAddBuildNum24 = ReadUInt32LittleEndian(data[114..]),
        nGuildID25 = ReadUInt64LittleEndian(data[118..]),
        szGuildName27 = data.Slice(126, 32).ToArray(),
        szSignature29 = data.Slice(158, 128).ToArray(),
        nTotalBuildNum30 = ReadUInt32LittleEndian(data[286..]),
        nFriendBuyTimes31 = ReadUInt32LittleEndian(data[290..]),
        bGuideQuestFinished32 = data[294],
        nEnergy33 = ReadUInt32LittleEndian(data[295..]),
        nEnergyLeftTime34 = ReadUInt32LittleEndian(data[299..]),
    };

    public static byte[] Write(in STC_GAMECMD_GET_CHAR_ATB_T card)
    {
        // A new array is all zeros, and WriteText relies on that for the rest of a field that its
        // text does not fill.
        byte[] bytes = new byte[Size];
        Span<byte> data = bytes;
        WriteInt32LittleEndian(data[0..], card.nRst1);
        WriteUInt64LittleEndian(data[4..], card.nAccountID2);
        WriteText(data.Slice(12, 32), card.szName4);
        WriteUInt32LittleEndian(data[44..], card.nLastLoginTime5);
        WriteUInt32LittleEndian(data[48..], card.nLastLogoutTime6);
        WriteUInt32LittleEndian(data[52..], card.nIron7);
        WriteUInt32LittleEndian(data[56..], card.nOil8);
        WriteUInt32LittleEndian(data[60..], card.nSilicon9);
        WriteUInt32LittleEndian(data[64..], card.nGold10);
        WriteUInt32LittleEndian(data[68..], card.nDiamond11);
        WriteUInt32LittleEndian(data[72..], card.nTotalDiamond12);
        WriteUInt32LittleEndian(data[76..], card.nLevel13);
        WriteUInt32LittleEndian(data[80..], card.nExp14);
        WriteUInt32LittleEndian(data[84..], card.nHeadID15);
        WriteUInt32LittleEndian(data[88..], card.nPosX16);
        WriteUInt32LittleEndian(data[92..], card.nPosY17);
        WriteUInt32LittleEndian(data[96..], card.nVip18);
        WriteUInt32LittleEndian(data[100..], card.nVipPoint19);
        data[104] = card.bVipDisplay20;
        data[105] = card.bBinded21;
        // The two single bytes before it put this number at 106, not at a multiple of four; these
        // calls need no alignment.
        WriteUInt32LittleEndian(data[106..], card.nNotificationID22);
        WriteUInt32LittleEndian(data[110..], card.nGuideStep23);
        WriteUInt32LittleEndian(data[114..], card.nAddBuildNum24);
        WriteUInt64LittleEndian(data[118..], card.nGuildID25);
        WriteText(data.Slice(126, 32), card.szGuildName27);
        WriteText(data.Slice(158, 128), card.szSignature29);
        // The texts before it take 32 and 128 bytes from 126 on: 126 + 32 = 158, and 158 + 128 =
        // 286.
        WriteUInt32LittleEndian(data[286..], card.nTotalBuildNum30);
        WriteUInt32LittleEndian(data[290..], card.nFriendBuyTimes31);
        data[294] = card.bGuideQuestFinished32;
        WriteUInt32LittleEndian(data[295..], card.nEnergy33);
        WriteUInt32LittleEndian(data[299..], card.nEnergyLeftTime34);
        return bytes;
    }

    /// <summary>
    /// Cuts a text that is too long, since CopyTo throws when the target is smaller: 40 bytes in a
    /// field of 32 lose the last 8. A text of 10 leaves the other 22 bytes as they were.
    /// </summary>
    private static void WriteText(Span<byte> field, ReadOnlySpan<byte> text) =>
        text[..Math.Min(text.Length, field.Length)].CopyTo(field);
}
