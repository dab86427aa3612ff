using System.Globalization;
using System.Text.RegularExpressions;
using Quillmor.Client.Alliance;
using Quillmor.Client.Army;
using Quillmor.Client.Battle;
using Quillmor.Client.Campaign;
using Quillmor.Client.Friends;
using Quillmor.Client.Items;
using Quillmor.Client.Kit;
using Quillmor.Client.Market;
using Quillmor.Client.Shell;
using Quillmor.Core.Protocol.CMNCMD;
using Quillmor.Core.Rules;
using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Pilot;

/// <summary>What the driver reads from a client's statics, and what the server must agree with.</summary>
internal static class ClientProbe
{
    /// <summary>Both sides of a row are compared as text, so a store with many entries is printed in sorted order.</summary>
    private static readonly (string Name, Func<object> Client, Func<Holdings, object> Server)[] Compared =
    [
        ("level", () => player_online_info.Level, server => server.Level),
        ("experience", () => player_online_info.Exp, server => server.Experience),
        ("iron", () => player_online_info.Iron, server => server[GoodKind.Iron]),
        ("oil", () => player_online_info.Oil, server => server[GoodKind.Oil]),
        ("silicon", () => player_online_info.Silicon, server => server[GoodKind.Silicon]),
        ("gold", () => player_online_info.Gold, server => server[GoodKind.Gold]),
        ("diamonds", () => player_online_info.Diamond, server => server[GoodKind.Diamond]),
        ("guide step", () => player_online_info.NewbieGuideStep, server => server.GuideStep),
        ("VIP points", () => player_online_info.VipPoint, server => server.VipPoints),
        ("diamonds bought", () => player_online_info.TotalDiamond, server => server.DiamondsBought),
        ("items", () => Sorted(ItemsManager.ItemMap.Values.Select(it => $"{it.nExcelID1} x{it.nNum2}")),
            server => Sorted(server.Items.Select(it => $"{it.Key} x{it.Value}"))),
        ("loose equipment", () => Pieces(ItemsManager.EquipMap.Values),
            server => Pieces(server.Equipment.Select(it => it.ToUnit()))),
        ("worn equipment", () => Pieces(EquipManager.Existing?.MyEquipMap.Values.Select(it => it.ToUnit()) ?? []),
            server => Pieces(server.Worn.Select(it => it.ToUnit()))),
        ("ships", () => Stacks(SoldierManager.Existing?.SoldierMap.Values
                .Select(it => new ShipStack(it.nExcelID1, it.nLevel2, it.nNum3))),
            server => Stacks(server.Ships)),
        ("wounded", () => Stacks(SoldierManager.Existing?.HurtSoldierMap.Values
                .Select(it => new ShipStack(it.nExcelID1, it.nLevel2, it.nNum3))),
            server => Stacks(server.Wounded)),
        ("campaign tries", () => VPManager.Existing?.try_num ?? 0, server => server.CampaignTries),
        ("campaign stars", () => VPManager.Existing?.total_star_num ?? 0, server => server.CampaignStars),
        ("alliance technologies", () => Sorted(GuildManager.Existing?.guild_tech_map.Values.Where(it => it.nLevel2 > 0)
                .Select(it => $"{it.nExcelID1} Lv{it.nLevel2}") ?? []),
            server => Sorted(server.AllianceTechnologies.Select(it => $"{it.Key} Lv{it.Value}"))),
        ("alliance gifts opened", OpenedGifts, server => Sorted(server.GiftsOpened.Select(id => $"{id}"))),
        // The open map asks again once the server's day turns, and a fight changes both figures before the client asks
        // again at its end: they are fresh only while the map that asked for them is open, with no fight on.
        ("alliance challenge tries", () => ChallengeMapShown() && GuildInstanceManager.Existing is { status_known: true } challenge
                ? challenge.left_num
                : Unseen,
            server => server.InstanceTries),
        // Other members fight the stage without a word to the client, so the map may show more of it standing than is left.
        (StageRow, () => ChallengeMapShown() ? GuildInstanceScene.Opened!.InProgressText() : Unseen,
            server => server.InstanceStage),
        // Caravans come home without a word to the client, so the open list may show fewer free than there are.
        (CaravansRow, () => MarketWin.Opened is { ShowsList: true } ? MarketManager.instance.left_caravan_num : Unseen,
            server => server.MarketCaravans),
        ("friend slots bought", () => player_online_info.FriendBuyTimes, server => server.FriendSlotsBought),
        ("blacklist", () => Sorted(FriendManager.Existing?.black_list.Select(it => $"{it.nAccountID1}") ?? []),
            server => Sorted(server.Blocked.Select(it => $"{it}"))),
        ("friend marks", () => FriendManager.new_friend_apply, server => server.FriendApplications),
        ("city ship at sea", () => FriendManager.Existing?.ship_trading_obj?.Active ?? false, server => server.ShipAtSea),
        ("cave garrison", () => AllianceCrystalManager.Existing?.occupy_cave_id ?? 0, server => server.CaveGarrison),
    ];

    /// <summary>A figure that the client holds only while a window shows it fresh; it is not compared meanwhile.</summary>
    private const string Unseen = "unseen";

    /// <summary>Runs inside the client.</summary>
    public static ulong PlayerId() => player_online_info.AccountID;

    /// <summary>Runs inside the client.</summary>
    public static string[] Holdings() => [.. Compared.Select(row => $"{row.Client()}")];

    /// <summary>The server's figures in the order of <see cref="PlayerFigure"/>, for <see cref="ShownDifferences"/>.</summary>
    public static ulong[] Booked(Holdings server) => [.. Enum.GetValues<PlayerFigure>().Select(figure => figure switch
    {
        PlayerFigure.Diamonds => server[GoodKind.Diamond],
        PlayerFigure.Iron => server[GoodKind.Iron],
        PlayerFigure.Oil => server[GoodKind.Oil],
        PlayerFigure.Silicon => server[GoodKind.Silicon],
        PlayerFigure.Gold => server[GoodKind.Gold],
        PlayerFigure.Level => (ulong)server.Level,
        PlayerFigure.Experience => server.Experience,
        PlayerFigure.Energy => server[GoodKind.Energy],
        PlayerFigure.Vip => server.Vip,
        PlayerFigure.Force => server.Force,
        PlayerFigure.TotalForce => server.TotalForce,
        PlayerFigure.DiamondsBought => server.DiamondsBought,
        PlayerFigure.Item or PlayerFigure.Equipment => 0ul,
        _ => throw new ArgumentOutOfRangeException(nameof(figure), figure, null),
    })];

    /// <summary>
    /// Runs inside the client: every label on an open window that shows one of the player's figures, against the server's
    /// figure put in the label's own form; a count of items or equipment against the server's bag.
    /// </summary>
    public static string[] ShownDifferences(ulong[] booked, Holdings server) =>
    [
        .. Client.App.Stage.Root.SelfAndDescendants()
            .Where(node => node.IsLive && node.Get<Label>() is { Enabled: true })
            .Select(node => (Node: node, Shown: node.Get<ShownFigure>()))
            .Where(it => it.Shown is { Enabled: true, Figure: not null })
            .Select(it => (it.Node, Figure: Named(it.Shown!), Text: it.Node.Get<Label>()!.Text,
                Expected: it.Shown!.Format(it.Shown.Figure switch
                {
                    PlayerFigure.Item => server.Items.GetValueOrDefault(it.Shown.ItemId),
                    PlayerFigure.Equipment => (ulong)server.Equipment.Count(piece => piece.ExcelId == it.Shown.ItemId),
                    var figure => booked[(int)figure!.Value],
                })))
            .Where(it => it.Text != it.Expected)
            .Select(it => $"The label '{PathOf(it.Node)}' shows the {it.Figure} as \"{it.Text}\", but the server's figure reads \"{it.Expected}\""),
    ];

    private static string Named(ShownFigure shown) =>
        shown.Figure switch
        {
            PlayerFigure.Item => $"count of item {shown.ItemId}",
            PlayerFigure.Equipment => $"count of equipment {shown.ItemId}",
            var figure => $"{figure}",
        };

    /// <summary>
    /// Runs inside the client: every state on an open window that its window works out from the stocks or the bag, against
    /// what a fresh fill would give it.
    /// </summary>
    public static string[] FollowedDifferences() =>
    [
        .. Client.App.Stage.Root.SelfAndDescendants()
            .Where(node => node.IsLive)
            .Select(node => node.Get<FollowsStock>())
            .OfType<FollowsStock>()
            .Where(it => it.Enabled)
            .Select(it => (Follower: it, it.Shown, it.Fresh))
            .Where(it => it.Shown != it.Fresh)
            .Select(it => $"The {it.Follower.What} '{PathOf(it.Follower.Node)}' reads \"{it.Shown}\", but a fresh fill gives \"{it.Fresh}\""),
    ];

    /// <summary>
    /// Runs inside the client: what the colour and the mark of each cost line on an open window say, against each other and
    /// against the figures that the line writes; and the fill of each bar that writes its figures on it, against them.
    /// </summary>
    public static string[] VerdictDifferences() =>
    [
        .. Client.App.Stage.Root.SelfAndDescendants()
            .Where(node => node.IsLive)
            .SelectMany(node => node.Get<CostMark>() is { } cost ? CostFault(cost)
                : node.Get<ProgressBar>() is { } bar ? BarFault(bar) : [])
            .Select(fault => fault),
    ];

    /// <summary>
    /// Runs inside the client: every alliance that an open list row or card says the player has applied to, or has not,
    /// against the applications that the server holds.
    /// </summary>
    public static string[] ApplicationDifferences(ulong[] appliedTo)
    {
        var shown = Client.App.Stage.Root.SelfAndDescendants().Where(node => node.IsLive)
            .SelectMany(node => node.Get<GuildItem>() is { } row ? [(node, row.now_guild_info.nGuildID1, row.now_guild_info.bApplyJoin11)]
                : node.Get<GuildCardWin>() is { } card ? [(node, card.now_card.nGuildID1, card.now_card.bApplyJoin12)]
                : Array.Empty<(Node Node, ulong Id, byte Applied)>());
        return [.. shown.Where(it => it.Id != 0 && (it.Applied == 1) != appliedTo.Contains(it.Id))
            .Select(it => $"'{PathOf(it.Node)}' says the player has {(it.Applied == 1 ? "" : "not ")}applied to alliance {it.Id}, " +
                $"but the server {(it.Applied == 1 ? "holds no" : "holds an")} application")];
    }

    private static IEnumerable<string> CostFault(CostMark cost)
    {
        var (need, have, verdict) = (cost.Line.Need.Text, cost.Line.Have.Text, cost.Verdict);
        string said = $"The cost line '{PathOf(cost.Node)}' (\"{need}\" needed, \"{have}\" held)";
        if (verdict == CostVerdict.None)
            yield break;
        if (cost.StockIsRed != (verdict != CostVerdict.Met))
            yield return $"{said} writes the stock {(cost.StockIsRed ? "red" : "plain")} beside {Mark(verdict)}";
        if (Amount(need) is not { } needed || Amount(have) is not { } held)
            yield break;
        bool enough = held.Low >= needed.High, short_ = held.High < needed.Low;
        // Nothing needed: the line stands for one of what is ordered, which its figures do not show.
        if (verdict == CostVerdict.NotMet ? enough && needed.High > 0 : short_)
            yield return $"{said} shows {Mark(verdict)}";
    }

    private static string Mark(CostVerdict verdict) => verdict switch
    {
        CostVerdict.Met => "a tick",
        CostVerdict.NotMet => "a cross",
        _ => "the sign of a stock paid for and nothing more",
    };

    private static IEnumerable<string> BarFault(ProgressBar bar)
    {
        if (bar.Node.SelfAndDescendants().Skip(1).Select(child => child.Get<Label>()).OfType<Label>().FirstOrDefault(label => label.Enabled) is not { } label)
            yield break;
        string text = Plain(label.Text);
        var fraction = Regex.Match(text, @"(?<![\d.])(\d[\d.,]*\p{L}{0,3})\s*/\s*(\d[\d.,]*\p{L}{0,3})(?![\d.])");
        (double Low, double High)? share = null;
        if (fraction.Success && Amount(fraction.Groups[1].Value) is { } part && Amount(fraction.Groups[2].Value) is { High: > 0 } whole)
            share = (Math.Min(1, part.Low / whole.High), Math.Min(1, whole.Low > 0 ? part.High / whole.Low : 1));
        else if (Regex.Match(text, @"(\d+(?:\.\d+)?)%") is { Success: true } percent)
            share = Within(Math.Min(1, double.Parse(percent.Groups[1].Value, CultureInfo.InvariantCulture) / 100), 0.01);
        const double Slack = 0.01;
        if (share is var (low, high) && (bar.Value < low - Slack || bar.Value > high + Slack))
            yield return $"The bar '{PathOf(bar.Node)}' reads \"{text}\", but it is filled to {bar.Value:0.00}";
    }

    private static (double Low, double High) Within(double value, double slack) => (value - slack, value + slack);

    /// <summary>
    /// An amount as a window writes it, in full, as a level or in the short form: the range of amounts that it may stand for,
    /// or none for a text that is no amount.
    /// </summary>
    private static (double Low, double High)? Amount(string shown)
    {
        string text = Plain(shown).Replace(",", "", StringComparison.Ordinal).Trim();
        // A level, "Lv.3", or "Lv3" where a line writes it without the point.
        if (text.StartsWith(KelCmn.LevelMark.TrimEnd('.'), StringComparison.Ordinal))
            text = text[KelCmn.LevelMark.TrimEnd('.').Length..].TrimStart('.');
        if (ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong whole))
            return (whole, whole);
        foreach (var (word, unit) in new[] { (MB_TEXT.THOUSAND, 1e3), (MB_TEXT.MILLION, 1e6) })
        {
            string suffix = word.Text();
            if (suffix != "" && text.EndsWith(suffix, StringComparison.Ordinal)
                && double.TryParse(text[..^suffix.Length], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double units))
            {
                // Shortened to two decimals under ten, one under a hundred, and cut to whole units above.
                double step = unit * (units < 10 ? 0.01 : units < 100 ? 0.1 : 1);
                return (units * unit - step, units * unit + step);
            }
        }
        return null;
    }

    /// <summary>A label's text without its colour marks.</summary>
    private static string Plain(string text) => Regex.Replace(text, @"\[(?:[0-9a-fA-F]{6}|-)\]", "");

    public static IEnumerable<string> Differences(string[] client, Holdings server) => Compared
        .Select((row, index) => (row.Name, Client: client[index], Server: $"{row.Server(server)}"))
        .Where(row => row.Client != Unseen && row.Client != row.Server && !IsOnlyStale(row.Name, row.Client, row.Server))
        .Select(row => $"The client's {row.Name}: {row.Client}, but the server's: {row.Server}");

    private const string StageRow = "alliance challenge stage", CaravansRow = "free caravans";

    /// <summary>Whether the server has only moved on in a way that the client hears of at its next fetch.</summary>
    private static bool IsOnlyStale(string name, string client, string server) => name switch
    {
        StageRow => FoughtSince(client, server),
        CaravansRow => uint.TryParse(client, out uint shown) && uint.TryParse(server, out uint free) && free > shown,
        _ => false,
    };

    /// <summary>Whether the server's "stage: left/total" is the client's stage with fewer left, as others' fights leave it.</summary>
    private static bool FoughtSince(string client, string server) =>
        StageParts(client) is (var stage, var left, var total) && StageParts(server) is (var serverStage, var serverLeft, var serverTotal) &&
        stage == serverStage && total == serverTotal && serverLeft < left;

    private static (string Stage, uint Left, string Total)? StageParts(string text) =>
        text.Split(": ") is [var stage, var counts] && counts.Split('/') is [var left, var total] && uint.TryParse(left, out uint count)
            ? (stage, count, total)
            : null;

    private static bool ChallengeMapShown() => GuildInstanceScene.Opened != null && BattleScene.Opened == null;

    /// <summary>
    /// The claimed gifts of the last list that are still running, by the clock that both ends share. The list is fresh only
    /// while the gift window that asked for it is open: the client keeps an old alliance's until the next list.
    /// </summary>
    private static string OpenedGifts()
    {
        if (GuildManager.Existing is not { } manager || GuildGiftWin.Opened == null)
            return Unseen;
        long now = Client.App.Stage.Host.Time.GetUtcNow().ToUnixTimeSeconds();
        return Sorted(manager.gift_list.Where((gift, index) => gift.bFetched3 != 0 && manager.gift_end_list[index] > now)
            .Select(gift => $"{gift.nEventID1}").Distinct());
    }

    private static string PathOf(Node node) =>
        string.Join('/', Screen.SelfAndAncestors(node).Reverse().Skip(1).Select(each => each.Name).Where(name => name != ""));

    private static string Pieces(IEnumerable<EquipUnit> pieces) =>
        Sorted(pieces.Select(it => $"#{it.nEquipID1} {it.nExcelID2} Lv{it.nLevel3}+{it.nExp4}"));

    private static string Sorted(IEnumerable<string> entries) => $"[{string.Join(", ", entries.Order(StringComparer.Ordinal))}]";

    private static string Stacks(IEnumerable<ShipStack>? stacks) =>
        Sorted((stacks ?? []).Where(it => it.Count > 0).Select(it => $"{it.Kind}_{it.Level} x{it.Count}"));
}
