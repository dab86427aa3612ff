using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using LaunchResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T.enum_rst;
using RecallResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T.enum_rst;
using ReturnResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T.enum_rst;
using StatusResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Sends ships to an ally's or a friend's city, and lets the host choose among them.</summary>
public static class Reinforcements
{
    /// <summary>How many a city takes, counting those on their way.</summary>
    public const int MostPerCity = 5;

    extension(Player player)
    {
        /// <summary>The reinforcements stationed in this player's city.</summary>
        public List<Reinforcement> Guests => player.World.Of<Reinforcement>().Find(Reinforcement.ByHost, player.Id);

        /// <summary>This player's reinforcements in other cities.</summary>
        public List<Reinforcement> SentReinforcements => player.World.Of<Reinforcement>().Find(Reinforcement.ByOwner, player.Id);

        internal Reinforcement? FindGuest(ulong ownerId, uint id) =>
            player.Guests.Find(it => it.OwnerId == ownerId && it.Id == id);

        internal Reinforcement? FindSent(ulong hostId, uint id) => player.World.FindPlayer(hostId)?.FindGuest(player.Id, id);
    }

    public static March Launch(Player player, ulong hostId, ArmyDeploy[] ships)
    {
        var host = player.World.FindPlayer(hostId) ?? throw Refuse(LaunchResult.RST_OBJ_NOT_EXIST);
        Require(host != player, LaunchResult.RST_SELF);
        Require(!player.IsBesieged, LaunchResult.RST_CITY_OCCUPIED);
        Require(player.MayHelp(host), LaunchResult.RST_OBJ_NOT_SAME_GUILD);
        Require(!host.IsBesieged, LaunchResult.RST_OBJ_CANNOT_ASSIST);
        int coming = host.ComingHelp.Count(march => march.Kind == COMBAT_TYPE.combat_type_assist_defender);

        // The client has no text for the code of a full city, but this one's says just that.
        Require(host.Guests.Count + coming < MostPerCity, LaunchResult.RST_OBJ_CANNOT_ASSIST);
        return Marching.SetOut<LaunchResult>(player, March.ToCity(host, COMBAT_TYPE.combat_type_assist_defender, ships));
    }

    /// <summary>Stations ships that are off the roster. They defend if the host accepts any and has no defender yet.</summary>
    public static Reinforcement Station(Player player, Player host, ArmyDeploy[] ships, ulong marchId = 0)
    {
        bool defends = host.Get<Garrison>().AcceptsReinforcements && !host.IsBesieged && !host.Guests.Any(it => it.Defends);
        var guest = player.World.Of<Reinforcement>().Add(
            new Reinforcement { OwnerId = player.Id, HostId = host.Id, Ships = ships, Defends = defends });
        host.Notify(
            GAMECMD_COMBAT_ARRIVE_ASSIST_DEFENDER, new STC_GAMECMD_COMBAT_ARRIVE_ASSIST_DEFENDER_T { nEventID1 = marchId });
        return guest;
    }

    [Handles(GAMECMD_RECALL_ARMY_ASSIST_DEFENDER)]
    public static STC_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T Recall(
        Player player, CTS_GAMECMD_RECALL_ARMY_ASSIST_DEFENDER_T request)
    {
        var sent = player.FindSent(request.nObjID3, request.nID4) ?? throw Refuse(RecallResult.RST_OBJ_NOT_EXIST);
        sent.Leave(player.World);
        Lookouts.TellOfRecall(player.World.Player(sent.HostId), sent.Id, COMBAT_TYPE.combat_type_assist_defender);
        return new() { nObjID2 = request.nObjID3, nID3 = request.nID4 };
    }

    [Handles(GAMECMD_RETURN_ARMY_ASSIST_DEFENDER)]
    public static STC_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T Dismiss(
        Player host, CTS_GAMECMD_RETURN_ARMY_ASSIST_DEFENDER_T request)
    {
        var guest = host.FindGuest(request.nDefenderID3, request.nID4) ?? throw Refuse(ReturnResult.RST_OBJ_NOT_EXIST);
        var owner = host.World.Player(guest.OwnerId);
        guest.Leave(host.World);
        Situation.PushSentReinforcements(owner);
        Recalls.TellOfTurn(owner, guest.Id, COMBAT_TYPE.combat_type_assist_defender);
        return new() { nDefenderID2 = request.nDefenderID3, nID3 = request.nID4 };
    }

    [Handles(GAMECMD_ASSIST_DEFENDER_SET_STATUS)]
    public static STC_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T Choose(Player host, CTS_GAMECMD_ASSIST_DEFENDER_SET_STATUS_T request)
    {
        var (guests, accepts) = (host.Guests, request.nStatus4 == 1);
        var chosen = guests.Find(guest => guest.Id == request.nID3) ?? throw Refuse(StatusResult.RST_OBJ_NOT_EXIST);
        Require(!(accepts && host.IsBesieged), StatusResult.RST_SELF_OCCUPIED);

        // Ships whose owner is no longer a friend or an ally would stand aside against their owner's attack.
        Require(!accepts || host.World.Player(chosen.OwnerId).MayHelp(host), StatusResult.RST_OBJ_LOCKED);
        foreach (var guest in guests)
            guest.Defends = accepts && guest.Id == request.nID3;
        return new() { nID2 = request.nID3, nStatus3 = Convert.ToByte(accepts) };
    }

    /// <summary>Help between the two goes home where no other tie, such as an alliance, lets it stay.</summary>
    [On]
    internal static void PartWays(FriendshipEnded ended)
    {
        var (one, other) = (ended.One, ended.Other);
        var between = one.Guests.Where(it => it.OwnerId == other.Id).Concat(other.Guests.Where(it => it.OwnerId == one.Id));
        foreach (var guest in between.ToList())
        {
            var (owner, host) = (one.World.Player(guest.OwnerId), one.World.Player(guest.HostId));
            if (owner.MayHelp(host))
                continue;
            Dismiss(host, new() { nDefenderID3 = owner.Id, nID4 = (uint)guest.Id });
            Situation.PushHelp(host);
        }
    }

    /// <summary>
    /// A defender whose owner is a friend or an ally no more, as a world saved while such ships could still be chosen may hold,
    /// stays in the city but no longer fights in place of the garrison.
    /// </summary>
    [On]
    internal static void StandDown(WorldStarted started)
    {
        var (world, reinforcements) = (started.World, started.World.Of<Reinforcement>());
        foreach (ulong id in reinforcements.IdsWhere(it => it.Defends))
        {
            var guest = reinforcements[id];
            if (!world.Player(guest.OwnerId).MayHelp(world.Player(guest.HostId)))
                guest.Defends = false;
        }
    }

    internal static void Arrive(Player player, March march)
    {
        var host = player.World.Player(march.CityOwnerId);
        bool stays = host.Character.Position == march.Target && player.MayHelp(host);
        if (stays)
            Station(player, host, march.Ships, march.Id);
        else
            Marching.TurnBack(player, march);
        player.Notify(
            GAMECMD_COMBAT_RESULT_ASSIST_DEFENDER,
            new STC_GAMECMD_COMBAT_RESULT_ASSIST_DEFENDER_T { nEventID1 = march.Id, bBack2 = Convert.ToByte(!stays) });
    }

    [Handles(GAMECMD_START_COMBAT_ASSIST_DEFENDER)]
    internal static STC_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T Start(
        Player player, CTS_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T request)
    {
        Launch(player, request.nObjID3, Deployments.Read(request.nArmyData5, LaunchResult.RST_ERR_ARMY_POSITION));
        return new();
    }
}
