using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillmor.Engine;

/// <summary>Small values that outlast the program. The stage saves what changed at the end of each frame.</summary>
public sealed class Preferences
{
    /// <summary>Ends the name under which a damaged file is set aside.</summary>
    public const string DamagedSuffix = ".damaged";

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string? path;
    private readonly bool ownerOnly;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool changed;

    /// <summary>A write failed, and none has succeeded since: the file lacks what memory holds.</summary>
    private bool unsaved;

    /// <param name="path">The file, or null to keep the values in memory. A damaged one is renamed, see <see cref="DamagedSuffix"/>.</param>
    /// <param name="ownerOnly">
    /// Whether only its owner may read and write the file on Unix: it is written so from the start, and one found open to
    /// others is closed to them before it is read.
    /// </param>
    public Preferences(string? path = null, Action<string>? log = null, bool ownerOnly = false)
    {
        (this.path, this.ownerOnly) = (path, ownerOnly);
        if (!File.Exists(path))
            return;
        if (ownerOnly)
            AtomicFile.KeepToOwner(path);
        byte[] content = File.ReadAllBytes(path);
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(content);
            values = new(stored ?? throw new JsonException("It holds no values."), StringComparer.Ordinal);
        }
        catch (JsonException error)
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
            log?.Invoke($"{path} was damaged and has been set aside: {error.Message}");
            Damaged = new DamagedFile(path, path + DamagedSuffix, NamesIn(Encoding.UTF8.GetString(content)));
        }
    }

    /// <summary>The file that was found damaged and set aside as this one opened, so that every value is back to its default.</summary>
    public DamagedFile? Damaged { get; }

    /// <summary>
    /// Told, with the file and the error, when it cannot be written: once, as the first write fails, and again only after a
    /// write has succeeded meanwhile.
    /// </summary>
    public event Action<string, Exception>? Unwritable;

    public bool Has(string key) => values.ContainsKey(key);

    public IEnumerable<string> Keys => values.Keys;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => changed |= values.Remove(key);

    /// <summary>Writes the file if anything changed. After a failure the next change tries again, and so does <see cref="Flush"/>.</summary>
    /// <exception cref="IOException">The file cannot be written; also <see cref="UnauthorizedAccessException"/>.</exception>
    public void Save()
    {
        if (changed)
            Write();
    }

    /// <summary>Writes the file if anything changed or a write failed since the last that succeeded, as at the end.</summary>
    /// <inheritdoc cref="Save" path="/exception"/>
    public void Flush()
    {
        if (changed || unsaved)
            Write();
    }

    private void Write()
    {
        if (path == null)
            return;
        changed = false;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Readable), ownerOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!unsaved)
            {
                unsaved = true;
                Unwritable?.Invoke(path, error);
            }
            throw;
        }
        unsaved = false;
    }

    /// <summary>The names that a damaged file still shows, as far as it can be read.</summary>
    private static string[] NamesIn(string damaged) =>
        [.. Regex.Matches(damaged, @"""((?:[^""\\]|\\.)+)""\s*:").Select(name => name.Groups[1].Value).Distinct()];

    private T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}

/// <summary>A file set aside as damaged, with the names of the values that it still showed.</summary>
public sealed record DamagedFile(string File, string AsDamaged, IReadOnlyList<string> Names);
