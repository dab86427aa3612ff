using System.Text.Json;

namespace Quillmor.Engine;

/// <summary>
/// A copy of the secrets and of their key, in one file beside them, kept whenever the secrets are written and at a start
/// that finds them sound, so that a damaged file of either can be put back. It is as protected as they are: it lies in their
/// folder, readable by its owner alone, with each value still sealed and the key in the form of its own file.
/// </summary>
internal static class SecretsCopy
{
    public const string FileName = "secrets.backup";

    private const string KeyField = "key";
    private const string SecretsField = "secrets";

    public static void Keep(string folder, byte[] key, IReadOnlyDictionary<string, string> secrets)
    {
        using var content = new MemoryStream();
        using (var json = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteBase64String(KeyField, SecretKey.Stored(key));
            json.WriteStartObject(SecretsField);
            foreach (var (name, value) in secrets)
                json.WriteString(name, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        AtomicFile.WriteOwnerOnly(Path.Combine(folder, FileName), content.ToArray());
    }

    /// <summary>The copy, or null if there is none or it is damaged itself.</summary>
    public static (byte[] Key, Dictionary<string, string> Secrets)? Read(string folder)
    {
        try
        {
            string path = Path.Combine(folder, FileName);
            AtomicFile.KeepToOwner(path);
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            if (SecretKey.FromStored(json.RootElement.GetProperty(KeyField).GetBytesFromBase64()) is not { } key)
                return null;
            var secrets = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var secret in json.RootElement.GetProperty(SecretsField).EnumerateObject())
                secrets[secret.Name] = secret.Value.GetString() ?? throw new FormatException("A value is missing.");
            return (key, secrets);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException
            or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }
}
