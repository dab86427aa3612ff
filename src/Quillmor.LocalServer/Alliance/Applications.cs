/*
 * Handles applications to join an alliance, which are kept as player ids in the guild's
 * Applicants. Apply adds the id and, under a computer-run chief, has ApplicationReview start a
 * timer that later calls Accept or TurnDown in the chief's name, so those answers pass the same
 * checks as an officer's. Withdraw takes back both the id and the timer, and List shows the
 * waiting players.
 */
using AcceptResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ACCEPT_GUILD_MEMBER_T.enum_rst;
using JoinResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_JOIN_GUILD_T.enum_rst;
using RefuseResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_REFUSE_JOIN_GUILD_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>Asking to join, and the officers' answers. A player may apply to several alliances at once.</summary>
public static class Applications
{
    [Handles(GAME_MSG.GAMECMD_JOIN_GUILD)]
    public static STC_GAMECMD_JOIN_GUILD_T Apply(Player player, CTS_GAMECMD_JOIN_GUILD_T request)
    {
        // The first check that fails decides the code sent back, and all of them precede the
        // change, so a refused request leaves no application behind.
        var guild = player.World.Of<Guild>().Find(request.nGuildID3) ?? throw Refuse(JoinResult.RST_NO_GUILD);
        Require(player.Guild == null, JoinResult.RST_ALREADY_GUILD);
        Require(!guild.Applicants.Contains(player.Id), JoinResult.RST_ALREADY_APPLY);
        Require(guild.HasRoom(player.World), JoinResult.RST_GUILD_FULL);
        guild.Applicants.Add(player.Id);
        ApplicationReview.Arrange(guild, player);
        return new() { nGuildID2 = guild.Id };
    }

    [Handles(GAME_MSG.GAMECMD_ACCEPT_GUILD_MEMBER)]
    internal static STC_GAMECMD_ACCEPT_GUILD_MEMBER_T Accept(Player officer, CTS_GAMECMD_ACCEPT_GUILD_MEMBER_T request)
    {
        // The guild is the officer's own, not one named in the request, so nobody answers for
        // another alliance.
        var guild = officer.Guild ?? throw Refuse(AcceptResult.RST_NOT_IN_GUILD);
        Require(officer.Rights.AgreeApply == 1, AcceptResult.RST_NO_RIGHT);
        Require(guild.Applicants.Contains(request.nMemberID3), AcceptResult.RST_NO_JOIN_EVENT);
        // Checked again although Apply did so: several may apply while one place is free, and it
        // can be gone by now.
        Require(guild.HasRoom(officer.World), AcceptResult.RST_MEMBER_FULL);
        var recruit = officer.World.Player(request.nMemberID3);
        guild.Admit(recruit);
        Guilds.Inform(recruit, $"Welcome to {guild.Name}", $"{officer.Character.Name} has accepted your application.");
        return new() { nMemberID2 = recruit.Id };
    }

    [Handles(GAME_MSG.GAMECMD_REFUSE_JOIN_GUILD)]
    internal static STC_GAMECMD_REFUSE_JOIN_GUILD_T TurnDown(Player officer, CTS_GAMECMD_REFUSE_JOIN_GUILD_T request)
    {
        var guild = officer.Guild ?? throw Refuse(RefuseResult.RST_MGR_NOT_IN_GUILD);
        Require(officer.Rights.AgreeApply == 1, RefuseResult.RST_NO_RIGHT);
        // Remove both tests and deletes, so a second refusal of the same application fails here
        // and the player is not told twice.
        Require(guild.Applicants.Remove(request.nAccountID3), RefuseResult.RST_EVENT_NOT_EXIST);
        Guilds.Inform(officer.World.Player(request.nAccountID3), "Application declined", $"{guild.Name} cannot take you in.");
        return new() { nAccountID2 = request.nAccountID3 };
    }

    /// <summary>An application that is gone already counts as withdrawn, so that the client's stale mark clears.</summary>
    [Handles(GAME_MSG.GAMECMD_CANCEL_JOIN_GUILD)]
    internal static STC_GAMECMD_CANCEL_JOIN_GUILD_T Withdraw(Player player, CTS_GAMECMD_CANCEL_JOIN_GUILD_T request)
    {
        player.World.Of<Guild>().Find(request.nGuildID3)?.Applicants.Remove(player.Id);
        // Left running, the old timer could answer a newer application early: withdraw after 5
        // seconds, apply again at 10, and it would end at 20, only 10 seconds into the new one.
        // Reviews for other alliances keep running.
        player.Timers<ApplicationReview>().Find(review => review.GuildId == request.nGuildID3)?.Cancel(player.World);
        return new() { nGuildID2 = request.nGuildID3 };
    }

    /// <summary>Every member's client asks. Those who may not answer applications are shown none.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_GUILD_JOIN_EVENT)]
    internal static Message<STC_GAMECMD_GET_GUILD_JOIN_EVENT_T> List(Player player)
    {
        // Relies on AgreeApply being 1 only for a player who is in an alliance; anyone else gets
        // an empty list, not a refusal.
        var waiting = player.Rights.AgreeApply == 1 ? player.Guild!.Applicants : [];
        return new STC_GAMECMD_GET_GUILD_JOIN_EVENT_T { nNum2 = (uint)waiting.Count }
            .With(waiting.Select(player.World.Player).Select(applicant => new GuildJoinEvent
            {
                nAccountID1 = applicant.Id,
                szName3 = applicant.Character.Name.ToUtf8(),
                nLevel4 = applicant.Character.Level,
                nHeadID5 = applicant.Character.HeadId,
                nArmyForce6 = applicant.FleetForce(),
            }));
    }
}
