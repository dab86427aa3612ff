using System.Text;

namespace Quillmor.LocalServer.Login;

/// <summary>What all names that come from a client must satisfy.</summary>
public static class Names
{
    private const char BrokenCharacter = '\uFFFD';

    /// <summary>Not empty, whole UTF-8 without control characters, and short enough for a name field.</summary>
    public static bool IsWellFormed(string name) =>
        Encoding.UTF8.GetByteCount(name) is > 0 and <= NameRules.MaxBytes
        && !name.Any(c => char.IsControl(c) || c == BrokenCharacter);
}
