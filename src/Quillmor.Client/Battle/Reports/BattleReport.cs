using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Battle;

/// <summary>What a fight's report says to one reader. A report from chat is told from the attacker's side.</summary>
public sealed record BattleReport(CombatData Combat, ulong ReaderId, string? ReaderName, bool FromChat = false)
{
    // Whose a score row is.
    private const uint AttackersScore = 1;
    private const uint DefendersScore = 2;

    public bool Won => FromChat ? Combat.AttackerWon : Combat.IsWonBy(ReaderId, ReaderName);

    /// <summary>The side that the reader is not on.</summary>
    public CombatCommander Opponent => (ReaderAttacked ? Combat.Defender : Combat.Attacker).Commander;

    /// <summary>A rescue is launched by the ally's id, which its log lacks: only the occupier can answer one.</summary>
    public bool AllowsRematch => Type != combat_type_global_mine_pvp && (Type != combat_type_rescue || ReaderDefended);

    /// <summary>The kind of march that attacks the opponent again.</summary>
    public COMBAT_TYPE RematchType => Type switch
    {
        combat_type_diamond_ore_pvp => ReaderAttacked ? combat_type_diamond_ore : combat_type_pvp,
        combat_type_worldres_pvp => ReaderAttacked ? combat_type_worldres : combat_type_pvp,
        _ when AgainstReinforcement => combat_type_pvp,
        combat_type_pvp_occupier or combat_type_occupy_occupier or combat_type_counter_assist_defender => combat_type_pvp,
        combat_type_counter or combat_type_rescue when ReaderDefended => combat_type_pvp,
        _ => Type,
    };

    public string ChatTitle
    {
        get
        {
            var text = IsSiege
                ? (Won ? MB_TEXT.BESIEGE_WON : MB_TEXT.BESIEGE_LOST)
                : (Won ? MB_TEXT.ATTACK_WON : MB_TEXT.ATTACK_LOST);
            string target = IsSiege || Type == combat_type_pvp_assist_defender ? Combat.szObjName : Combat.DefenderName;
            return text.Text(Combat.AttackerName, target, Combat.AttackerName);
        }
    }

    public string AttackerHeading => Heading(MB_TEXT.ATTACK_TITLE.Text(), Combat.Attacker.Commander, ShowsPositions);

    public string DefenderHeading =>
        Heading(DefenderRole, Combat.Defender.Commander, ShowsPositions && !AgainstReinforcement && !DefenderIsOffTheMap);

    private COMBAT_TYPE Type => Combat.nCombatType;

    private bool ReaderAttacked => Combat.AttackerAccountID == ReaderId;

    private bool ReaderDefended => Combat.DefenderAccountID == ReaderId;

    private bool ReaderOwnsCity => Combat.szObjName == ReaderName;

    private bool IsSiege => Type is combat_type_occupy or combat_type_occupy_assist_defender or combat_type_occupy_occupier;

    private bool AgainstReinforcement => Type is combat_type_pvp_assist_defender or combat_type_occupy_assist_defender;

    private bool AgainstOccupier => Type is combat_type_pvp_occupier or combat_type_occupy_occupier or combat_type_rescue;

    /// <summary>The campaign's levels, the alliance's challenge and the dungeon's stages lie on no tile: their (0,0) says nothing.</summary>
    private bool DefenderIsOffTheMap => Type is combat_type_victor_path or combat_type_elite_challenge or combat_type_bt_deploy;

    private bool ShowsPositions => !FromChat && Type != combat_type_global_mine_pvp;

    private string DefenderRole =>
        AgainstReinforcement ? $"[00FF00]{MB_TEXT.ASSISTANT_TITLE.Text()}[-]"
        : AgainstOccupier ? $"[00FF00]{MB_TEXT.BESIEGER_TITLE.Text()}[-]"
        : MB_TEXT.DEFENDER_TITLE.Text();

    /// <summary>One side's losses by kind and level. A stack that lost nothing makes no row.</summary>
    public static IEnumerable<LossData> Losses(CombatSide side) => side.Army
        .GroupBy(unit => (Kind: unit.nExcelID3, Level: unit.nLevel4))
        .Select(same => new LossData(
            same.Key.Kind, same.Key.Level, same.Sum(unit => unit.nDeadNum9), same.Sum(unit => unit.nHurtNum8)))
        .Where(loss => loss.dead_num + loss.hurt_num > 0)
        .OrderBy(loss => $"{loss.Kind}_{loss.Level}", StringComparer.Ordinal);

    /// <summary>The loot that concerns the reader, and whether each row is a gain. Scores keep their own sign.</summary>
    public IEnumerable<(LootUnit Loot, bool Gained)> Rewards(bool won) => (Combat.LootArray ?? [])
        .Where(loot => !WasAnothersShare(loot) && (LootKind)loot.nType1 switch
        {
            LootKind.Experience => won,
            LootKind.ChampionScore or LootKind.Grail => loot.nNum3 != 0 && IsReadersScore(loot.nExtData2),
            _ => true,
        })
        .Select(loot => (loot, IsScore(loot) ? loot.nNum3 >= 0 : won));

    /// <summary>The line that stands for the report in a chat, without its time.</summary>
    public string ForwardText(bool toAlliance)
    {
        bool asSiege = IsSiege && !(toAlliance && AgainstReinforcement);
        string target = AgainstReinforcement || Type == combat_type_occupy_occupier ? Combat.szObjName : Combat.DefenderName;
        return (asSiege ? MB_TEXT.FORWARD_BESIEGE_LOG : MB_TEXT.FORWARD_BATTLE_LOG).Text(Combat.AttackerName, target);
    }

    private static bool IsScore(LootUnit loot) => (LootKind)loot.nType1 is >= LootKind.ChampionScore and <= LootKind.MysticMedal;

    private static string Heading(string role, CombatCommander who, bool withPosition) =>
        $"{role} {who.Name}{(who.Guild == "" ? "" : $" ({who.Guild})")}{(withPosition ? $"({who.PosX},{who.PosY})" : "")}";

    /// <summary>When others fight over a city, its owner earns nothing and whoever defends it loses no resources.</summary>
    private bool WasAnothersShare(LootUnit loot)
    {
        if (FromChat || !(AgainstReinforcement || AgainstOccupier || Type == combat_type_counter_assist_defender))
            return false;
        return ReaderOwnsCity
            ? (LootKind)loot.nType1 is LootKind.Experience or LootKind.ChampionScore
            : ReaderDefended && (LootKind)loot.nType1 is >= LootKind.Iron and <= LootKind.Gold;
    }

    private bool IsReadersScore(uint earner) => FromChat
        ? earner == AttackersScore
        : (!ReaderAttacked || earner == AttackersScore) && (!(ReaderDefended || ReaderOwnsCity) || earner == DefendersScore);

    /// <summary>The dead and wounded of one kind and level.</summary>
    public readonly record struct LossData(uint Kind, uint Level, long dead_num, long hurt_num);
}
