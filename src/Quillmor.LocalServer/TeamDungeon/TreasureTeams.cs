using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using CreateResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CREATE_BURIED_TREASURE_T.enum_rst;
using ExitResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_EXIT_BURIED_TREASURE_T.enum_rst;
using JoinResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_JOIN_BURIED_TREASURE_T.enum_rst;
using KickResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T.enum_rst;
using PlaceResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T.enum_rst;
using ResetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RESET_BURIED_TREASURE_T.enum_rst;

namespace Quillmor.LocalServer.TeamDungeon;

/// <summary>
/// The dungeon's lobby: the player's status, the teams of a stage, forming, joining and leaving a team, placing a fleet
/// in it, and buying the day's tries back. A placed fleet's ships leave the roster; <see cref="SendHome"/> is the one
/// way back.
/// </summary>
public static class TreasureTeams
{
    /// <summary>How long a team may take to form before its time runs out.</summary>
    public const uint FormingSeconds = 30 * 60;

    /// <summary>The tries that a reset gives back.</summary>
    private const uint TriesAfterReset = 1;

    /// <summary>Answers that the reply has no code of its own for: the team asked about does not exist.</summary>
    internal enum Missing { NO_TEAM = -1 }

    /// <summary>The player's dungeon, with the tries refilled when a new day has begun.</summary>
    public static TreasureHunter HunterOf(Player player)
    {
        var hunter = player.Get<TreasureHunter>();
        long today = player.World.Today;
        if (hunter.LastDay < today)
            (hunter.LastDay, hunter.TriesLeft, hunter.ResetsToday) = (today, player.Tables.BT_Cfg.BattleNum, 0);
        return hunter;
    }

    /// <summary>The player's team, if any.</summary>
    public static TreasureTeam? TeamOf(Player player) =>
        player.Get<TreasureHunter>().TeamId is var id and not 0 ? player.World.Of<TreasureTeam>().Find(id) : null;

    [Handles(GAMECMD_GET_BURIED_TREASURE_STATUS)]
    public static STC_GAMECMD_GET_BURIED_TREASURE_STATUS_T Status(Player player)
    {
        var hunter = HunterOf(player);
        var team = TeamOf(player);
        return new()
        {
            nInstanceID2 = team?.Id ?? 0,
            nMaxStage3 = hunter.MaxStage,
            nStatus4 = (uint)(team?.Member(player.Id)?.Status ?? BTMemberStatus.NotDeployed),
            nLeftNum5 = hunter.TriesLeft,
            nResetNum6 = hunter.ResetsToday,
            nStage7 = team?.Stage ?? 0,
            nLevel8 = team?.Level ?? 0,
            nInstanceStatus9 = (uint)(team?.Status ?? BTInstanceStatus.Forming),
            nCreatorID10 = team?.CaptainId ?? 0,
        };
    }

    /// <summary>Every team of the stage, forming or running, the oldest first.</summary>
    [Handles(GAMECMD_GET_BURIED_TREASURE_LIST)]
    public static Message<STC_GAMECMD_GET_BURIED_TREASURE_LIST_T> List(Player player, CTS_GAMECMD_GET_BURIED_TREASURE_LIST_T request)
    {
        var world = player.World;
        BuriedTreasureList[] rows =
        [
            .. world.Of<TreasureTeam>().Where(team => team.Stage == request.nStage3).OrderBy(team => team.Id).Select(team =>
                new BuriedTreasureList
                {
                    nInstanceID1 = team.Id,
                    nPlayerNum2 = (uint)team.Members.Count,
                    nStatus3 = (uint)team.Status,
                    nTeamArmyForce4 = uint.CreateSaturating(team.Members.Sum(member => (long)member.Force)),
                    szLeaderName6 = world.Player(team.CaptainId).Character.Name.ToUtf8(),
                }),
        ];
        return new STC_GAMECMD_GET_BURIED_TREASURE_LIST_T { nNum2 = (uint)rows.Length }.With(rows);
    }

    [Handles(GAMECMD_CREATE_BURIED_TREASURE)]
    public static STC_GAMECMD_CREATE_BURIED_TREASURE_T Create(Player player, CTS_GAMECMD_CREATE_BURIED_TREASURE_T request)
    {
        var hunter = HunterOf(player);
        Require(TeamOf(player) == null, CreateResult.RST_IN_INSTANCE);
        uint stage = request.nStage3;
        Require(stage >= 1 && stage <= Math.Min(hunter.MaxStage + 1, TeamDungeonRules.StageMax), CreateResult.RST_STAGE_TOO_BIG);
        Require(hunter.TriesLeft > 0, CreateResult.RST_NO_LEFT_NUM);

        var world = player.World;
        var team = world.Of<TreasureTeam>().Add(new TreasureTeam
        {
            Stage = stage,
            EndsAt = world.Now + FormingSeconds,
            Members = [new TreasureTeamMember { AccountId = player.Id }],
        });
        hunter.TeamId = team.Id;
        world.Start(new TeamFormingEnds { TeamId = team.Id }, FormingSeconds);
        return new() { nInstanceID2 = team.Id };
    }

    [Handles(GAMECMD_JOIN_BURIED_TREASURE)]
    public static STC_GAMECMD_JOIN_BURIED_TREASURE_T Join(Player player, CTS_GAMECMD_JOIN_BURIED_TREASURE_T request)
    {
        var hunter = HunterOf(player);
        Require(TeamOf(player) == null, JoinResult.RST_IN_INSTANCE);
        var team = player.World.Of<TreasureTeam>().Find(request.nInstanceID3) ?? throw Refuse(JoinResult.RST_INSTANCE_NOT_EXISTS);
        Require(!team.HasStarted, JoinResult.RST_INSTANCE_START);
        Require(team.Members.Count < TeamSize(player.Tables), JoinResult.RST_TEAM_FULL);
        Require(hunter.TriesLeft > 0, JoinResult.RST_NO_LEFT_NUM);

        var others = team.Members.Select(member => member.AccountId).ToList();
        team.Members.Add(new TreasureTeamMember { AccountId = player.Id });
        hunter.TeamId = team.Id;
        var news = new STC_GAMECMD_JOIN_BURIED_TREASURE_T { nAccountID2 = player.Id, nInstanceID3 = team.Id };
        Tell(player.World, others, GAMECMD_JOIN_BURIED_TREASURE, news);
        return news;
    }

    /// <summary>
    /// A plain leave is for a forming team; from a started run only a forced one, and not while the leaver's fleet
    /// fights. What is left of the leaver's fleet comes home; a captain hands over to the next member. A run that the
    /// leaver's fleet was the last hope of is lost for the others.
    /// </summary>
    [Handles(GAMECMD_EXIT_BURIED_TREASURE)]
    public static STC_GAMECMD_EXIT_BURIED_TREASURE_T Exit(Player player, CTS_GAMECMD_EXIT_BURIED_TREASURE_T request)
    {
        var team = TeamOf(player) ?? throw Refuse(ExitResult.RST_NOT_IN_INSTANCE);
        var leaver = team.Member(player.Id) ?? throw Refuse(ExitResult.RST_NOT_IN_INSTANCE);
        Require(leaver.Status != BTMemberStatus.InBattle, ExitResult.RST_IN_COMBAT);
        Require(!team.HasStarted || request.bForceExit3 != 0, ExitResult.RST_START);

        bool wasCaptain = team.CaptainId == player.Id;
        Remove(player.World, team, leaver);
        var news = new STC_GAMECMD_EXIT_BURIED_TREASURE_T
        {
            PlayerID2 = player.Id,
            NewLeader3 = wasCaptain ? team.CaptainId : 0,
        };
        Tell(player.World, team.Members.Select(member => member.AccountId), GAMECMD_EXIT_BURIED_TREASURE, news);
        TreasureRuns.EndIfSpent(player.World, team);
        return news;
    }

    [Handles(GAMECMD_BURIED_TREASURE_KICK_PLAYER)]
    public static STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T Kick(Player player, CTS_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T request)
    {
        var team = TeamOf(player);
        Require(team != null && team.CaptainId == player.Id, KickResult.RST_NOT_LEADER);
        Require(!team.HasStarted, KickResult.RST_INSTANCE_START);
        var kicked = team.Member(request.nObjID3);
        Require(kicked != null && kicked.AccountId != player.Id, KickResult.RST_NOT_IN_TEAM);

        Remove(player.World, team, kicked);
        var news = new STC_GAMECMD_BURIED_TREASURE_KICK_PLAYER_T { nObjID2 = kicked.AccountId };
        var told = team.Members.Select(member => member.AccountId).Where(id => id != player.Id).Append(kicked.AccountId);
        Tell(player.World, told, GAMECMD_BURIED_TREASURE_KICK_PLAYER, news);
        return news;
    }

    /// <summary>A fleet placed before comes home first, so that the new one may use its ships.</summary>
    [Handles(GAMECMD_BURIED_TREASURE_CONFIG_ARMY)]
    public static STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T Place(Player player, CTS_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T request)
    {
        var team = TeamOf(player);
        var member = team?.Member(player.Id);
        Require(team != null && member != null, PlaceResult.RST_NOT_IN_INSTANCE);
        Require(!team.HasStarted, PlaceResult.RST_INSTANCE_START);
        int size = Wire.SizeOf<ArmyDeploy>();
        Require(request.nSize3 > 0 && request.nSize3 <= ArmyRules.Positions * size && request.nSize3 == request.ArmyBuff4.Length,
            PlaceResult.RST_ARMY_POS_ERR);
        var fleet = Deployments.Read(request.ArmyBuff4, PlaceResult.RST_ARMY_POS_ERR);
        Require(player.CanLead(fleet) && fleet.All(player.Tables.CanFight), PlaceResult.RST_ARMY_POS_ERR);

        SendHome(player, member);
        player.Charge(fleet.ToShips(), PlaceResult.RST_ARMY_NOT_ENOUGH);
        uint force = player.ForceOf(fleet);
        (member.Fleet, member.Status, member.Force, member.ForceLeft) = ([.. fleet], BTMemberStatus.Deployed, force, force);

        var news = new STC_GAMECMD_BURIED_TREASURE_CONFIG_ARMY_T { nAccountID2 = player.Id, nArmyForce3 = force };
        Tell(player.World, team.Members.Select(it => it.AccountId).Where(id => id != player.Id), GAMECMD_BURIED_TREASURE_CONFIG_ARMY, news);
        return news;
    }

    /// <summary>Any team's members, in order; its time left counts only while it forms.</summary>
    [Handles(GAMECMD_GET_BURIED_TREASURE_TEAM_DATA)]
    public static Message<STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T> Members(
        Player player, CTS_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T request)
    {
        var world = player.World;
        var team = world.Of<TreasureTeam>().Find(request.nInstanceID3) ?? throw Refuse(Missing.NO_TEAM);
        BuriedTreasureTeam[] rows =
        [
            .. team.Members.Select(member =>
            {
                var card = world.Player(member.AccountId).Character;
                return new BuriedTreasureTeam
                {
                    nAccountID1 = member.AccountId,
                    szName3 = card.Name.ToUtf8(),
                    nLevel4 = card.Level,
                    nHeadID5 = card.HeadId,
                    nStatus6 = (uint)member.Status,
                    nArmyForce7 = member.Force,
                    nLeftArmyForce8 = member.ForceLeft,
                    szGuildName10 = card.AllianceName.ToUtf8(),
                };
            }),
        ];
        return new STC_GAMECMD_GET_BURIED_TREASURE_TEAM_DATA_T
        {
            nCreatorID2 = team.CaptainId,
            nEndLeftTime3 = team.HasStarted ? 0 : (uint)Math.Max(0, team.EndsAt - world.Now),
            nNum4 = (uint)rows.Length,
        }.With(rows);
    }

    /// <summary>What is left of a fleet in the player's own team.</summary>
    [Handles(GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY)]
    public static Message<STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T> MemberFleet(
        Player player, CTS_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T request)
    {
        var member = TeamOf(player)?.Member(request.nObjID3)
            ?? throw Refuse(STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T.enum_rst.RST_NO_IN_TEAM);
        ArmyDeploy[] fleet = [.. member.Fleet];
        return new STC_GAMECMD_GET_BURIED_TREASURE_MEMBER_ARMY_T
        {
            nObjID2 = member.AccountId,
            szObjName4 = player.World.Player(member.AccountId).Character.Name.ToUtf8(),
            nLeftArmyForce5 = member.ForceLeft,
            nNum6 = fleet.Length,
        }.With(fleet);
    }

    /// <summary>Only with no tries left, as often a day as the VIP level allows, for the reset item or its shop price.</summary>
    [Handles(GAMECMD_RESET_BURIED_TREASURE)]
    public static Message<STC_GAMECMD_RESET_BURIED_TREASURE_T> Reset(Player player, CTS_GAMECMD_RESET_BURIED_TREASURE_T request)
    {
        var hunter = HunterOf(player);
        Require(hunter.TriesLeft == 0, ResetResult.RST_HAVE_LEFT_NUM);
        Require(hunter.ResetsToday < player.VipRights.ResetWCNum, ResetResult.RST_NO_RESET_NUM);
        var (diamonds, spent) = player.PayReset(ItemExcelID.BT_RESET, request.bUseDiamond3 != 0,
            ResetResult.RST_RESET_FAIL, ResetResult.RST_DIAMOND_NOT_ENOUGH, ResetResult.RST_ITEM_NOT_ENOUGH);
        hunter.TriesLeft = TriesAfterReset;
        hunter.ResetsToday++;
        var reply = new STC_GAMECMD_RESET_BURIED_TREASURE_T
        {
            bUseDiamond2 = (byte)(diamonds > 0 ? 1 : 0),
            nDiamond3 = diamonds,
            nNum4 = (uint)spent.Length,
        };
        return reply.With(spent);
    }

    /// <summary>The members of a full team.</summary>
    public static int TeamSize(GameTables tables) =>
        tables.BT_Cfg.MaxPlayerNum is > 0 and var size ? (int)Math.Min(size, TeamDungeonRules.TeamMax) : TeamDungeonRules.TeamMax;

    /// <summary>Brings what is left of a member's fleet home, exactly once: the fleet is emptied as it goes.</summary>
    public static void SendHome(Player player, TreasureTeamMember member)
    {
        player.Grant(member.Fleet.ToShips());
        (member.Fleet, member.ForceLeft) = ([], 0);
    }

    /// <summary>Takes a member out of the team with the fleet sent home; the team goes when nobody is left.</summary>
    internal static void Remove(World world, TreasureTeam team, TreasureTeamMember member)
    {
        var player = world.Player(member.AccountId);
        SendHome(player, member);
        team.Members.Remove(member);
        player.Get<TreasureHunter>().TeamId = 0;
        if (team.Members.Count == 0)
            Dissolve(world, team);
    }

    /// <summary>Ends a team: every fleet comes home, nobody is in it any more, and its timers stop.</summary>
    internal static void Dissolve(World world, TreasureTeam team)
    {
        foreach (var member in team.Members)
        {
            var player = world.Player(member.AccountId);
            SendHome(player, member);
            player.Get<TreasureHunter>().TeamId = 0;
        }

        team.Members.Clear();
        foreach (var timer in world.Timers<TeamTimer>(timer => timer.TeamId == team.Id))
            timer.Cancel(world);
        world.Of<TreasureTeam>().Remove(team.Id);
    }

    internal static void Tell<T>(World world, IEnumerable<ulong> accounts, GAME_MSG command, T news) where T : struct
    {
        foreach (ulong account in accounts)
            world.Player(account).Notify(command, news);
    }
}

/// <summary>A timer that belongs to a team.</summary>
public abstract class TeamTimer : TimedEvent
{
    public ulong TeamId { get; init; }
}

/// <summary>A forming team whose time has run out is gone, and its members are told.</summary>
public sealed class TeamFormingEnds : TeamTimer
{
    public override void End(World world)
    {
        if (world.Of<TreasureTeam>().Find(TeamId) is not { HasStarted: false } team)
            return;
        var members = team.Members.Select(member => member.AccountId).ToList();
        TreasureTeams.Dissolve(world, team);
        TreasureTeams.Tell(world, members, GAMECMD_DESTROY_BURIED_TREASURE, new STC_GAMECMD_DESTROY_BURIED_TREASURE_T());
    }
}
