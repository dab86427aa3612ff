/*
 * Accepts the alliance calls and server messages without acting on them, so my_guild_info changes
 * only when other code writes to it. This type is separate from the partial GuildManager in
 * Quillmor.Client.Alliance, and the namespace in scope decides which of the two a caller gets.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The alliance, as far as the rest of the client calls in.</summary>
public sealed class GuildManager : Manager<GuildManager>
{
    /// <summary>
    /// Being a field, its elements can be assigned one at a time. The name is a null array until
    /// something sets it, so check it before decoding.
    /// </summary>
    public (ulong nGuildID1, byte[] szGuildName3) my_guild_info;
    /// <summary>
    /// Gives the default value for any id, so callers must cope with a technology that has no data.
    /// </summary>
    public GuildTechUnit GetGuildTechInfo(uint nTechID) => default;

    public void ReqMyGuildDataRst(byte[] body) { }
    public void ReqMyGuildMemberDataRst(byte[] body) { }
    public void ShowApplyDataRst(byte[] body) { }
    public void ShowGuildDetailWinRst(byte[] body) { }
    public void AgreeJoinGuildRst(byte[] body) { }
    public void CreateGuildRst(byte[] body) { }
    public void DismissGuildRst(byte[] body) { }
    public void QuitGuildRst(byte[] body) { }
    public void FireFromGuildRst(byte[] body) { }
    public void ApplyJoinGuildRst(byte[] body) { }
    public void SetPostRst(byte[] body) { }
    public void RefuseJoinGuildRst(byte[] body) { }
    public void AbdicateChiefRst(byte[] body) { }
    public void SaveGuildIntroRst(byte[] body) { }
    /// <summary>
    /// This and the next two handlers ignore their messages, so my_guild_info stays as it was when
    /// one arrives.
    /// </summary>
    public void BeFiredFromGuild(byte[] body) { }
    public void BeChangedPost(byte[] body) { }
    public void BeAgreedApply(byte[] body) { }
    public void DonateGuildUpgradeRst(byte[] body) { }
    public void DonateGuildTechRst(byte[] body) { }
    public void ReqGuildEventRst(byte[] body) { }
    public void CancelApplyJoinGuildRst(byte[] body) { }
    public void ReqGuildListRst(byte[] body) { }
    public void SearchGuildRst(byte[] body) { }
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
    public void SetAllianceGiftRst(byte[] body) { }
    public void ReqControlAllianceGiftRst(byte[] body) { }
    public void ShowGuildDetailWin(ulong nGuildID) { }
    public void OpenGuildWin() { }
}
