/*
 * Answers the two player actions of the mech war with the not-open notice and ignores the server's
 * replies, whose handlers are empty. The one piece of state is medal_num, which reads 0 until a
 * caller sets it.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The mech war, as far as the rest of the client calls in.</summary>
public sealed class MechWarManager : Manager<MechWarManager>
{
    public uint medal_num { get; set; }
    public void GetMechInfo(uint nPosX, uint nPosY) => NotOpenYet.Show("The mech war");
    public void HatchDragonEgg(uint nExcelID, uint nNum) => NotOpenYet.Show("The mech war");
    public void HatchDragonEggRst(byte[] body) { }
    public void GetCurrentRankRst(byte[] body) { }
    public void GetHistoryRankRst(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
    public void GetMechListRst(byte[] body) { }
    public void GetMechInfoRst(byte[] body) { }
    public void GetRankForMechRst(byte[] body) { }
    public void GetRankForAllianceMemberRst(byte[] body) { }
}
