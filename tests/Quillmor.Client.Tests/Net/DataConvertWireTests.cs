namespace Quillmor.Client.Tests.Net;

public class DataConvertWireTests
{
    [Fact]
    public void Bytes_are_taken_low_byte_first_and_only_as_far_as_they_go()
    {
        Assert.Equal((int[])[0x04030201], DataConvert.ArrayByteToVariable([1, 2, 3, 4, 5, 6, 7], typeof(int[])));
        Assert.Null(DataConvert.ArrayByteToVariable([1, 2, 3, 4], typeof(float[])));
        Assert.Equal(("127.0.0.1", "255.255.255.255"), (DataConvert.IntToIP(0x0100007F), DataConvert.IntToIP(-1)));
        Assert.Equal([65], DataConvert.StrAdd0([65, 0, 66]));
        Assert.Equal((0x352441C2, 0), (DataConvert.CRC32("abcd"u8.ToArray(), 3), DataConvert.CRC32([1], -1)));
    }
}
