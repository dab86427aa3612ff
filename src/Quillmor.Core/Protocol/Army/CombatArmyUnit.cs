namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>One stack of a prepared enemy fleet, with the attack and defence of one of its ships.</summary>
public struct CombatArmyUnit
{
    public uint nRow1;
    public uint nCol2;
    public uint nExcelID3;
    public uint nLevel4;
    public float fAtk5;
    public float fDef6;
    public uint nNum7;
}
