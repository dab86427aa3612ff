using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Quillmor.Engine;

/// <summary>
/// The key of the protected store: random, in a file of its folder that only the user can read, and on Windows itself
/// enciphered for the user's account.
/// </summary>
internal static class SecretKey
{
    public const string FileName = "secrets.key";

    private const int Size = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static byte[] Fresh() => RandomNumberGenerator.GetBytes(Size);

    /// <summary>
    /// The key in the folder, or null if there is none. A damaged one is set aside and taken for none: what it sealed cannot
    /// be read without it, and a good copy put back in its place brings that back. Null as well if the folder cannot be read.
    /// </summary>
    public static byte[]? Find(string folder, Action<string>? log)
    {
        try
        {
            return Read(Path.Combine(folder, FileName), log);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            log?.Invoke($"The key of the secrets in {folder} cannot be read, so none is kept: {error.Message}");
            return null;
        }
    }

    /// <summary>The key in the folder, made if there is none, as for the first secret that is stored.</summary>
    /// <exception cref="IOException">The key cannot be written; also <see cref="UnauthorizedAccessException"/>.</exception>
    public static byte[] Make(string folder, Action<string>? log)
    {
        var directory = Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            directory.UnixFileMode = OwnerOnly;
        string path = Path.Combine(folder, FileName);
        while (true)
        {
            // Another start may have made one first.
            if (Read(path, log) is { } key)
                return key;
            byte[] fresh = Fresh();
            if (AtomicFile.CreateOwnerOnly(path, Wrap(fresh)))
                return fresh;
        }
    }

    /// <summary>The key in the form that its file holds.</summary>
    public static byte[] Stored(byte[] key) => Wrap(key);

    /// <summary>The key from the form that its file holds, or null if that is damaged.</summary>
    public static byte[]? FromStored(byte[] stored) => Unwrap(stored) is { Length: Size } key ? key : null;

    /// <summary>Puts a key in its file, in place of any there, as when a copy of it is put back.</summary>
    /// <exception cref="IOException">The key cannot be written; also <see cref="UnauthorizedAccessException"/>.</exception>
    public static void Put(string folder, byte[] key) => AtomicFile.WriteOwnerOnly(Path.Combine(folder, FileName), Wrap(key));

    private static byte[]? Read(string path, Action<string>? log)
    {
        if (!File.Exists(path))
            return null;
        AtomicFile.KeepToOwner(path);
        if (FromStored(File.ReadAllBytes(path)) is { } key)
            return key;
        MoveAside(path, "it was damaged", log);
        return null;
    }

    /// <summary>Sets the key in the folder aside as damaged, so that a good copy put back in its place brings back what it sealed.</summary>
    /// <exception cref="IOException">The key cannot be moved; also <see cref="UnauthorizedAccessException"/>.</exception>
    public static void SetAside(string folder, string why, Action<string>? log) => MoveAside(Path.Combine(folder, FileName), why, log);

    private static void MoveAside(string path, string why, Action<string>? log)
    {
        File.Move(path, path + Preferences.DamagedSuffix, overwrite: true);
        log?.Invoke($"{path} has been set aside, as {why}; the secrets that it sealed cannot be read without it.");
    }

    private static byte[] Wrap(byte[] key) => OperatingSystem.IsWindows() ? UserBound.Wrap(key) : key;

    private static byte[]? Unwrap(byte[] stored)
    {
        if (!OperatingSystem.IsWindows())
            return stored;
        try
        {
            return UserBound.Unwrap(stored);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The system's protection for the user's account, apart so that other systems never load it.</summary>
    [SupportedOSPlatform("windows")]
    private static class UserBound
    {
        private static ReadOnlySpan<byte> Purpose => "Quillmor secrets key"u8;

        public static byte[] Wrap(byte[] key) => ProtectedData.Protect(key, Purpose.ToArray(), DataProtectionScope.CurrentUser);

        public static byte[] Unwrap(byte[] stored) => ProtectedData.Unprotect(stored, Purpose.ToArray(), DataProtectionScope.CurrentUser);
    }
}
