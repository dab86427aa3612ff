/*
 * Changes who belongs to an alliance and which post they hold, in answer to four player requests.
 * Each handler makes its checks before its first change, and each check has a result code for the
 * client. Only after them does it alter the guild, write to the alliance's log and answer. The
 * handlers that act on another member look that member up in the caller's own alliance, so an id
 * or name from elsewhere is refused.
 */
using static Quillmor.Core.Protocol.CMNCMD.GuildPost;
using AbdicateResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ABDICATE_GUILD_T.enum_rst;
using ExitResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXIT_GUILD_T.enum_rst;
using ExpelResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXPEL_GUILD_MEMBER_T.enum_rst;
using PostResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_GUILD_POSITION_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>Appointing, handing over, expelling and leaving. An alliance always has exactly one chief.</summary>
internal static class Posts
{
    [Handles(GAME_MSG.GAMECMD_SET_GUILD_POSITION)]
    internal static STC_GAMECMD_SET_GUILD_POSITION_T SetPost(Player officer, CTS_GAMECMD_SET_GUILD_POSITION_T request)
    {
        Require(officer.Rights.AppointDeputy == 1, PostResult.RST_NO_RIGHT);
        var (world, guild, post) = (officer.World, officer.Guild!, request.nPosition4);
        var member = guild.FindMember(request.nMemberID3) ?? throw Refuse(PostResult.RST_NO_RIGHT);
        Require(officer.Membership!.Outranks(member), PostResult.RST_NO_RIGHT);
        // The chief's post can't be given here. It passes only through Abdicate, which also takes
        // it from the old holder.
        Require(post is guild_position_vice_chief or guild_position_member, PostResult.RST_NO_POSITION);
        // Asking for the post the member already holds succeeds without a change or a log line.
        if (member.Post != post)
        {
            bool rises = post == guild_position_vice_chief;
            // The cap applies only to a rise, and the member isn't yet in the count. With a
            // DeputyNum of 2, one serving deputy lets this through and two refuse it.
            Require(!rises || guild.Members.Count(it => it.Post == post) < guild.Limits(world).DeputyNum, PostResult.RST_FULL);
            var player = world.Player(member.Id);
            guild.Appoint(player, post);
            guild.Log(world, $"{player.Character.Name} is {(rises ? "now" : "no longer")} a vice chief.");
        }

        return new() { nMemberID2 = member.Id, nPosition3 = post };
    }

    [Handles(GAME_MSG.GAMECMD_ABDICATE_GUILD)]
    internal static STC_GAMECMD_ABDICATE_GUILD_T Abdicate(Player chief, CTS_GAMECMD_ABDICATE_GUILD_T request)
    {
        // The right alone isn't enough: the caller must also be the sitting chief, since the next
        // steps demote whoever holds that post.
        Require(chief.Rights.Abdicate == 1 && chief.Guild!.Chief.Id == chief.Id, AbdicateResult.RST_NOT_LEADER);
        var (world, guild) = (chief.World, chief.Guild!);
        var heir = world.FindPlayer(request.szMemberName4.ToText());
        Require(heir != null && heir != chief && guild.FindMember(heir.Id) != null, AbdicateResult.RST_MEMBER_NOT_IN);
        // The old chief steps down before the heir is appointed, so two members never hold the
        // post together.
        guild.Chief.Post = guild_position_member;
        guild.Appoint(heir, guild_position_chief);
        guild.Log(world, $"{chief.Character.Name} made {heir.Character.Name} the chief.");
        // Runs after the handover, so that applications are arranged with the new chief in place.
        guild.Applicants.ForEach(id => ApplicationReview.Arrange(guild, world.Player(id)));
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_EXPEL_GUILD_MEMBER)]
    internal static STC_GAMECMD_EXPEL_GUILD_MEMBER_T Expel(Player officer, CTS_GAMECMD_EXPEL_GUILD_MEMBER_T request)
    {
        Require(officer.Rights.Fire == 1, ExpelResult.RST_NO_RIGHT);
        var (world, guild, by) = (officer.World, officer.Guild!, officer.Character.Name);
        var member = guild.FindMember(request.nMemberID3) ?? throw Refuse(ExpelResult.RST_DEL_MEMBER);
        Require(officer.Membership!.Outranks(member), ExpelResult.RST_NO_RIGHT);
        Require(!CrystalCaveContest.IsOpen(world), ExpelResult.RST_IN_GLOBAL_MINE);
        Require(!member.IsNew(world), ExpelResult.RST_JUST_JOIN);
        var player = world.Player(member.Id);
        guild.TurnOut(player, "Expelled", $"{by} has expelled you from {guild.Name}.");
        guild.Log(world, $"{by} expelled {player.Character.Name}.");
        return new() { nMemberID2 = member.Id };
    }

    [Handles(GAME_MSG.GAMECMD_EXIT_GUILD)]
    internal static STC_GAMECMD_EXIT_GUILD_T Leave(Player player)
    {
        var member = player.Membership ?? throw Refuse(ExitResult.RST_NO_GUILD);
        // A chief has to abdicate first, or the alliance would be left without one.
        Require(member.Post != guild_position_chief, ExitResult.RST_LEADER);
        Require(!CrystalCaveContest.IsOpen(player.World), ExitResult.RST_IN_GLOBAL_MINE);
        Require(!member.IsNew(player.World), ExitResult.RST_JUST_JOIN);
        // Taken before the release, because the log line still needs the alliance once the player
        // is out of it.
        var guild = player.Guild!;
        guild.Release(player);
        guild.Log(player.World, $"{player.Character.Name} left the alliance.");
        return new();
    }
}
