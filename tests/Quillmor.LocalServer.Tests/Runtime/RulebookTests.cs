/*
 * Follows rules from their declaration to their call. Sample source is run through RulesGenerator
 * to see which shapes it reports, and the server's generated set is compared with what reflection
 * finds in its assembly. Rulebooks made from the test assembly's own set then show the order of
 * listeners and the refusal of a command handled twice; they depend on Errands and RollCall being
 * declared here.
 */
using System.Reflection;
using Quillmor.Generators.Rules;

namespace Quillmor.LocalServer.Tests.Runtime;

public class RulebookTests
{
    /// <summary>
    /// Rules is left open on purpose: the test appends a case's declarations and the closing brace.
    /// Sound stands beside them in each case, under a command that no case uses, to show that a
    /// faulty neighbour does not keep a sound handler out.
    /// </summary>
    private const string Sample = """
        using Quillmor.Core.Protocol.GAMECMD;
        using Quillmor.LocalServer.Players;
        using Quillmor.LocalServer.Runtime;

        public struct Ask { public int nValue1; }
        public struct Answer { public int nRst1; }
        public sealed class Happening;

        internal static class Rules
        {
            [Handles((GAME_MSG)9)] internal static void Sound(Player player) { }
        """;

    /// <summary>
    /// Pairs declarations with the exact problem text they must cause. The empty text of the first
    /// case means that its shapes are accepted: a reply under another command, two commands on one
    /// method, and a listener with an order.
    /// </summary>
    public static TheoryData<string, string> Declarations => new()
    {
        {
            """
            [Handles((GAME_MSG)1)] internal static Answer Reply(Player player, Ask ask) => default;
            [Handles((GAME_MSG)2, ReplyAs = (GAME_MSG)3)] internal static Message<Answer> List(Player player) => new Answer();
            [Handles((GAME_MSG)4)] [Handles((GAME_MSG)5)] internal static void Note(Player player) { }
            [On(Order = 2)] internal static void Heard(Happening happening) { }
            """,
            ""
        },
        { "[Handles((GAME_MSG)1)] private static Answer Reply(Player player) => default;", "QMR004: Rules.Reply must be internal or public, and so must what it takes, for the rulebook to call it" },
        { "[Handles((GAME_MSG)1)] internal static Answer Reply(Player player, string ask) => default;", "QMR002: Rules.Reply must be static, take (Player[, request]) and return a reply or void" },
        { "[Handles((GAME_MSG)1)] internal static Answer Reply(Ask ask) => default;", "QMR002: Rules.Reply must be static, take (Player[, request]) and return a reply or void" },
        { "[Handles((GAME_MSG)1)] internal static string Reply(Player player) => \"\";", "QMR002: Rules.Reply must be static, take (Player[, request]) and return a reply or void" },
        { "[Handles((GAME_MSG)1)] internal static Answer Reply(Player player, ref Ask ask) => default;", "QMR002: Rules.Reply must be static, take (Player[, request]) and return a reply or void" },
        {
            "[Handles((GAME_MSG)7)] internal static void One(Player player) { }\n[Handles((GAME_MSG)7)] internal static void Two(Player player) { }",
            "QMR001: Both Rules.One and Rules.Two handle 7"
        },
        { "[On] internal static int Heard(Happening happening) => 0;", "QMR003: Rules.Heard must be static void and take the event" },
        { "[On] internal static void Heard(Happening happening, int times) { }", "QMR003: Rules.Heard must be static void and take the event" },
        { "[On] private static void Heard(Happening happening) { }", "QMR004: Rules.Heard must be internal or public, and so must what it takes, for the rulebook to call it" },
    };

    [Theory]
    [MemberData(nameof(Declarations))]
    public void A_handler_or_listener_of_the_wrong_shape_fails_the_build_and_every_sound_one_is_called_directly(string rules, string problem)
    {
        var generated = Generated.By<RulesGenerator>($"{Sample}{rules}\n}}", "Quillmor.LocalServer.Tests", typeof(Rulebook), typeof(Wire));

        // The problems are compared as a whole, so a second report for the same declaration fails
        // the test too.
        Assert.Equal(problem, string.Join('\n', generated.Problems));
        Assert.Empty(generated.Errors);
        // A void handler has no reply to hand back, so its generated call is followed by a null.
        Assert.Contains("{ global::Rules.Sound(player); return null; }", generated.Text);
    }

    [Fact]
    public void The_server_lists_every_handler_listener_and_document_that_reflection_finds_in_it()
    {
        // DeclaredOnly keeps an inherited method from being found again on a derived type, and
        // NonPublic brings in the internal handlers.
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        var types = typeof(Rulebook).Assembly.GetTypes();
        var methods = types.SelectMany(type => type.GetMethods(Declared)).ToList();
        // Written out in full because the bare DeclaredRules in the tests below is the test
        // assembly's own set.
        var server = global::Quillmor.LocalServer.DeclaredRules.Set;

        // Gives one entry per attribute, so a method with two Handles attributes counts twice.
        var handles = methods.SelectMany(method => method.GetCustomAttributes<HandlesAttribute>()
            .Select(handles => (handles.Command, handles.ReplyAs, $"{method.DeclaringType!.Name}.{method.Name}"))).ToList();
        // Assert.All passes on an empty list, so a search that found nothing must fail here.
        Assert.True(handles.Count > 300, $"only {handles.Count} handlers were found");
        // A command that is not listed gives the default tuple, whose null name matches no
        // handler, so the failure shows which one is missing.
        Assert.All(handles, handler => Assert.Equal(handler, Rulebook.Standard.HandlerOf(handler.Command) is { } listed
            ? (listed.Command, listed.ReplyAs, listed.Name) : default));
        // The lookups above only prove that what was found is listed; equal counts also rule out
        // listed handlers that reflection did not find.
        Assert.Equal(handles.Count, server.Handlers.Count);

        var listening = methods.Where(method => method.IsDefined(typeof(OnAttribute)))
            .Select(method => $"{method.DeclaringType}.{method.Name}({method.GetParameters()[0].ParameterType})");
        // Both sides are sorted because only their contents matter here, not the order in which
        // they were found.
        Assert.Equal(listening.Order(), server.Listeners.Select(listener => $"{listener.Key}({listener.Event})").Order());
        Assert.Equal(types.Where(type => type.IsSubclassOf(typeof(Document))).Select(type => type.FullName).Order(),
            server.Documents.Select(type => type.FullName).Order());
    }

    [Fact]
    public void Listeners_run_lower_orders_first_then_by_name()
    {
        var roll = new Roll([]);

        new Rulebook(DeclaredRules.Set).Raise(roll);

        // Early has -1 and Late has 1; Alpha and Bravo give no order, so they fall between and
        // their names decide.
        Assert.Equal(["Early", "Alpha", "Bravo", "Late"], roll.Calls);
    }

    [Fact]
    public void Two_assemblies_that_handle_one_command_are_refused_when_the_rulebook_is_made()
    {
        // Repeats only the handlers, so the clash is between a handler and its own copy, and the
        // message names Errands.Begin twice.
        var again = new RuleSet([.. DeclaredRules.Set.Handlers], [], []);

        var twice = Assert.Throws<InvalidOperationException>(() => new Rulebook(DeclaredRules.Set, again));

        Assert.Equal($"Both Errands.Begin and Errands.Begin handle {Errands.Start}.", twice.Message);
    }
}

internal sealed record Roll(List<string> Calls);

/// <summary>Listeners declared out of their order.</summary>
internal static class RollCall
{
    [On(Order = 1)]
    internal static void Late(Roll roll) => roll.Calls.Add(nameof(Late));

    [On]
    internal static void Bravo(Roll roll) => roll.Calls.Add(nameof(Bravo));

    [On(Order = -1)]
    internal static void Early(Roll roll) => roll.Calls.Add(nameof(Early));

    [On]
    internal static void Alpha(Roll roll) => roll.Calls.Add(nameof(Alpha));
}
