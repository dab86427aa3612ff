namespace Quillmor.LocalServer.Battle;

/// <summary>A decided fight. Nothing may change its winner or its losses afterwards, or the replay would differ.</summary>
public sealed record FightResult(CombatData Combat, Aftermath Attacker, Aftermath Defender)
{
    public bool AttackerWon => Combat.AttackerWon;

    /// <summary>The log for a mail or a notice.</summary>
    /// <param name="loot">What the attacker won, with its experience, and either side's scores.</param>
    /// <param name="cityOwner">Whose city it was, in a fight of reinforcements, occupiers or rescuers.</param>
    public byte[] Log(IEnumerable<LootUnit>? loot = null, Player? cityOwner = null) => (Combat with
    {
        LootArray = [.. loot ?? []],
        szObjName = cityOwner?.Character.Name ?? "",
        szObjGuildName = cityOwner?.Character.AllianceName ?? "",
    }).ToLog();
}

/// <summary>What a fight left of one side. Each ship is a survivor, wounded or dead.</summary>
/// <param name="Experience">For the enemy ships put out of action; 0 for the loser.</param>
public sealed record Aftermath(CombatLogArmyUnit[] Army, uint Experience)
{
    /// <summary>The stacks that are left, in their cells.</summary>
    public ArmyDeploy[] Survivors =>
    [
        .. Army.Select(unit => new ArmyDeploy
        {
            nRow1 = unit.nRow1,
            nCol2 = unit.nCol2,
            nExcelID3 = unit.nExcelID3,
            nLevel4 = unit.nLevel4,
            nNum5 = unit.nNum7 - unit.nHurtNum8 - unit.nDeadNum9,
        }).Where(stack => stack.nNum5 > 0),
    ];

    /// <summary>Wounded ships, ready to be granted.</summary>
    public Goods Wounded => Goods.Sum(Army.Select(unit => Goods.Wounded(unit.nExcelID3, unit.nLevel4, unit.nHurtNum8)));

    public Goods Dead => Goods.Sum(Army.Select(unit => Goods.Ships(unit.nExcelID3, unit.nLevel4, unit.nDeadNum9)));
}
