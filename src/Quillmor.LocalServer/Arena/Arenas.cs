using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using BuyResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BUY_ARENA_FIGHT_T.enum_rst;
using ChallengeResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ARENA_T.enum_rst;
using DefenceResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T.enum_rst;
using InfoResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_GET_ARENA_INFO_T.enum_rst;
using UploadResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_UPLOAD_ARENA_T.enum_rst;

namespace Quillmor.LocalServer.Arena;

/// <summary>
/// The arena: an asynchronous ladder of stored defences. A challenge fights the challenger's stored defence against the
/// opponent's, costs neither side ships, and lets a winner from below take the loser's rank.
/// </summary>
public static class Arenas
{
    /// <summary>The opponents offered at a time, and how many of them stand above the player where there are enough.</summary>
    public const int OfferCount = 5, OfferAbove = 4;

    /// <summary>Ranking rows a page, when the request asks for none or for more.</summary>
    public const uint PageSize = 10;

    /// <summary>The fights that each player's log keeps.</summary>
    public const int LogLength = 20;

    /// <summary>What a won challenge pays, so that the result window has something to show; no table fixes it.</summary>
    public const long WinGold = 2000;

    /// <summary>What the arena contest's points for a rank are multiplied by; no table sets another.</summary>
    public const uint ContestMultiple = 1;

    private const string WonAttack = "You challenged {0} and won: your rank is now {1}.",
        LostAttack = "You challenged {0} and lost: your rank stays {1}.",
        LostDefence = "{0} challenged you and won: your rank fell to {1}.",
        LostDefenceAbove = "{0} challenged you and won: your rank stays {1}.",
        WonDefence = "{0} challenged you and lost: your rank stays {1}.";

    private const string LogSequence = "arena-fight";

    /// <summary>The ladder, with computer-run players enlisted the first time that anybody looks.</summary>
    public static ArenaLadder LadderOf(World world)
    {
        var ladder = world.Single<ArenaLadder>();
        if (!ladder.Manned)
        {
            ladder.Manned = true;
            ArenaRivals.Enlist(world);
        }

        return ladder;
    }

    public static uint RankOf(Player player) => LadderOf(player.World).RankOf(player.Id);

    /// <summary>The player's arena, with the tries refilled when a new day has begun.</summary>
    public static ArenaState StateOf(Player player)
    {
        var state = player.Get<ArenaState>();
        long today = player.World.Today;
        if (state.LastDay < today)
            (state.LastDay, state.TriesLeft, state.BoughtToday) = (today, player.Tables.Arena_Info.ChallengeNum, 0);
        return state;
    }

    /// <summary>The stored defence's owner, refused as not on the ladder otherwise.</summary>
    private static ArenaState Entered(Player player, Enum notEntered)
    {
        var state = StateOf(player);
        Require(state.Defence.Length > 0 && RankOf(player) > 0, notEntered);
        return state;
    }

    /// <summary>Replaces the defence; the first one puts the player at the bottom of the ladder.</summary>
    [Handles(GAMECMD_UPLOAD_ARENA)]
    public static STC_GAMECMD_UPLOAD_ARENA_T Upload(Player player, CTS_GAMECMD_UPLOAD_ARENA_T request)
    {
        Store(player, DefenceOf(player, request));
        return new();
    }

    public static void Store(Player player, ArmyDeploy[] defence)
    {
        StateOf(player).Defence = defence;
        var ladder = LadderOf(player.World);
        if (!ladder.Order.Contains(player.Id))
            ladder.Order.Add(player.Id);
    }

    /// <summary>The codes follow the client's one explained refusal: a block that is empty or out of place is -3.</summary>
    private static ArmyDeploy[] DefenceOf(Player player, CTS_GAMECMD_UPLOAD_ARENA_T request)
    {
        Require(request.nSize3 >= 0 && request.nSize3 == request.nArmyData4.Length, UploadResult.RST_ERR_POSITION);
        var defence = Deployments.Read(request.nArmyData4, UploadResult.RST_ERR_POSITION);
        Require(defence.Length <= ArmyRules.Positions, UploadResult.RST_POS_TOO_MANY);
        bool placed = defence.Length > 0
            && defence.DistinctBy(stack => (stack.nRow1, stack.nCol2)).Count() == defence.Length
            && defence.All(stack => BattleLogicManager.IsOnGrid(stack.nRow1, stack.nCol2) && player.Tables.CanFight(stack));
        Require(placed, UploadResult.RST_ERR_POSITION);
        uint command = player.Command;
        Require(defence.All(stack => stack.nNum5 <= command) && player.Has(defence.ToShips()), UploadResult.RST_ARMY_NOT_ENOUGH);
        return defence;
    }


    [Handles(GAMECMD_GET_ARENA_ARMY_DEPLOY)]
    internal static Message<STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T> Defence(Player player)
    {
        var defence = Entered(player, DefenceResult.NOT_UPLOAD).Defence;
        return new STC_GAMECMD_GET_ARENA_ARMY_DEPLOY_T { nNum2 = (uint)defence.Length }.With(defence);
    }

    /// <summary>The player's standing and tries, and the opponents on offer, who are remembered for the challenge.</summary>
    [Handles(GAMECMD_GET_ARENA_INFO)]
    public static Message<STC_GAMECMD_GET_ARENA_INFO_T> Info(Player player)
    {
        var state = Entered(player, InfoResult.NOT_UPLOAD);
        var ladder = LadderOf(player.World);
        var offered = OffersFor(ladder, player.Id);
        state.Offered = offered;
        var config = player.Tables.Arena_Info;
        bool contest = EventCalendar.MomentOf(player.World, ArenaEvent.ExcelId).IsRunning;
        var rows = offered.ConvertAll(id => UnitOf(player.World.Player(id), ladder));
        return new STC_GAMECMD_GET_ARENA_INFO_T
        {
            nRank2 = ladder.RankOf(player.Id),
            nTotalFightTimes3 = config.ChallengeNum + state.BoughtToday,
            nLeftFightTimes4 = state.TriesLeft,
            nBuyFightTimes5 = state.BoughtToday,
            nFightLeftTime6 = CooldownLeft(player),
            nFightCD7 = config.ChallengeCD,
            EventOpen8 = contest ? (byte)1 : (byte)0,
            Multiple9 = ContestMultiple,
            nNum10 = (uint)rows.Count,
        }.With(rows);
    }

    /// <summary>Up to five near the rank, mostly above it, where a win would take a place; the nearest first.</summary>
    public static List<ulong> OffersFor(ArenaLadder ladder, ulong id)
    {
        int place = ladder.Order.IndexOf(id);
        var above = ladder.Order.Take(place).Reverse().Take(OfferAbove).ToList();
        var below = ladder.Order.Skip(place + 1).Take(OfferCount - above.Count).ToList();
        above.AddRange(below);
        above.AddRange(ladder.Order.Take(place).Reverse().Skip(OfferAbove).Take(OfferCount - above.Count));
        return [.. above.OrderBy(ladder.Order.IndexOf)];
    }

    [Handles(GAMECMD_GET_ARENA_LIST)]
    internal static Message<STC_GAMECMD_GET_ARENA_LIST_T> Ranking(Player player, CTS_GAMECMD_GET_ARENA_LIST_T request)
    {
        var ladder = LadderOf(player.World);
        uint size = request.nPageSize4 is 0 or > PageSize ? PageSize : request.nPageSize4;
        var rows = Pages.Of(ladder.Order, request.nPage3, size).Select(id => UnitOf(player.World.Player(id), ladder)).ToList();
        return new STC_GAMECMD_GET_ARENA_LIST_T { TotalNum2 = (uint)ladder.Order.Count, nNum3 = (uint)rows.Count }.With(rows);
    }

    private static ArenaUnit UnitOf(Player player, ArenaLadder ladder)
    {
        var card = player.Character;
        return new ArenaUnit
        {
            nRank1 = ladder.RankOf(player.Id),
            nAccountID2 = player.Id,
            szName4 = card.Name.ToUtf8(),
            nLevel5 = card.Level,
            nHeadID6 = card.HeadId,
            nTotalArmyForce7 = player.TotalForce(),
        };
    }

    /// <summary>One try more, once the free ones are spent, at a price that rises with each bought today.</summary>
    [Handles(GAMECMD_BUY_ARENA_FIGHT)]
    internal static STC_GAMECMD_BUY_ARENA_FIGHT_T Buy(Player player)
    {
        var state = Entered(player, BuyResult.NOT_UPLOAD);
        Require(state.TriesLeft == 0, BuyResult.FREE_FIGHT_LEFT);
        uint price = PriceOfTry(player.Tables.Arena_Info, state.BoughtToday);
        player.Charge(Goods.Diamonds(price), BuyResult.DIAMOND_NOT_ENOUGH, Booking.ByClient);
        state.TriesLeft++;
        state.BoughtToday++;
        return new() { nDiamond2 = price };
    }

    public static uint PriceOfTry(ArenaInfo config, uint boughtToday) =>
        uint.CreateSaturating(config.BasicPrice + ((long)boughtToday * config.AddPrice));

    public static uint CooldownLeft(Player player) =>
        player.FindTimer<ArenaCooldown>(player.Id)?.SecondsLeft(player.World) ?? 0;

    /// <summary>Fights the two stored defences at once; the log follows as 12601, which takes the client's overlay away.</summary>
    [Handles(GAMECMD_START_COMBAT_ARENA)]
    public static STC_GAMECMD_START_COMBAT_ARENA_T Challenge(Player player, CTS_GAMECMD_START_COMBAT_ARENA_T request)
    {
        var state = Entered(player, ChallengeResult.RST_NOT_UPLOAD);
        Require(state.TriesLeft > 0, ChallengeResult.RST_NO_LEFT_NUM);
        Require(CooldownLeft(player) == 0, ChallengeResult.RST_IN_CD);
        var world = player.World;
        var ladder = LadderOf(world);
        var opponent = state.Offered.Contains(request.nObjID3) && ladder.Order.Contains(request.nObjID3)
            ? world.FindPlayer(request.nObjID3) : null;
        Require(opponent != null && opponent.Get<ArenaState>().Defence.Length > 0, ChallengeResult.RST_NOT_IN_FIGHT_LIST);

        state.TriesLeft--;
        if (player.FindTimer<ArenaCooldown>(player.Id) is { } over)
            over.Cancel(world);
        if (player.Tables.Arena_Info.ChallengeCD > 0)
            player.Start(new ArenaCooldown(), player.Tables.Arena_Info.ChallengeCD);

        var fight = world.Spar(COMBAT_TYPE.combat_type_pvp,
            Fleet.Of(player, state.Defence), Fleet.Of(opponent!, opponent!.Get<ArenaState>().Defence));
        bool won = fight.AttackerWon;
        var (mine, theirs) = (ladder.Order.IndexOf(player.Id), ladder.Order.IndexOf(opponent.Id));
        bool climbs = won && mine > theirs;
        if (climbs)
            (ladder.Order[mine], ladder.Order[theirs]) = (opponent.Id, player.Id);

        var gains = won ? Goods.Resources(gold: WinGold) : Goods.None;
        player.Grant(gains);
        byte[] log = fight.Log(gains.ToLoot());
        string Line(string format, Player other, Player self) => string.Format(format, other.Character.Name, ladder.RankOf(self.Id));
        Record(player, Line(won ? WonAttack : LostAttack, opponent, player), log);
        Record(opponent, Line(!won ? WonDefence : climbs ? LostDefence : LostDefenceAbove, player, opponent), log);
        ArenaEvent.Credit(player, ladder.RankOf(player.Id), ContestMultiple);

        player.Notify(GAMECMD_COMBAT_RESULT_ARENA, new STC_GAMECMD_COMBAT_RESULT_ARENA_T { nCombatLogSize1 = log.Length, Data2 = log });
        return new();
    }

    private static void Record(Player player, string text, byte[] log)
    {
        var fights = player.Get<ArenaLog>().Fights;
        fights.Insert(0, new ArenaFight { Id = player.World.NextId(LogSequence), Time = player.World.Now, Text = text, CombatLog = log });
        if (fights.Count > LogLength)
            fights.RemoveRange(LogLength, fights.Count - LogLength);
    }

    [Handles(GAMECMD_GET_ARENA_COMBAT_LOG_ALL)]
    internal static Message<STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T> Log(Player player)
    {
        var fights = player.World.Of<ArenaLog>().Find(player.Id)?.Fights ?? [];
        var rows = fights.ConvertAll(fight =>
        {
            byte[] text = fight.Text.ToUtf8();
            return new ArenaCombatLog
            {
                nID1 = (uint)fight.Id,
                nTime2 = (uint)fight.Time,
                nTextLen3 = text.Length,
                Text4 = text,
                nCombatLogSize5 = fight.CombatLog.Length,
                CombatLog6 = fight.CombatLog,
            };
        });
        return new STC_GAMECMD_GET_ARENA_COMBAT_LOG_ALL_T { nNum2 = (uint)rows.Count }.With(rows);
    }
}
