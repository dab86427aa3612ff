using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Quillmor.Engine;

/// <summary>
/// Keeps secrets apart from the preferences: enciphered, in a folder that only the user can open. The key lies in that
/// folder too, and on Windows is itself tied to the user's account.
/// </summary>
public sealed class ProtectedStore
{
    private const string Application = "Quillmor";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly Preferences values;
    private readonly Lazy<IDataProtectionProvider> protection;

    /// <param name="folder">Where to keep them, or null for memory only.</param>
    public ProtectedStore(string? folder = null, Action<string>? log = null)
    {
        values = new Preferences(folder == null ? null : Path.Combine(folder, "secrets.json"), log);
        protection = new(() => folder == null ? new EphemeralDataProtectionProvider() : Open(folder));
    }

    /// <summary>Loads the key and the cipher on another thread. A fault in them shows when a secret is stored or read.</summary>
    public void Prepare() => Task.Run(() => protection.Value.CreateProtector(Application).Protect(""));

    public bool Has(string key) => Read(key) != null;

    /// <summary>The secret, or <paramref name="fallback"/> if there is none or it can no longer be deciphered.</summary>
    public string GetString(string key, string fallback = "") => Read(key) ?? fallback;

    /// <summary>Stores a secret, on disk at once.</summary>
    public void SetString(string key, string value) => SetStrings((key, value));

    /// <summary>Stores secrets that belong together in one write, so that an end at any moment leaves all of them or none.</summary>
    public void SetStrings(params ReadOnlySpan<(string Key, string Value)> secrets)
    {
        foreach (var (key, value) in secrets)
            values.SetString(key, protection.Value.CreateProtector(key).Protect(value));
        values.Save();
    }

    public void Delete(string key)
    {
        values.Delete(key);
        values.Save();
    }

    private static IDataProtectionProvider Open(string folder)
    {
        var directory = Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            directory.UnixFileMode = OwnerOnly;
        return DataProtectionProvider.Create(directory, builder =>
        {
            builder.SetApplicationName(Application);
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        });
    }

    private string? Read(string key)
    {
        try
        {
            return values.Has(key) ? protection.Value.CreateProtector(key).Unprotect(values.GetString(key)) : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
