using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Quillmor.Client.Net;
using Quillmor.LocalServer.Runtime;

namespace Quillmor.Client.Tests.Net;

/// <summary>
/// What the client sends, what the servers answer and what the client hears, held together: a request that the servers
/// answer finds its row, and a row waits for something that is sent.
/// </summary>
public sealed partial class PairingTests : NetStage
{
    /// <summary>Rows that nothing here sends, each with the reason that it stays.</summary>
    private static readonly Dictionary<GAME_MSG, string> RowsForNothingSentHere = [];

    [Fact]
    public void Every_request_that_the_servers_answer_has_a_row()
    {
        var missing = SentByTheClient()
            .Select(command => Rulebook.Standard.HandlerOf(command))
            .OfType<RequestHandler>()
            .Where(handler => handler.Answers && GameLogicMsg.HandlerOf(handler.ReplyAs) == null
                && !GameLogicMsg.Unread.ContainsKey(handler.ReplyAs))
            .Select(handler => $"{handler.Command} is answered as {handler.ReplyAs}, which has no row")
            .ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    [Fact]
    public void Every_row_waits_for_what_the_servers_send()
    {
        var answers = SentByTheClient()
            .Select(command => Rulebook.Standard.HandlerOf(command))
            .OfType<RequestHandler>()
            .Where(handler => handler.Answers)
            .Select(handler => handler.ReplyAs)
            .ToHashSet();
        var notices = NamedByTheServers();

        var idle = Enum.GetValues<GAME_MSG>().Distinct()
            .Where(command => GameLogicMsg.HandlerOf(command) != null)
            .Where(command => !answers.Contains(command) && !notices.Contains(command.ToString()))
            .Where(command => !RowsForNothingSentHere.ContainsKey(command))
            .Select(command => $"the row of {command} waits for a command that nothing sends")
            .ToList();

        Assert.True(idle.Count == 0, string.Join('\n', idle));
    }

    /// <summary>The older list's requests are kept for the calls that nothing in the game makes, and go unhandled.</summary>
    [Fact]
    public void Every_request_of_the_game_s_list_is_handled()
    {
        var unhandled = SentByTheClient().Where(command => Enum.IsDefined(command) && Rulebook.Standard.HandlerOf(command) == null);

        Assert.Empty(unhandled);
    }

    /// <summary>A test fails on it, while a player's game passes over it and tells it only with its debug output.</summary>
    [Fact]
    public void A_reply_with_no_row_is_reported_quietly()
    {
        GameLogicMsg.DealCmdIn(Message(GAME_MSG.GAMECMD_GET_FINISHED_QUEST_NUM));
        GameLogicMsg.DealCmdIn(Message((GAME_MSG)34999));

        var problem = Assert.Single(Kit.TakeProblems());
        Assert.Equal(("No row for 34999 (34999).", true), (problem.Message, problem.Quiet));
    }

    /// <summary>The commands of every request record that the built client names.</summary>
    private static HashSet<GAME_MSG> SentByTheClient()
    {
        var client = typeof(GameLogicMsg).Assembly;
        var records = typeof(GAME_MSG).Assembly;
        using var file = File.OpenRead(client.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var commandOf = typeof(Wire).GetMethod(nameof(Wire.CommandOf))!;
        var sent = new HashSet<GAME_MSG>();
        foreach (var handle in metadata.TypeReferences)
        {
            var reference = metadata.GetTypeReference(handle);
            string name = metadata.GetString(reference.Name);
            if (!name.StartsWith("CTS_", StringComparison.Ordinal))
                continue;
            var type = records.GetType($"{metadata.GetString(reference.Namespace)}.{name}", throwOnError: true)!;
            // The older requests name their command in an enumeration of their own.
            if (type.GetField("nGameCmd2")?.FieldType is not { IsEnum: true })
                continue;
            sent.Add((GAME_MSG)commandOf.MakeGenericMethod(type).Invoke(null, null)!);
        }

        return sent;
    }

    /// <summary>
    /// The names of the commands that the servers' code names outside the commands that it handles and outside its comments,
    /// which send nothing.
    /// </summary>
    private static HashSet<string> NamedByTheServers()
    {
        string root = Path.Combine(Path.GetDirectoryName(ContentFolder.Locate())!, "src", "Quillmor.LocalServer");
        return [.. Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(path => File.ReadLines(path))
            .Select(line => LineComment().Replace(Handled().Replace(line, ""), ""))
            .SelectMany(line => Command().Matches(line))
            .Select(match => match.Value)];
    }

    [GeneratedRegex(@"\[Handles\((GAME_MSG\.)?\w+")]
    private static partial Regex Handled();

    [GeneratedRegex(@"//.*$")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"\bGAMECMD_\w+")]
    private static partial Regex Command();
}
