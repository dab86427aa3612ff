namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A learned commander skill.</summary>
public struct SkillUnit
{
    public uint nExcelID1;
    public uint nLevel2;
}
