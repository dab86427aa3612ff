namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A stack of ships in one cell of the troop grid.</summary>
public struct ArmyDeploy
{
    public uint nRow1;
    public uint nCol2;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nNum5;
}
