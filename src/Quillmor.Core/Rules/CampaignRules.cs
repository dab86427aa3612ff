namespace Quillmor.Core.Rules;

/// <summary>The rules of the Victor Path campaign.</summary>
public static class CampaignRules
{
    /// <summary>The levels of a stage.</summary>
    public const uint LevelMax = 18;

    /// <summary>The stages of the campaign.</summary>
    public const uint StageMax = 12;

    /// <summary>A stage's enemy, from position 0 on: a stack for each entry that all three of the row's lists hold.</summary>
    public static CombatArmyUnit[] EnemyFleetOf(this GameTables tables, VictorPathInfo stage) =>
    [
        .. stage.ArmyList.Zip(stage.ArmyLevelList, stage.ArmyNumList).Select((entry, position) =>
        {
            var (type, level, count) = entry;
            var ship = tables.GetSoldierInfoFromMb((int)type, (int)level);
            return new CombatArmyUnit
            {
                nRow1 = (uint)(position / BattleLogicManager.MAX_COLUMN),
                nCol2 = (uint)(position % BattleLogicManager.MAX_COLUMN),
                nExcelID3 = type,
                nLevel4 = level,
                fAtk5 = ship.ATK * (1 + stage.AtkAdd),
                fDef6 = ship.DEF * (1 + stage.DefAdd),
                nNum7 = count,
            };
        }),
    ];
}
