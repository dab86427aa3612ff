using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_VICTOR_PATH_T.enum_rst;
using StartResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_VICTORPATH_T.enum_rst;

namespace Quillmor.LocalServer.Campaign;

/// <summary>
/// The campaign: twelve stages of eighteen fixed enemy fleets, fought for one to three stars on a daily allowance of
/// tries. The fight is decided here and replayed by the client, which books nothing of it.
/// </summary>
public static class VictorPath
{
    private const string LootTable = "server/victor_path_loot", StarTable = "server/victor_path_stars";

    /// <summary>The player's campaign, with the tries refilled when a new day has begun.</summary>
    public static CampaignState StateOf(Player player)
    {
        var state = player.Get<CampaignState>();
        Refill(player, state);
        return state;
    }

    /// <summary>
    /// The player's campaign, refilled if it is stored; a player who has never fought or reset is shown a fresh one, and
    /// nothing is stored for them.
    /// </summary>
    public static CampaignState Peek(Player player)
    {
        if (player.World.Of<CampaignState>().Find(player.Id) is { } state)
        {
            Refill(player, state);
            return state;
        }

        return new CampaignState { TriesLeft = player.Tables.VictorPath_Cfg.BattleNum, LastDay = player.World.Today };
    }

    /// <summary>Sends the status, as the reply to the client's own request does.</summary>
    public static void TellStatus(Player player) => player.Notify(GAMECMD_GET_VICTOR_PATH_STATUS, Status(player));

    /// <summary>Sends the stars of the whole campaign, as the reply to the client's own request does.</summary>
    public static void TellTotalStars(Player player) => player.Notify(GAMECMD_GET_VICTOR_PATH_TOTAL_STAR, TotalStars(player));

    [Handles(GAMECMD_GET_VICTOR_PATH_STATUS)]
    internal static STC_GAMECMD_GET_VICTOR_PATH_STATUS_T Status(Player player)
    {
        var state = Peek(player);
        var (stage, level) = state.Furthest;
        return new() { nLeftNum2 = state.TriesLeft, nResetNum3 = state.ResetsToday, nStage4 = stage, nLevel5 = level };
    }

    /// <summary>A stage outside the campaign has no levels won.</summary>
    [Handles(GAMECMD_GET_VICTOR_PATH_STAR)]
    internal static Message<STC_GAMECMD_GET_VICTOR_PATH_STAR_T> Stars(Player player, CTS_GAMECMD_GET_VICTOR_PATH_STAR_T request)
    {
        var won = IsStage(request.nStage3)
            ? [.. Peek(player).WonIn(request.nStage3)
                .Select(it => new VictorPathLevelStar { nLevel1 = it.Level, nStar2 = it.Stars })]
            : Array.Empty<VictorPathLevelStar>();
        return new STC_GAMECMD_GET_VICTOR_PATH_STAR_T { nStage2 = request.nStage3, nNum3 = won.Length }.With(won);
    }

    [Handles(GAMECMD_GET_VICTOR_PATH_TOTAL_STAR)]
    internal static STC_GAMECMD_GET_VICTOR_PATH_TOTAL_STAR_T TotalStars(Player player) =>
        new() { nTotalStar2 = Peek(player).TotalStars };

    /// <summary>Fights a level at once. The log follows as 12101, which is what takes the client's overlay away.</summary>
    [Handles(GAMECMD_START_COMBAT_VICTORPATH)]
    internal static STC_GAMECMD_START_COMBAT_VICTORPATH_T Start(Player player, CTS_GAMECMD_START_COMBAT_VICTORPATH_T request)
    {
        var (stage, level) = (request.nStage3, request.nLevel4);
        var row = player.Tables.GetVPInfoByID(stage, level);
        Require(IsStage(stage) && level is >= 1 and <= CampaignRules.LevelMax && row.ArmyList != null, StartResult.RST_NO_LEVEL);
        var state = StateOf(player);
        uint highestWon = state.WonIn(stage).Select(won => won.Level).DefaultIfEmpty(0u).Max();
        Require(stage <= state.OpenStage && level <= highestWon + 1, StartResult.RST_CANNOT_ATTACK);
        Require(state.TriesLeft > 0, StartResult.RST_NO_LEFT_NUM);
        var ships = Deployments.StageFleet(player, request.nSize5, request.nArmyData6, ArmyRules.Positions,
            StartResult.RST_NEED_ARMY, StartResult.RST_ERR_POSITION, StartResult.RST_ARMY_NOT_ENOUGH);

        state.TriesLeft--;
        var guards = new Guards(row.Name)
        {
            AttackBonus = row.AtkAdd,
            DefenseBonus = row.DefAdd,
            Rates = new(row.Crit, row.Resist, row.Avoid, row.Accurate),
        };
        var enemy = player.Tables.EnemyFleetOf(row).Select(unit => new ArmyDeploy
        {
            nRow1 = unit.nRow1,
            nCol2 = unit.nCol2,
            nExcelID3 = unit.nExcelID3,
            nLevel4 = unit.nLevel4,
            nNum5 = unit.nNum7,
        });
        var fight = player.World.Fight(
            COMBAT_TYPE.combat_type_victor_path, Fleet.Of(player, ships), Fleet.Of(player.Tables, guards, enemy));
        uint stars = fight.AttackerWon ? StarsFor(player.Tables, fight.Attacker) : 0;
        var gains = fight.AttackerWon ? LootOf(player.Tables, stage, level) : Goods.None;
        gains += Goods.Experience(fight.Attacker.Experience);

        var outOfAction = Goods.Sum(fight.Attacker.Army.Select(unit =>
            Goods.Ships(unit.nExcelID3, unit.nLevel4, (long)unit.nHurtNum8 + unit.nDeadNum9)));
        player.Charge(outOfAction, StartResult.RST_ARMY_NOT_ENOUGH);
        player.Grant(fight.Attacker.Wounded + gains);
        string key = GameTables.Key(stage, level);
        if (stars > state.BestStars.GetValueOrDefault(key))
            state.BestStars[key] = stars;

        var result = new STC_GAMECMD_COMBAT_RESULT_VICTORPATH_T { nStar1 = stars };
        player.Notify(GAMECMD_COMBAT_RESULT_VICTORPATH, result.WithBytes(fight.Log(gains.ToLoot())));

        // The client asks again once the replay is over; until then its total would lag behind the stars just won.
        TellTotalStars(player);
        return new();
    }

    /// <summary>Only with no tries left, as often a day as the VIP level allows.</summary>
    [Handles(GAMECMD_RESET_VICTOR_PATH)]
    internal static Message<STC_GAMECMD_RESET_VICTOR_PATH_T> Reset(Player player, CTS_GAMECMD_RESET_VICTOR_PATH_T request)
    {
        var state = StateOf(player);
        Require(state.TriesLeft == 0, ResetResult.LEFT_NUM_NOT_0);
        Require(state.ResetsToday < player.VipRights.ResetVPNum, ResetResult.RESET_NUM_0);
        var (diamonds, spent) = player.PayReset(ItemExcelID.VP_RESET, request.bUseDiamond3 != 0,
            ResetResult.RESET_FAIL, ResetResult.RESET_FAIL, ResetResult.ITEM_NOT_ENOUGH);
        state.TriesLeft = player.Tables.VictorPath_Cfg.AddNum;
        state.ResetsToday++;
        var reply = new STC_GAMECMD_RESET_VICTOR_PATH_T
        {
            bUseDiamond2 = (byte)(diamonds > 0 ? 1 : 0),
            nDiamond3 = diamonds,
            nNum4 = (uint)spent.Length,
        };
        return reply.With(spent);
    }

    [On]
    internal static void RefillOnline(PlayerPulse pulse)
    {
        var player = pulse.Player;
        if (player.World.Of<CampaignState>().Find(player.Id) is { } state)
            Refill(player, state);
    }

    /// <summary>
    /// A new day refills the tries, and a client that has the status is told, whichever comes first at the turn of the day:
    /// the pulse, or a request that reads the campaign. It is told once the request is done, so that a fight that the same
    /// request starts is counted in what it hears.
    /// </summary>
    private static void Refill(Player player, CampaignState state)
    {
        long today = player.World.Today;
        if (state.LastDay >= today)
            return;
        (state.LastDay, state.TriesLeft, state.ResetsToday) = (today, player.Tables.VictorPath_Cfg.BattleNum, 0);
        player.World.Afterwards(() =>
        {
            if (player.HasFetched(GAMECMD_GET_VICTOR_PATH_STATUS))
                TellStatus(player);
        });
    }

    private static bool IsStage(uint stage) => stage is >= 1 and <= CampaignRules.StageMax;



    /// <summary>The more of its own ships a won fight put out of action, the fewer its stars; never fewer than one.</summary>
    private static uint StarsFor(GameTables tables, Aftermath attacker)
    {
        const string Stars = "Stars", MostLost = "MostLost";
        long sent = attacker.Army.Sum(unit => (long)unit.nNum7);
        long lost = attacker.Army.Sum(unit => (long)unit.nHurtNum8 + unit.nDeadNum9);
        float share = sent == 0 ? 0 : (float)lost / sent;
        return tables.Rows(StarTable).OrderByDescending(row => row.UInt(Stars))
            .FirstOrDefault(row => share <= row.Float(MostLost))?.UInt(Stars) ?? 1;
    }

    private static Goods LootOf(GameTables tables, uint stage, uint level)
    {
        const string Stage = "Stage", Level = "Level", Loot = "Loot";
        var row = tables.Rows(LootTable).FirstOrDefault(row => row.UInt(Stage) == stage && row.UInt(Level) == level);
        return row == null ? Goods.None : Goods.FromTriples(row.List(Loot));
    }
}
