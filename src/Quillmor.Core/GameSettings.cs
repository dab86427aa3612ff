using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmor.Core;

/// <summary>The values that a client and its servers must share, from <c>settings.json</c>.</summary>
/// <param name="CipherTable">The cipher's permutation of the 256 byte values. Changing it spoils existing caches.</param>
/// <param name="KeySwaps">The two pairs of positions that are exchanged when a connection's key is made.</param>
/// <param name="CachePassPhrase">The key of cached and served config tables.</param>
public sealed partial record GameSettings(byte[] CipherTable, (int First, int Second)[] KeySwaps, string CachePassPhrase)
{
    public const string FileName = "settings.json";

    private const int KeyLength = 16;

    /// <summary>The digits of the cipher table in the file: two for each of the 256 byte values.</summary>
    private const int TableDigits = 2 * 256;

    /// <summary>The shipped settings, each overridden by the data folder's file where that has it.</summary>
    /// <exception cref="InvalidDataException">A file is not JSON, or a setting is missing or bad.</exception>
    public static GameSettings Load(string contentFolder, string? dataFolder = null)
    {
        var shipped = Read(contentFolder, own: false);
        var own = dataFolder == null ? shipped : Read(dataFolder, own: true);

        // A bad value is blamed on the file that it came from.
        T Take<T>(Func<Stored, T?> value) => value(own) ?? value(shipped)!;
        Stored From<T>(Func<Stored, T?> value) => value(own) != null ? own : shipped;

        return new GameSettings(
            ParseTable(Take(it => it.CipherTable), From(it => it.CipherTable)),
            ParseSwaps(Take(it => it.KeySwaps), From(it => it.KeySwaps)),
            Take(it => it.CachePassPhrase) is { Length: > 0 } phrase
                ? phrase
                : throw Bad("cachePassPhrase", From(it => it.CachePassPhrase), "a text that is not empty"));
    }

    /// <param name="own">Whether the file is the player's, who may mend it or move it away, rather than the game's.</param>
    private static Stored Read(string folder, bool own)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            string json = File.Exists(path) ? File.ReadAllText(path) : "{}";
            return (JsonSerializer.Deserialize(json, StoredSettings.Default.Stored) ?? new()) with { Path = path, Own = own };
        }
        catch (JsonException error)
        {
            string where = error.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new InvalidDataException(own
                ? $"The settings file {path} cannot be read{where}. {MendOwn}"
                : $"The game's own settings file {path} cannot be read{where}. {MendShipped}", error);
        }
    }

    private const string MendOwn = "Mend it, or move it away to play with the game's own settings.";

    private const string MendShipped = "Install the game again to mend it.";

    private static byte[] ParseTable(string? hex, Stored file) =>
        hex is { Length: TableDigits } && hex.All(char.IsAsciiHexDigit) && Convert.FromHexString(hex) is var table
            && table.Distinct().Count() == table.Length
            ? table
            : throw Bad("cipherTable", file, $"{TableDigits} hexadecimal digits that hold each byte value once");

    private static (int, int)[] ParseSwaps(int[][]? pairs, Stored file) =>
        pairs is [[var a, var b], [var c, var d]] && new[] { a, b, c, d }.Intersect(Enumerable.Range(0, KeyLength)).Count() == 4
            ? [(a, b), (c, d)]
            : throw Bad("keySwaps", file, $"two pairs of positions from 0 to {KeyLength - 1}, all different");

    private static InvalidDataException Bad(string key, Stored file, string rule) =>
        new($"\"{key}\" in {file.Path} must be {rule}. {(file.Own ? MendOwn : MendShipped)}");

    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
    [JsonSerializable(typeof(Stored))]
    private sealed partial class StoredSettings : JsonSerializerContext;

    private sealed record Stored(string? CipherTable = null, int[][]? KeySwaps = null, string? CachePassPhrase = null)
    {
        [JsonIgnore]
        public string Path { get; init; } = "";

        /// <summary>Whether the file is the player's, who may mend it or move it away, rather than the game's.</summary>
        [JsonIgnore]
        public bool Own { get; init; }
    }
}
