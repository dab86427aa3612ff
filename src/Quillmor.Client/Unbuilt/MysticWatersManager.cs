/*
 * Answers a tap on the event's mech with the not-open notice, whatever the position, and drops the
 * server's replies unread. It holds no state and has no Start override, so ranks, donations and
 * status are neither requested nor remembered here.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The Mystic Waters event, as far as the rest of the client calls in.</summary>
public sealed class MysticWatersManager : Manager<MysticWatersManager>
{
    public void GetMechInfo(uint nPosX, uint nPosY) => NotOpenYet.Show("The Mystic Waters event");
    public void GetCurrentPersonalRankRst(byte[] body) { }
    public void GetHistoryPersonalRankRst(byte[] body) { }
    public void GetStatusRst(byte[] body) { }
    public void GetMechInfoRst(byte[] body) { }
    public void GetRankForMechRst(byte[] body) { }
    public void DonateResourceRst(byte[] body) { }
    public void GetDragonStatusRst(byte[] body) { }
    public void GetDragonDonationRecordRst(byte[] body) { }
    public void GetCurrentAllianceRankRst(byte[] body) { }
    public void GetHistoryAllianceRankRst(byte[] body) { }
}
