using Quillmor.Client.Alliance;
using Quillmor.Core.Protocol.CMNCMD;

namespace Quillmor.Client.Tests.Kit;

/// <summary>
/// The windows of production, the alliance's donations, gifts, log, comments, war and caves, friends, the market, quests,
/// rankings, events, the arena, the campaign, the mech war, mail and chat, the speed-up window, the fleet windows'
/// situation, repair and ship lists, the barracks' ships and queue, the lists of incoming attacks and reinforcements, a
/// battle report's loot and losses, and the bookmarks, show nothing over a list that has no rows, but for those whose
/// blank a newcomer read as a fault: the alliance's comments and war, the fleet's repair and the barracks' queue say that
/// they are empty. The making tabs of the workshop and the mech plant stay blank with no job, as their design has them.
/// The few that name a line of their own draw it themselves.
/// </summary>
public sealed class EmptyListTests : IDisposable
{
    private static readonly string[] Namespaces =
    [
        "Quillmor.Client.Production", "Quillmor.Client.Friends", "Quillmor.Client.Market", "Quillmor.Client.Quests",
        "Quillmor.Client.Rankings", "Quillmor.Client.Events", "Quillmor.Client.Arena", "Quillmor.Client.Campaign",
        "Quillmor.Client.MechWar", "Quillmor.Client.Social",
    ];

    /// <summary>
    /// The alliance's windows of these features, its main window, its list of alliances and its applications, which name
    /// their own line; the rest of the alliance's are not among them.
    /// </summary>
    private static readonly Type[] AllianceWindows =
    [
        typeof(GuildDonateWin), typeof(GuildGiftWin), typeof(GuildCommentWin), typeof(GuildWarSituationWin),
        typeof(AllianceCrystalWin), typeof(AllianceCaveDefenderWin), typeof(GuildInstanceStageWin), typeof(GuildInfoWin),
        typeof(GuildCreateWin), typeof(GuildApplyWin),
    ];

    /// <summary>Windows of other features that are among them.</summary>
    private static readonly Type[] OtherWindows =
    [
        typeof(Client.City.AccelerateWin), typeof(Client.Army.SoldierDeployWin), typeof(Client.Army.ArmyInfoWin),
        typeof(Client.Army.SelectSoldierWin), typeof(Client.Army.BarrackWin), typeof(Client.Army.DefenseWarnWin), typeof(Client.Army.AssistWarnWin),
        typeof(Client.Army.AssistCounterSiegeWin), typeof(Client.Battle.BattleLogWin), typeof(Client.WorldMap.FavoriteWin),
    ];

    /// <summary>The timed shop's sold-out mark, which its design shows exactly while there is no offer.</summary>
    private static readonly Type[] OwnMark = [typeof(Client.Events.LimitShopWin)];

    private readonly KitStage game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The lists among them that say that they are empty, and what they say.</summary>
    private static readonly (string Path, MB_TEXT Said)[] Saying =
    [
        (PrefabName.GuildCommentWin, MB_TEXT.NO_GUILD_COMMENTS), (PrefabName.GuildWarSituationWin, MB_TEXT.NO_GUILD_WAR),
        (PrefabName.ArmyInfoWin, MB_TEXT.NO_DAMAGED_SHIPS), (PrefabName.SoldierDeployWin, MB_TEXT.NO_DAMAGED_SHIPS),
        (PrefabName.BarrackWin, MB_TEXT.NO_SHIPS_IN_TRAINING),
    ];

    [Fact]
    public void No_list_of_these_windows_says_that_it_is_empty_but_those_whose_blank_misleads()
    {
        var windows = Client.DeclaredTemplates.All
            .Select(recipe => (recipe.Path, Make: recipe.Make))
            .Where(recipe => Covered(recipe.Make().GetType()))
            .ToList();
        Assert.Contains(windows, window => window.Path == PrefabName.MarketWin);
        Assert.Contains(windows, window => window.Path == PrefabName.GuildGiftWin);

        var sayings = windows
            .SelectMany(window => Sayings(new Node(window.Path).With(window.Make())).Select(text => $"{window.Path}: {text}"))
            .ToList();

        Assert.Equal(Saying.Select(list => $"{list.Path}: {list.Said.Text()}").Order(), sayings.Order());
    }

    private static bool Covered(Type type) =>
        !OwnMark.Contains(type) && (AllianceWindows.Contains(type) || OtherWindows.Contains(type) || Namespaces.Any(space => type.Namespace!.StartsWith(space, StringComparison.Ordinal)));

    /// <summary>The texts that the window's lists show while they have no rows.</summary>
    private static IEnumerable<string> Sayings(Node window) =>
        window.SelfAndDescendants()
            .Select(node => node.Get<Grid>()?.WhenEmpty)
            .OfType<Node>()
            .SelectMany(empty => empty.SelfAndDescendants())
            .Select(node => node.Get<Label>()?.Text)
            .Where(text => !string.IsNullOrEmpty(text))
            .Select(text => text!);
}
