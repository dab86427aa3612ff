using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillmor.Engine;

/// <summary>
/// Keeps secrets apart from the preferences: enciphered, in a folder that only the user can open. Each value is sealed
/// with AES-GCM under a key that lies in that folder too (on Windows itself tied to the user's account), with a fresh
/// nonce and its own name bound in, so that a value moved to another name, or altered, reads as absent. A copy of both lies
/// beside them (<see cref="SecretsCopy"/>), from which a damaged or missing file of either is put back as the store opens.
/// </summary>
public sealed class ProtectedStore
{
    /// <summary>Begins every value this build writes; what lacks it was written by an earlier build.</summary>
    internal const string Form = "q1:";

    public const string FileName = "secrets.json";

    /// <summary>The copy of the secrets and their key, beside them.</summary>
    public const string CopyName = SecretsCopy.FileName;

    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly string? folder;
    private readonly Action<string>? log;

    /// <summary>The key as the folder held it at the start, once the store is open.</summary>
    private readonly Lazy<byte[]?> found;

    /// <summary>The file of secrets, read as the store opens.</summary>
    private Preferences values = null!;

    /// <summary>The damaged or missing file that the copy took the place of as the store opened.</summary>
    private LoginFile? restored;

    /// <summary>
    /// A file was lost and the copy could not take its place: the copy is not written over, as it may hold what was lost,
    /// until the player chooses to begin anew.
    /// </summary>
    private bool copyHeld;

    /// <summary>Why the sound copy could not be put in place of the lost file as the store opened, as on a full disk.</summary>
    private Exception? putBackFault;

    /// <summary>The key made for the first secret stored, when the folder held none.</summary>
    private byte[]? made;

    /// <summary>Secrets that could not be stored yet, which this run reads all the same.</summary>
    private readonly Dictionary<string, string> pending = new(StringComparer.Ordinal);

    /// <summary>Storing failed, and has not succeeded since.</summary>
    private bool failing;

    /// <param name="folder">Where to keep them, or null for memory only.</param>
    public ProtectedStore(string? folder = null, Action<string>? log = null)
    {
        this.folder = folder;
        this.log = log;
        found = new(Open);
    }

    /// <summary>
    /// The file of secrets or their key that is lost while the copy could not take its place: set aside as damaged, by this
    /// start or an earlier one, or missing, while no new file has taken its place. What was kept is lost to the game until the
    /// player puts a good copy back. Null when nothing is lost. Nothing new is made in its place until a secret is stored, and
    /// the copy beside it is kept as it is until <see cref="BeginAnew"/>.
    /// </summary>
    public LoginFile? Lost
    {
        get
        {
            if (folder == null)
                return null;

            // A damaged file is set aside as the store opens.
            _ = found.Value;
            return LostFile(folder);
        }
    }

    /// <summary>
    /// Why the copy, which is sound, could not be put in place of the <see cref="Lost"/> file as the store opened, as on a
    /// full disk; null where it was put back, or where the copy itself is missing or damaged. The next start tries again.
    /// </summary>
    public Exception? PutBackFault
    {
        get
        {
            _ = found.Value;
            return putBackFault;
        }
    }

    /// <summary>Where the copy of the secrets and their key lies, or null for a store in memory.</summary>
    public string? CopyPath => folder == null ? null : Path.Combine(folder, CopyName);

    /// <summary>
    /// The file of secrets or their key that was found damaged or missing as the store opened, and in whose place the copy
    /// kept beside them was put back, so that what was kept is there as before. Null when nothing was put back.
    /// </summary>
    public LoginFile? Restored
    {
        get
        {
            _ = found.Value;
            return restored;
        }
    }

    /// <summary>
    /// Told, with the folder and the error, when a secret cannot be stored: once, as the first store fails, and again only
    /// after one has succeeded meanwhile. What was not stored is tried again with the next secret and at <see cref="Flush"/>.
    /// </summary>
    public event Action<string, Exception>? Unwritable;

    /// <summary>
    /// The player has chosen a new commander over the lost login (<see cref="Lost"/>): from now on the copy is kept of what
    /// is stored, in place of the one that may have held what was lost.
    /// </summary>
    public void BeginAnew() => copyHeld = false;

    /// <summary>Loads the key on another thread. A fault in it shows when a secret is stored or read.</summary>
    public void Prepare() => Task.Run(() => found.Value);

    public bool Has(string key) => Read(key) != null;

    /// <summary>The secret, or <paramref name="fallback"/> if there is none or it can no longer be deciphered.</summary>
    public string GetString(string key, string fallback = "") => Read(key) ?? fallback;

    /// <summary>Stores a secret, on disk at once.</summary>
    public void SetString(string key, string value) => SetStrings((key, value));

    /// <summary>
    /// Stores secrets that belong together in one write, so that an end at any moment leaves all of them or none. One that
    /// cannot be written is told through <see cref="Unwritable"/>.
    /// </summary>
    public void SetStrings(params ReadOnlySpan<(string Key, string Value)> secrets)
    {
        foreach (var (name, value) in secrets)
            pending[name] = value;
        Store();
    }

    public void Delete(string key)
    {
        pending.Remove(key);
        Values.Delete(key);
        Store();
    }

    /// <summary>Stores what could not be stored before, as at the end.</summary>
    public void Flush()
    {
        if (failing)
            Store();
    }

    private void Store()
    {
        try
        {
            if (pending.Count > 0)
            {
                // Without a folder, the key found is a fresh one.
                byte[] cipherKey = Key ?? (made = SecretKey.Make(folder!, log));
                foreach (var (name, value) in pending)
                    Values.SetString(name, Seal(cipherKey, name, value));
            }
            Values.Flush();
            pending.Clear();
            failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            log?.Invoke($"The secrets in {folder} cannot be stored: {error.Message}");
            if (!failing)
            {
                failing = true;
                Unwritable?.Invoke(folder!, error);
            }
            return;
        }

        // A store in memory only has nothing to copy.
        if (folder != null && Key is { } written && !copyHeld)
            KeepCopy(written);
    }

    private byte[]? Key => made ?? found.Value;

    private Preferences Values
    {
        get
        {
            _ = found.Value;
            return values;
        }
    }

    /// <summary>
    /// Reads the file of secrets and their key, each set aside if it is damaged; a key that opens none of the secrets is
    /// damaged too. A damaged or missing one is put back from the copy kept beside them, if that is sound; a sound store is
    /// copied, unless the copy holds it already.
    /// </summary>
    private byte[]? Open()
    {
        if (folder == null)
        {
            values = new Preferences();
            return SecretKey.Fresh();
        }

        string path = Path.Combine(folder, FileName);
        values = new Preferences(path, log, ownerOnly: true);
        byte[]? key = SecretKey.Find(folder, log);
        if (key != null && Sealed(values) is { Count: > 0 } sealedValues
            && !sealedValues.Any(secret => Unseal(key, secret.Key, secret.Value) != null))
        {
            try
            {
                SecretKey.SetAside(folder, "it opens none of the secrets", log);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log?.Invoke($"The key of the secrets in {folder} opens none of them, and cannot be set aside: {error.Message}");
            }
            key = null;
        }

        if (LostFile(folder) is { } lost)
        {
            if (SoundCopy() is not (var copiedKey, var secrets))
            {
                copyHeld = true;
                return key;
            }
            try
            {
                SecretKey.Put(folder, copiedKey);

                // Where only the key was damaged, secrets newer than the copy, sealed under the same key, are kept.
                var current = Sealed(values);
                if (current.Count == 0 || !current.All(secret => Unseal(copiedKey, secret.Key, secret.Value) != null))
                    AtomicFile.WriteOwnerOnly(path, JsonSerializer.SerializeToUtf8Bytes(secrets));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
            {
                log?.Invoke($"The copy of the secrets in {folder} cannot be put back: {error.Message}");
                (copyHeld, putBackFault) = (true, error);
                return key;
            }

            values = new Preferences(path, log, ownerOnly: true);
            restored = lost;
            string was = lost.AsDamaged == null ? "missing" : "damaged";
            log?.Invoke($"{lost.File} was {was}; the copy kept beside it has been put in its place.");
            return copiedKey;
        }

        // A sound store whose copy is missing or behind it is copied now. Values of an earlier build are copied once they
        // are stored anew.
        var all = Sealed(values);
        if (key != null && all.Count > 0 && all.Count == values.Keys.Count()
            && all.All(secret => Unseal(key, secret.Key, secret.Value) != null)
            && !(SecretsCopy.Read(folder) is (var kept, var keptSecrets) && kept.AsSpan().SequenceEqual(key) && Same(keptSecrets, all)))
        {
            KeepCopy(key, all);
        }
        return key;
    }

    /// <summary>The copy, if it is there and every value in it opens under its key.</summary>
    private (byte[] Key, Dictionary<string, string> Secrets)? SoundCopy() =>
        SecretsCopy.Read(folder!) is (var key, var secrets)
        && secrets.All(secret => secret.Value.StartsWith(Form, StringComparison.Ordinal) && Unseal(key, secret.Key, secret.Value) != null)
            ? (key, secrets)
            : null;

    /// <summary>The values in this build's form.</summary>
    private static Dictionary<string, string> Sealed(Preferences values) => values.Keys
        .Select(name => (Name: name, Value: values.GetString(name)))
        .Where(secret => secret.Value.StartsWith(Form, StringComparison.Ordinal))
        .ToDictionary(secret => secret.Name, secret => secret.Value, StringComparer.Ordinal);

    private static bool Same(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(secret => other.GetValueOrDefault(secret.Key) == secret.Value);

    private void KeepCopy(byte[] key) => KeepCopy(key, Sealed(values));

    /// <summary>A copy that cannot be written is only told: the secrets themselves are written.</summary>
    private void KeepCopy(byte[] key, Dictionary<string, string> secrets)
    {
        try
        {
            SecretsCopy.Keep(folder!, key, secrets);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            log?.Invoke($"No copy of the secrets could be kept in {folder}: {error.Message}");
        }
    }

    /// <summary>A file of the pair that is set aside as damaged, or missing, with nothing in its place.</summary>
    private LoginFile? LostFile(string folder) => LyingAside(folder) ?? Missing(folder);

    private static LoginFile? LyingAside(string folder) => new[] { FileName, SecretKey.FileName }
        .Select(name => Path.Combine(folder, name))
        .Where(file => !File.Exists(file) && File.Exists(file + Preferences.DamagedSuffix))
        .Select(file => new LoginFile(file, file + Preferences.DamagedSuffix))
        .FirstOrDefault();

    /// <summary>
    /// A file of the pair that is gone where what lies beside it shows that it held something: the key, while secrets sealed
    /// under one are there; the secrets, while their copy is there and holds some, or cannot be read.
    /// </summary>
    private LoginFile? Missing(string folder)
    {
        string key = Path.Combine(folder, SecretKey.FileName), secrets = Path.Combine(folder, FileName);
        if (!File.Exists(key) && Sealed(values).Count > 0)
            return new LoginFile(key, AsDamaged: null);
        if (!File.Exists(secrets) && File.Exists(Path.Combine(folder, CopyName)) && SecretsCopy.Read(folder) is not (_, { Count: 0 }))
            return new LoginFile(secrets, AsDamaged: null);
        return null;
    }

    private string? Read(string name)
    {
        if (pending.TryGetValue(name, out string? waiting))
            return waiting;
        if (!Values.Has(name))
            return null;
        string stored = Values.GetString(name);
        if (stored.StartsWith(Form, StringComparison.Ordinal))
            return Key is { } cipherKey ? Unseal(cipherKey, name, stored) : null;
        return ReadEarlier(name, stored);
    }

    /// <summary>Reads a value in the form of earlier builds and stores it anew, so that their cipher is opened only once.</summary>
    private string? ReadEarlier(string name, string stored)
    {
        string? value = folder == null ? null : EarlierSecrets.Read(folder, name, stored);
        if (value != null)
        {
            SetString(name, value);
            log?.Invoke($"The secret {name} kept by an earlier build has been stored anew.");
        }
        return value;
    }

    private static string Seal(byte[] cipherKey, string name, string value)
    {
        byte[] plain = Encoding.UTF8.GetBytes(value);
        var sealedValue = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedValue.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(cipherKey, TagSize);
        cipher.Encrypt(nonce, plain, sealedValue.AsSpan(NonceSize, plain.Length), sealedValue.AsSpan(NonceSize + plain.Length),
            Encoding.UTF8.GetBytes(name));
        return Form + Base64Url.EncodeToString(sealedValue);
    }

    private static string? Unseal(byte[] cipherKey, string name, string stored)
    {
        byte[] sealedValue;
        try
        {
            sealedValue = Base64Url.DecodeFromChars(stored.AsSpan(Form.Length));
        }
        catch (FormatException)
        {
            return null;
        }
        int length = sealedValue.Length - NonceSize - TagSize;
        if (length < 0)
            return null;
        var plain = new byte[length];
        try
        {
            using var cipher = new AesGcm(cipherKey, TagSize);
            cipher.Decrypt(sealedValue.AsSpan(0, NonceSize), sealedValue.AsSpan(NonceSize, length), sealedValue.AsSpan(NonceSize + length),
                plain, Encoding.UTF8.GetBytes(name));
        }
        catch (CryptographicException)
        {
            return null;
        }
        return Encoding.UTF8.GetString(plain);
    }
}

/// <summary>
/// A file of the protected store, and the name under which it lies set aside as damaged, or null where it was missing.
/// </summary>
public sealed record LoginFile(string File, string? AsDamaged);
