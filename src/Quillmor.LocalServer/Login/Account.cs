using System.Security.Cryptography;

namespace Quillmor.LocalServer.Login;

/// <summary>Who may log in. The name of a device account is its only secret, so names are never logged.</summary>
internal sealed class Account : Document
{
    public static readonly DocumentIndex<Account, string> ByName = new(account => account.Name, StringComparer.OrdinalIgnoreCase);

    public string Name { get; set; } = "";

    /// <summary>None for a computer-run player.</summary>
    public CredentialHash? Credential { get; set; }

    public string DeviceId { get; set; } = "";

    /// <summary>Whether the name is a mail address that the player chose.</summary>
    public bool IsBound { get; set; }
}

/// <summary>A salted, slow hash of the digest that the client logs in with.</summary>
internal sealed record CredentialHash(byte[] Salt, int Iterations, byte[] Hash)
{
    private const int SaltSize = 16;
    private const int HashSize = 32;

    public static CredentialHash Of(string credential, int iterations)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltSize);
        return new(salt, iterations, Derive(credential, salt, iterations));
    }

    public bool Matches(string credential) => CryptographicOperations.FixedTimeEquals(Hash, Derive(credential, Salt, Iterations));

    private static byte[] Derive(string credential, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(credential, salt, iterations, HashAlgorithmName.SHA512, HashSize);
}
