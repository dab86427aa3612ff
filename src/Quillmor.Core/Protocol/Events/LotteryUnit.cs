namespace Quillmor.Core.Protocol.GAMECMD;

/// <summary>A prize of the lottery: an item (award type 1) or a piece of equipment (2).</summary>
public struct LotteryUnit
{
    public uint nChanceType1;
    public uint nAwardType2;
    public uint nAwardID3;
}
