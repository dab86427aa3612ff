/*
 * Adds the technology, comment, war room and gift calls to the alliance manager. Four of the
 * request methods go through Ask, which sends a bare command and registers it with the loading
 * overlay. The reply handlers leave their bodies unread, so the map and the flags here change only
 * when other code sets them.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.Client.Alliance;

// The alliance's technology, comments, war room and gifts, as far as the rest of the client calls in.
public sealed partial class GuildManager
{
    /// <summary>Whether the buttons that lead to them are shown.</summary>
    public static bool WorksAreOpen => false;

    public Dictionary<uint, GuildTechUnit> guild_tech_map { get; } = [];
    public uint comment_max_id { get; set; }
    public bool war_situation { get; set; }
    public bool gift_claim { get; set; }

    /// <summary>
    /// An id that is not in the map gives the default GuildTechUnit instead of throwing.
    /// </summary>
    public GuildTechUnit GetGuildTechInfo(uint nTechID) => guild_tech_map.GetValueOrDefault(nTechID);
    /// <summary>
    /// The request is a header only, so bOpenDonateWin does not reach the server.
    /// </summary>
    public void ReqGuildTechInfo(bool bOpenDonateWin) => Ask(GAMECMD_GET_GUILD_TECH);
    public void GetCommentMaxID() => Ask(GAMECMD_GET_GUILD_COMMENT_MAX_ID);
    public void GetWarSituationStatus() => Ask(GAMECMD_IS_GUILD_MEMBER_IN_COMBAT);
    public void GetGiftStatus() => Ask(GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD);
    public void GetAllianceWarSitutation() { }
    public void GetGiftList(bool bOpenWin) { }

    public void DonateGuildUpgradeRst(byte[] body) { }
    public void DonateGuildTechRst(byte[] body) { }
    public void ReqGuildTechInfoRst(byte[] body) { }
    public void AddCommentRst(byte[] body) { }
    public void DeleteCommentRst(byte[] body) { }
    public void GetCommentRst(byte[] body) { }
    public void GetCommentMaxIDRst(byte[] body) { }
    public void AllianceWarSitutationNotify(byte[] body) { }
    public void GetAllianceWarSitutationRst(byte[] body) { }
    public void GetWarSituationStatusRst(byte[] body) { }
    public void GetGiftListRst(byte[] body) { }
    public void ClaimAllianceGiftRst(byte[] body) { }
    public void GetGiftStatusRst(byte[] body) { }

    private static void Ask(GAME_MSG command)
    {
        BareRequest.Send(command);
        // Registers the command only when the connection can send; otherwise the overlay would be
        // told to wait for a reply to a request that could not go out.
        if (TcpMsger.CanSend)
            LoadingManager.instance.AddLoadingCmd(command);
    }
}
