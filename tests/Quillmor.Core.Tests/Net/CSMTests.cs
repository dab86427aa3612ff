using Quillmor.Core.Net;

namespace Quillmor.Core.Tests.Net;

public class CSMTests
{
    // The expected bytes were worked out nibble by nibble, apart from the code under test.
    [Theory]
    [InlineData("5a", "0102", "8b", "4cc9")]
    [InlineData("00ff10a7c3", "9e4b07", "c2d8a496e4", "9b1560")]
    public void BothEndsReachTheKnownBytesAndKey(string plain, string key, string enciphered, string rolledKey)
    {
        var cipher = new CSM([.. Enumerable.Range(0, 256).Select(value => (byte)(value * 7 + 3))]);
        byte[] data = Convert.FromHexString(plain);
        byte[] sendKey = Convert.FromHexString(key);
        byte[] receiveKey = [.. sendKey];

        cipher.encode2(data, sendKey);
        Assert.Equal((enciphered, rolledKey), (Convert.ToHexStringLower(data), Convert.ToHexStringLower(sendKey)));

        cipher.decode2(data, receiveKey);
        Assert.Equal((plain, rolledKey), (Convert.ToHexStringLower(data), Convert.ToHexStringLower(receiveKey)));
    }
}
