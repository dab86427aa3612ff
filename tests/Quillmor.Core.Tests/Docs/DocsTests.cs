using System.Text.RegularExpressions;

namespace Quillmor.Core.Tests.Docs;

/// <summary>The pages under <c>docs/</c> and the readmes cite only paths and code names that exist.</summary>
public sealed partial class DocsTests
{
    [Fact]
    public void Every_cited_path_and_code_name_exists()
    {
        var repository = TheRepository.Value;

        var missing = repository.Pages.SelectMany(page => repository.Missing(page)).ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Theory]
    [InlineData("`src/Quillmor.Core/ContentFolder.cs`", null)]
    [InlineData("`Core/Config/Reading/`, `Client/Net/Dispatch/GameLogicMsg.<Area>.cs`, `content/tables/NAME.txt`", null)]
    [InlineData("[Tables](tables.md), [its part](tables.md#format) and [a site](https://example.com/x.md)", null)]
    [InlineData("`ContentFolder.Locate()`, `GameTables.Rows(name)`, `TableRow<T>`", null)]
    [InlineData("`Rules/NoSuchFolder/`", "`Rules/NoSuchFolder/`: no such path")]
    [InlineData("`tests/Shared/Saved/world-N`", null)]
    [InlineData("`tests/Shared/Saved/world-x`", "`tests/Shared/Saved/world-x`: no such path")]
    [InlineData("`src/Quillmor.Core/Gone.cs`", "`src/Quillmor.Core/Gone.cs`: no such path")]
    [InlineData("`index_list.txt`, `ContentFolder.cs`", null)]
    [InlineData("`Gone.cs`", "`Gone.cs`: no such path")]
    [InlineData("`memory_cache_mb`, `troopN`", null)]
    [InlineData("`memory_cache_gb`", "`memory_cache_gb`: no code has memory_cache_gb")]
    [InlineData("`Build07`, `item12`", null)]
    [InlineData("`BuildNothing`", "`BuildNothing`: no code has BuildNothing")]
    [InlineData("`GameTables.Rows`, `TableException.Message`", null)]
    [InlineData("`ContentFolder.Rows`", "`ContentFolder.Rows`: ContentFolder has no Rows")]
    [InlineData("```csharp\nvar rows = ContentFolder.Rows(GameTables.Key(1, 2));\n```", "`ContentFolder.Rows` in an example: ContentFolder has no Rows")]
    [InlineData("see [the map](no-such-page.md)", "(no-such-page.md): no such file")]
    [InlineData("`ContentFolder.Lokate()`", "`ContentFolder.Lokate()`: no code has Lokate")]
    [InlineData("`dotnet test tests/Quillmor.Journeys`, `\"MB/Config\"`, `QUILLMOR_SHOTS=DIR`, `~/.local/share`", null)]
    public void A_page_is_judged_by_what_it_cites(string text, string? problem)
    {
        var repository = TheRepository.Value;
        string page = Path.Combine(repository.Root, "docs", "example.md");

        var missing = repository.Missing(page, text).ToList();

        Assert.Equal(problem == null ? [] : [$"docs/example.md: {problem}"], missing);
    }

    private static readonly Lazy<Repository> TheRepository = new(() => Repository.Open(Path.GetDirectoryName(ContentFolder.Locate())!));

    /// <summary>The repository's files and the words of its code, against which a page is read.</summary>
    private sealed class Repository
    {
        private static readonly string[] CodeFiles = ["*.cs", "*.csproj", "*.props", "*.slnx", "*.json", "*.txt", "run", "smoke"];

        private readonly HashSet<string> words;
        private readonly Regex[] composed;
        private readonly HashSet<string> literals;

        /// <summary>The words of the files that declare each type, and the type's base, for the members that it has.</summary>
        private readonly Dictionary<string, (HashSet<string> Words, string? Base)> types = [];
        private readonly string allCode;
        private readonly string[] paths;
        private readonly HashSet<string> folderNames;

        private Repository(string root)
        {
            Root = root;
            var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Where(file => !IsBuildOutput(file))
                .ToArray();
            var folders = files.SelectMany(Folders).ToHashSet();
            paths = [.. files, .. folders.Select(folder => folder + "/")];
            folderNames = [.. folders.Select(folder => folder[(folder.LastIndexOf('/') + 1)..])];
            string[] code = [.. files
                .Where(file => CodeFiles.Any(pattern => Matches(Path.GetFileName(file), pattern)))
                .Select(file => Code(file, File.ReadAllText(Path.Combine(root, file))))];
            words = [.. code.SelectMany(text => Word().Matches(text)).Select(match => match.Value)];
            literals = [.. code.SelectMany(text => Literal().Matches(text)).Select(match => match.Groups[1].Value)];
            allCode = string.Join('\n', code);
            foreach (string text in code)
            {
                foreach (Match declared in Declaration().Matches(text))
                {
                    string type = declared.Groups["name"].Value;
                    var (known, baseType) = types.GetValueOrDefault(type, ([], null));
                    known.UnionWith(Word().Matches(text).Select(match => match.Value));
                    types[type] = (known, baseType ?? (declared.Groups["base"].Success ? declared.Groups["base"].Value : null));
                }
            }
            composed = [.. code.SelectMany(text => Interpolated().Matches(text))
                .Select(match => match.Groups[1].Value)
                .Where(template => template.Contains('{') && Regex.Replace(template, "{[^}]*}", "").Length >= 3)
                .Distinct()
                .Select(template => new Regex($"^{Composed(template)}$"))];
            Pages = [.. Directory.EnumerateFiles(Path.Combine(root, "docs"), "*.md"),
                .. Directory.EnumerateFiles(root, "*.md")];
        }

        /// <summary>This page of tests, whose planted mistakes must not count as code.</summary>
        private const string OwnFile = "Docs/DocsTests.cs";

        public string Root { get; }

        public IReadOnlyList<string> Pages { get; }

        public static Repository Open(string root) => new(root);

        public IEnumerable<string> Missing(string page) => Missing(page, File.ReadAllText(page));

        public IEnumerable<string> Missing(string page, string text)
        {
            string name = Path.GetRelativePath(Root, page).Replace('\\', '/');
            string folder = Path.GetDirectoryName(page)!;
            foreach (Match fence in Fence().Matches(text))
            {
                foreach (Match use in MemberUse().Matches(fence.Value))
                {
                    var (type, member) = (use.Groups[1].Value, use.Groups[3].Value);
                    if (!HasMember(type, member))
                        yield return $"{name}: `{use.Value}` in an example: {type} has no {member}";
                }
            }

            text = Fence().Replace(text, "");
            foreach (Match link in Link().Matches(text))
            {
                string target = link.Groups[1].Value.Split('#')[0];
                if (target != "" && !Uri.IsWellFormedUriString(target, UriKind.Absolute)
                    && !File.Exists(Path.Combine(folder, target)) && !Directory.Exists(Path.Combine(folder, target)))
                {
                    yield return $"{name}: ({link.Groups[1].Value}): no such file";
                }
            }

            foreach (Match quoted in Quoted().Matches(text))
            {
                string cited = quoted.Groups[1].Value;
                if (IsPath(cited) || FileName().IsMatch(cited))
                {
                    // A file that the programs write or fetch is named in their code.
                    if (!PathExists(cited) && !literals.Contains(cited))
                        yield return $"{name}: `{cited}`: no such path";
                }
                else if (CodeName().Match(cited) is { Success: true } code && !PlainWord().IsMatch(cited))
                {
                    var parts = code.Groups["part"].Captures.Select(part => part.Value).ToArray();
                    if (parts.FirstOrDefault(part => !Exists(part)) is { } unknown)
                        yield return $"{name}: `{cited}`: no code has {unknown}";
                    else if (parts is [var type, var member, ..] && !HasMember(type, member))
                        yield return $"{name}: `{cited}`: {type} has no {member}";
                }
            }
        }

        /// <summary>
        /// A name of the code, or one that the code composes, as <c>$"memory_{name}_mb"</c> does. In a cited name, NAME
        /// stands for any name and a capital N after a small letter for a number, as in <c>troopN</c>.
        /// </summary>
        private bool Exists(string part)
        {
            if (words.Contains(part) || composed.Any(template => template.IsMatch(part)))
                return true;
            if (!part.Contains("NAME", StringComparison.Ordinal) && !NumberPlaceholder().IsMatch(part))
                return false;
            var pattern = new Regex($"^{Placeholders(NumberPlaceholder().Replace(part, "$1\u0000"), "NAME", "\\w+").Replace("\u0000", "\\d+")}$");
            return words.Any(pattern.IsMatch);
        }

        /// <summary>Whether a type declared in the code, or a base of it, names the member; a name that is no type passes.</summary>
        private bool HasMember(string type, string member)
        {
            if (!types.ContainsKey(type) || Regex.IsMatch(allCode, $@"\b{type}\.{member}\b"))
                return true;
            for (string? level = type; level != null; level = types[level].Base)
            {
                // A base from outside, such as Exception, has members that the code need not name.
                if (!types.TryGetValue(level, out var declared) || declared.Words.Contains(member))
                    return true;
            }

            return false;
        }

        /// <summary>
        /// An interpolated text as a pattern of the names that it composes: a value written as a number, as in
        /// <c>{index:D2}</c>, stands for digits, any other for a name, so that <c>$"Build{index:D2}"</c> composes Build07
        /// and never BuildQueue.
        /// </summary>
        private static string Composed(string template) =>
            Placeholders(NumberFormatted().Replace(template, "\u0000"), "{[^}]*}", "\\w+").Replace("\u0000", "\\d+");

        /// <summary>The text as a pattern in which each match of <paramref name="placeholder"/> stands for <paramref name="pattern"/>.</summary>
        private static string Placeholders(string text, string placeholder, string pattern) =>
            string.Join(pattern, Regex.Split(text, placeholder).Select(Regex.Escape));

        /// <summary>A path of the repository: no blanks or quotes, and it starts in one of the repository's folders.</summary>
        private bool IsPath(string cited) =>
            cited.Contains('/') && !cited.StartsWith('/') && !cited.Any(c => char.IsWhiteSpace(c) || "\"'()[]=~".Contains(c))
            && (cited.StartsWith(".ci/", StringComparison.Ordinal)
                || folderNames.Contains(cited.Split('/')[0])
                || folderNames.Contains("Quillmor." + cited.Split('/')[0]));

        /// <summary>
        /// Whether the path ends a path of the repository. Its first folder may leave out "Quillmor.", NAME or a
        /// &lt;placeholder&gt; stands for any name, a capital N after a small letter for a number, as in "world-N", and a
        /// last name without extension may be a file's, as in "Rules/CityRules".
        /// </summary>
        private bool PathExists(string cited)
        {
            var names = cited.TrimEnd('/').Split('/');
            static string Name(string part) => part is "NAME" or "*" || part.StartsWith('<')
                ? "[^/]+"
                : string.Concat(Regex.Split(part, "(<[^>]+>|NAME|\\*|(?<=[a-z_-])N(?=$|[._-]))")
                    .Select((piece, i) => i % 2 == 0 ? Regex.Escape(piece) : piece == "N" ? "\\d+" : "[^/]+"));
            string first = $"(Quillmor\\.)?{Name(names[0])}";
            string rest = string.Concat(names.Skip(1).Select(part => "/" + Name(part)));
            var pattern = new Regex($"(^|/){first}{rest}({(cited.EndsWith('/') ? "/$" : "(\\.[^/]+)*/?$")})");
            return paths.Any(pattern.IsMatch);
        }

        private static bool IsBuildOutput(string file) =>
            file.Split('/') is var parts && parts.Any(part => part is "artifacts" or "bin" or "obj" or ".git" or "TestResults");

        private static IEnumerable<string> Folders(string file)
        {
            for (int slash = file.IndexOf('/'); slash > 0; slash = file.IndexOf('/', slash + 1))
                yield return file[..slash];
        }

        private static bool Matches(string file, string pattern) =>
            pattern.StartsWith('*') ? file.EndsWith(pattern[1..], StringComparison.Ordinal) : file == pattern;

        /// <summary>The text of a file without its comments, and without the texts of this page's planted mistakes.</summary>
        private static string Code(string file, string text)
        {
            text = Comment().Replace(text, "");
            return file.EndsWith(OwnFile, StringComparison.Ordinal) ? Literal().Replace(text, "") : text;
        }
    }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    /// <summary>A type's declaration, with the first type it derives from.</summary>
    [GeneratedRegex(@"\b(class|record|struct|interface|enum)\s+(?<name>\w+)(<[^>{]*>)?(\([^)]*\))?\s*(:\s*(?<base>\w+))?")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\$""([^""\n]*)""")]
    private static partial Regex Interpolated();

    [GeneratedRegex(@"""([^""\n]*)""")]
    private static partial Regex Literal();

    /// <summary>A word of prose, such as a stage's name or a command: small letters only.</summary>
    [GeneratedRegex(@"^[a-z]+$")]
    private static partial Regex PlainWord();

    /// <summary>A placeholder written in digits: <c>{index:D2}</c>, <c>{value:0.##}</c>.</summary>
    [GeneratedRegex(@"{[^}:]*:(D\d*|[0#][0#.]*)}")]
    private static partial Regex NumberFormatted();

    [GeneratedRegex(@"([a-z])N(?=$|_)")]
    private static partial Regex NumberPlaceholder();

    [GeneratedRegex(@"^[\w.-]+\.(cs|md|txt|json|svg|png|jpg|wav|props|csproj|slnx)$")]
    private static partial Regex FileName();

    /// <summary>A line comment, whose words do not make a name exist.</summary>
    [GeneratedRegex(@"(?m)^\s*(//|#).*$")]
    private static partial Regex Comment();

    [GeneratedRegex(@"(?s)```.*?```")]
    private static partial Regex Fence();

    /// <summary>A type's member in an example, such as <c>GameTables.Key</c>: not a member of a member, nor a file name.</summary>
    [GeneratedRegex(@"(?<![.\w])([A-Z]\w*)\.(?!(cs|md|txt|json|svg|png)\b)([A-Za-z_]\w*)")]
    private static partial Regex MemberUse();

    [GeneratedRegex(@"\]\(([^)\s]+)\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"`([^`\n]+)`")]
    private static partial Regex Quoted();

    /// <summary>A name such as <c>GameTables.LoadShipped(content)</c> or <c>Window&lt;T&gt;</c>; the parts are what must exist.</summary>
    [GeneratedRegex(@"^(?<part>[A-Za-z_]\w*)(<\w+>)?(\.(?<part>[A-Za-z_]\w*)(<\w+>)?)*(\(.*\))?$")]
    private static partial Regex CodeName();
}
