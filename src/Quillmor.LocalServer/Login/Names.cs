using System.Collections.Immutable;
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

/// <summary>
/// Finds the documents whose name a player could take for a given one (<see cref="NameRules.ReadsLike"/>), through an
/// index for each of <see cref="NameRules.Skeletons"/>, so a look-up costs the same however many names the world holds.
/// Declare it once, as a static read-only field.
/// </summary>
public sealed class LookAlikes<T>(Func<T, string> nameOf) where T : Document
{
    private readonly ImmutableArray<DocumentIndex<T, string>> bySkeleton =
        [.. NameRules.Skeletons.Select(skeleton => new DocumentIndex<T, string>(document => skeleton(nameOf(document))))];

    /// <summary>Those whose name reads like this one, by rising id.</summary>
    public List<T> Of(Documents<T> documents, string name) =>
    [
        .. bySkeleton.Zip(NameRules.Skeletons, (index, skeleton) => documents.Find(index, skeleton(name)))
            .SelectMany(found => found).DistinctBy(document => document.Id).OrderBy(document => document.Id),
    ];
}
