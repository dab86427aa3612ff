using System.Text.RegularExpressions;

namespace Quillmor.Core.Tests.Docs;

/// <summary>
/// The rules that the test projects keep, as docs/testing.md writes them: a file declares the namespace of its folder, so
/// that a filter by namespace finds it, and a test is named as a sentence in snake_case.
/// </summary>
public sealed partial class TestConventionTests
{
    private static readonly string Tests = Path.Combine(Path.GetDirectoryName(ContentFolder.Locate())!, "tests");

    [Fact]
    public void Every_test_file_declares_the_namespace_of_its_folder()
    {
        var astray = Sources()
            .Select(file => (file.Path, Declared: Namespace().Match(file.Text).Groups[1].Value, Expected: NamespaceOf(file.Path)))
            .Where(file => file.Declared != "" && file.Declared != file.Expected)
            .Select(file => $"{file.Path}: {file.Declared}, not {file.Expected}")
            .ToList();

        Assert.True(astray.Count == 0, string.Join('\n', astray));
    }

    [Fact]
    public void Every_test_is_named_in_snake_case()
    {
        var named = Sources()
            .SelectMany(file => TestMethod().Matches(file.Text).Select(match => (file.Path, Name: match.Groups[1].Value)))
            .ToList();

        Assert.NotEmpty(named);
        var others = named.Where(test => !SnakeCase().IsMatch(test.Name)).Select(test => $"{test.Path}: {test.Name}").ToList();
        Assert.True(others.Count == 0, string.Join('\n', others));
    }

    [Theory]
    [InlineData("A_request_is_answered", true)]
    [InlineData("Every_CTS_record_has_a_row", true)]
    [InlineData("ARequestIsAnswered", false)]
    [InlineData("Enter_goes_on_to_the_window", true)]
    [InlineData("A_requestIsAnswered", false)]
    public void The_rule_takes_sentences_of_words_joined_by_underscores(string name, bool kept) =>
        Assert.Equal(kept, SnakeCase().IsMatch(name));

    /// <summary>The test projects' sources, with their paths from the tests folder.</summary>
    private static IEnumerable<(string Path, string Text)> Sources() =>
        Directory.EnumerateDirectories(Tests, "Quillmor.*")
            .SelectMany(project => Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(Tests, path).Replace('\\', '/'))
            .Where(path => !path.Contains("/obj/", StringComparison.Ordinal) && !path.Contains("/bin/", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(Tests, path))));

    private static string NamespaceOf(string path) => Path.GetDirectoryName(path)!.Replace('/', '.').Replace('\\', '.');

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\[(?:Fact|Theory)\b[^\n]*\n(?:\s*\[[^\n]*\n)*\s*public (?:async )?(?:void|Task) (\w+)\(")]
    private static partial Regex TestMethod();

    /// <summary>Words joined by underscores: lower case, capitalised (a key, a name) or in capitals, with no hump inside.</summary>
    [GeneratedRegex(@"^([A-Z]?[a-z0-9]+|[A-Z0-9]+)(_([A-Z]?[a-z0-9]+|[A-Z0-9]+))+$")]
    private static partial Regex SnakeCase();
}
