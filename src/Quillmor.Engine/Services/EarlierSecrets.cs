using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Quillmor.Engine;

/// <summary>
/// Reads the secrets stored by earlier builds, whose cipher kept its keys as key-*.xml files in the store's folder. Only
/// here is that library used, so it loads only while such a value is left.
/// </summary>
internal static class EarlierSecrets
{
    private const string Application = "Quillmor";

    /// <summary>The value, or null if it can no longer be deciphered.</summary>
    public static string? Read(string folder, string name, string stored)
    {
        try
        {
            var provider = DataProtectionProvider.Create(new DirectoryInfo(folder), builder =>
            {
                builder.SetApplicationName(Application);
                if (OperatingSystem.IsWindows())
                    builder.ProtectKeysWithDpapi();
            });
            return provider.CreateProtector(name).Unprotect(stored);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
