namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>An alliance's technology, and its development towards the next level.</summary>
public struct GuildTechUnit
{
    public uint nExcelID1;
    public uint nLevel2;
    public uint nDev3;
}
