using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.LocalServer.Marches;

/// <summary>Who sees a march coming, and what they are told of it.</summary>
public static class Lookouts
{
    extension(Player player)
    {
        /// <summary>The marches that threaten the player's city, gatherers or occupying armies.</summary>
        public List<March> Threats =>
        [
            .. player.Timers<Expedition>().Where(it => it is not March).Select(it => it.Target).Append(player.Character.Position)
                .SelectMany(tile => March.BoundFor(player.World, tile))
                .Where(march => Threatened(player.World, march).Contains(player))
                .OrderBy(march => march.EndsAt),
        ];

        /// <summary>The reinforcements and rescues on their way to the player's city.</summary>
        public List<March> ComingHelp => March.BoundFor(player.World, player.Character.Position).FindAll(IsHelp);
    }

    /// <summary>Tells everyone whom an outward march concerns. Their clients then ask for the list that shows it.</summary>
    internal static void Announce(World world, March march)
    {
        foreach (var player in Threatened(world, march))
            Warn(player, march);

        if (march.Kind == combat_type_rescue)
            Helped(world, march)?.Notify(GAMECMD_COMBAT_NOTIFY_RESCUE, new STC_GAMECMD_COMBAT_NOTIFY_RESCUE_T());
        else
            Helped(world, march)?.Notify(GAMECMD_NOTIFY_ASSIST_DEFENDER, new STC_GAMECMD_NOTIFY_ASSIST_DEFENDER_T());
    }

    /// <summary>Tells the same players that it is coming no more.</summary>
    internal static void CallOff(World world, March march)
    {
        foreach (var player in Threatened(world, march))
            TellOfRecall(player, march.Id, march.Kind);

        // Only this kind makes the client ask for the list of help, which holds the rescues too.
        if (Helped(world, march) is { } host)
            TellOfRecall(host, march.Id, combat_type_assist_defender);
    }

    internal static void TellOfRecall(Player player, ulong eventId, COMBAT_TYPE kind) => player.Notify(
        GAMECMD_RECALL_ARMY_NOTIFY, new STC_GAMECMD_RECALL_ARMY_NOTIFY_T { nEventID1 = eventId, nCombatType2 = kind });

    private static bool IsHelp(March march) => march.IsOutward && march.Kind is combat_type_assist_defender or combat_type_rescue;

    private static Player? Helped(World world, March march) => IsHelp(march) ? world.Player(march.CityOwnerId) : null;

    private static List<Player> Threatened(World world, March march)
    {
        if (!march.IsOutward || march.Kind == combat_type_assist_defender)
            return [];

        var ids = Expedition.At<Expedition>(world, march.Target).Where(it => it is not March).Select(it => it.OwnerId);
        if (march.IsAssault)
            ids = ids.Append(march.CityOwnerId);
        return [.. ids.Select(world.Player).Where(player => !player.IsOnSideOf(world.Player(march.OwnerId)))];
    }

    private static void Warn(Player player, March march)
    {
        ulong id = march.Id;
        switch (march.Kind)
        {
            case combat_type_worldres:
                player.Notify(GAMECMD_COMBAT_NOTIFY_WORLDRES, new STC_GAMECMD_COMBAT_NOTIFY_WORLDRES_T { nEventID1 = id });
                break;
            case combat_type_diamond_ore:
                player.Notify(GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE, new STC_GAMECMD_COMBAT_NOTIFY_DIAMOND_ORE_T { nEventID1 = id });
                break;
            case combat_type_rescue:
                player.Notify(GAMECMD_COMBAT_NOTIFY_RESCUE_DEFEND, new STC_GAMECMD_COMBAT_NOTIFY_RESCUE_DEFEND_T());
                break;
            default:
                player.Notify(GAMECMD_COMBAT_NOTIFY_PVP, new STC_GAMECMD_COMBAT_NOTIFY_PVP_T { nEventID1 = id });
                break;
        }
    }
}
