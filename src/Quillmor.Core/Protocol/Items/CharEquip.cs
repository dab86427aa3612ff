namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A worn piece of equipment; <c>nEquipType2</c> is its slot.</summary>
public struct CharEquip
{
    public ulong nEquipID1;
    public uint nEquipType2;
    public uint nExcelID3;
    public uint nLevel4;
    public uint nExp5;
}
