namespace Quillmor.Tests;

internal static class Bytes
{
    /// <summary>Bytes written as hex digits, with spaces between groups where they help the reader.</summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
