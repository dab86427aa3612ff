using System.Net;

namespace Quillmor.Client.Shell;

// Records, texts and frames as bytes. The work is done by Quillmor.Core.Net, which the servers share.
public static partial class DataConvert
{
    public static byte[] StructToByte<T>(T structure) where T : struct => Wire.Write(structure);

    public static byte[] StructArrayToByte<T>(IEnumerable<T> structarray) where T : struct => Wire.WriteAll(structarray);

    public static T ByteToStruct<T>(byte[] dataBuffer) where T : struct => Wire.Read<T>(dataBuffer);

    /// <param name="size">The number of bytes that the record took.</param>
    public static T ByteToStruct<T>(byte[] dataBuffer, out int size) where T : struct =>
        DataProcesser.ByteToStruct<T>(dataBuffer, out size);

    public static T[] ByteToStructArray<T>(byte[] dataBuffer, long nNum) where T : struct =>
        ByteToStructArrayByOffset<T>(dataBuffer, nNum, 0);

    public static T[] ByteToStructArrayByOffset<T>(byte[] buff, long nNum, int nOffset) where T : struct =>
        new WireReader(buff, nOffset).Read<T>(nNum);

    /// <summary>As many whole elements as fit, for the array types of 2-, 4- and 8-byte integers; null for any other.</summary>
    public static Array? ArrayByteToVariable(byte[] bytearray, Type type) => DataProcesser.ArrayByteToVariable(bytearray, type);

    /// <summary>UTF-8 with no terminator and no byte-order mark.</summary>
    public static byte[] StrToBytes(string str) => str.ToUtf8();

    public static string BytesToStr(byte[]? strBuff) => strBuff.ToText();

    /// <summary>The bytes before the first zero.</summary>
    public static byte[] StrAdd0(byte[] strbuff) => strbuff.Contains((byte)0) ? Wire.BeforeZero(strbuff).ToArray() : strbuff;

    /// <summary>The dotted text of an IPv4 address, low byte first.</summary>
    public static string IntToIP(int nIPInt) => new IPAddress((uint)nIPInt).ToString();

    /// <summary>One whole frame. A data frame rolls the connection's send key, so it must be built only to be sent.</summary>
    public static byte[] PackageData(byte[] data, int CntrID, MSG_HEAD BaseCmd, SUBCMD SubCmd)
    {
        if (BaseCmd != MSG_HEAD.MSG_DATA)
            return new Frame(CntrID, BaseCmd, data).ToBytes();

        var keys = TcpMsger.Keys ?? throw new InvalidOperationException("A data frame needs the logic server's keys.");
        return keys.Seal(CntrID, SubCmd, data).ToBytes();
    }

    public static int CRC32(byte[] s, int nLen) => (int)Crc.Crc32(s.AsSpan(0, Math.Clamp(nLen, 0, s.Length)));

    /// <summary>The check byte of a data frame's payload: the four bytes of its CRC-32 folded together.</summary>
    public static byte CRC8(byte[] buff) => Crc.Crc8(buff);
}
