using System.Text;

namespace Quillmor.Core.Config;

/// <summary>Enciphers table files as they are cached and served: each under a fresh key made from the pass phrase.</summary>
public sealed class TableCipher(GameSettings settings)
{
    private readonly CSM cipher = new(settings.CipherTable);

    /// <summary>The checksum of an enciphered file: its MD5 in lower-case hexadecimal.</summary>
    public static string Digest(byte[] file) => new MD5().CalcMD5String(file);

    public byte[] Encipher(byte[] plain)
    {
        byte[] file = [.. plain];
        cipher.encode2(file, FreshKey());
        return file;
    }

    public byte[] Decipher(byte[] file)
    {
        byte[] plain = [.. file];
        cipher.decode2(plain, FreshKey());
        return plain;
    }

    private byte[] FreshKey() => Encoding.UTF8.GetBytes(settings.CachePassPhrase);
}
