/*
 * Builds the lists of marches, gatherings, reinforcements and occupations that a player sees, each
 * from the timers and characters as they are at the time of the call. A handler answers the
 * client's request with a list, and the matching Push method sends the result of the same builder
 * unasked, under the same command. Nothing here changes the game, so callers must finish their own
 * changes before they push. The row methods at the end turn one fleet into one record.
 */
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;

namespace Quillmor.LocalServer.Marches;

/// <summary>The seven lists of the army situation. One is pushed when it changes and no notice makes the client ask.</summary>
internal static class Situation
{
    public static void PushGatherings(Player player) => player.Notify(GAMECMD_GET_COLLECT_MARCH_STATUS, Gatherings(player));

    /// <summary>
    /// The rows hold the position of each host, so this is also needed when a host's city has
    /// moved.
    /// </summary>
    public static void PushSentReinforcements(Player player) => player.Notify(GAMECMD_GET_SENT_ASSIST_DEFENDER, Sent(player));

    public static void PushHelp(Player player) => player.Notify(GAMECMD_GET_RECEIVED_ASSIST_DEFENDER, Help(player));

    public static void PushOccupations(Player player) => player.Notify(GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY, Occupied(player));

    /// <summary>
    /// Also serves to tell that a siege is over: without an occupation the builder gives a blank
    /// record.
    /// </summary>
    public static void PushOccupier(Player player) => player.Notify(GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS, Occupier(player));

    [Handles(GAMECMD_GET_ATTACK_MARCH_STATUS)]
    internal static Message<STC_GAMECMD_GET_ATTACK_MARCH_STATUS_T> OwnMarches(Player player)
    {
        // Both legs are listed, told apart by nMarchType3. The position is the target on either
        // leg, because a march home keeps the target of the one it came from. The event id is what
        // a recall request has to name.
        var rows = player.Timers<March>().ConvertAll(march => new AttackMarchStatus
        {
            nEventID1 = march.Id,
            nCombatType2 = march.Kind,
            nMarchType3 = march.Leg,
            nMarchTime4 = march.SecondsLeft(player.World),
            nTotalTime5 = march.TotalSeconds,
            nPosX6 = march.Target.X,
            nPosY7 = march.Target.Y,
            szName9 = march.TargetName.ToUtf8(),
        });
        // The count comes from the same list as the rows, and must keep doing so for the two to
        // agree.
        return new STC_GAMECMD_GET_ATTACK_MARCH_STATUS_T { nNum2 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAMECMD_GET_DEFEND_MARCH_STATUS)]
    internal static Message<STC_GAMECMD_GET_DEFEND_MARCH_STATUS_T> IncomingMarches(Player player)
    {
        var rows = player.Threats.ConvertAll(march => ThreatRow(player.World, march));
        return new STC_GAMECMD_GET_DEFEND_MARCH_STATUS_T { nNum2 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAMECMD_GET_COLLECT_MARCH_STATUS)]
    internal static Message<STC_GAMECMD_GET_COLLECT_MARCH_STATUS_T> Gatherings(Player player)
    {
        // On a field the row carries the banked amount and the span since it was banked. With 300
        // banked, a rate of 0.5 and a load of 1000 the span is 1400 seconds, and 300 + 1400 * 0.5
        // gives the load again.
        var rows = player.Timers<Gathering>().ConvertAll(gathering => GatheringRow(player.World, gathering));
        return new STC_GAMECMD_GET_COLLECT_MARCH_STATUS_T { nNum2 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAMECMD_GET_SENT_ASSIST_DEFENDER)]
    internal static Message<STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_T> Sent(Player player)
    {
        // The host is looked up anew for each row, so the name and position are the present ones
        // and not those at the time of sending.
        var rows = player.SentReinforcements.ConvertAll(sent => SentRow(sent, player.World.Player(sent.HostId).Character));
        return new STC_GAMECMD_GET_SENT_ASSIST_DEFENDER_T { nNum2 = (uint)rows.Count }.With(rows);
    }

    [Handles(GAMECMD_GET_RECEIVED_ASSIST_DEFENDER)]
    internal static Message<STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T> Help(Player player)
    {
        var world = player.World;
        // Fleets already in the city have no countdown, so their times and event id stay 0. They
        // carry their own id and whether they take part in the defence.
        var stationed = player.Guests.Select(guest => HelpRow(world.Player(guest.OwnerId), guest.Ships) with
        {
            nID2 = (uint)guest.Id,
            nStatus10 = Convert.ToByte(guest.Defends),
        });
        // Fleets still on their way are the reverse: they have times and an event id, but nID2 and
        // nStatus10 stay 0. The kind is passed on because a rescue is listed under a type of its
        // own.
        var coming = player.ComingHelp.Select(march => HelpRow(world.Player(march.OwnerId), march.Ships, march.Kind) with
        {
            nLeftTime6 = march.SecondsLeft(world),
            nTotalTime7 = march.TotalSeconds,
            nEventID12 = march.Id,
        });
        ReceivedAssistDefender[] rows = [.. stationed, .. coming];
        return new STC_GAMECMD_GET_RECEIVED_ASSIST_DEFENDER_T { nNum2 = (uint)rows.Length }.With(rows);
    }

    [Handles(GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY)]
    internal static Message<STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T> Occupied(Player player)
    {
        // One levy applies to all four resources, so the same figure fills each column. The total
        // runs from the start of the occupation to its end.
        var rows = player.Timers<Occupation>().ConvertAll(army => new SelfOccupy
        {
            nCharID1 = army.CityOwnerId,
            szName3 = player.World.Player(army.CityOwnerId).Character.Name.ToUtf8(),
            nPosX4 = army.Target.X,
            nPosY5 = army.Target.Y,
            nLoad6 = army.Load,
            nIronProduce7 = army.LevyPerHour,
            nOilProduce8 = army.LevyPerHour,
            nSiliconProduce9 = army.LevyPerHour,
            nGoldProduce10 = army.LevyPerHour,
            nLeftTime11 = army.SecondsLeft(player.World),
            nTotalTime12 = (uint)(army.EndsAt - army.StartedAt),
        });
        // The unit is 3600 seconds, which matches the hourly levy in the rows; the two have to
        // change together.
        return new STC_GAMECMD_CITY_OCCUPY_GET_SELF_OCCUPY_T
        {
            nProduceTimeUnit2 = (uint)TimeSpan.SecondsPerHour,
            nNum3 = (uint)rows.Count,
        }.With(rows);
    }

    [Handles(GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS)]
    internal static STC_GAMECMD_CITY_OCCUPY_GET_OCCUPIED_STATUS_T Occupier(Player player)
    {
        // A city that is not occupied gets a record with every field at its default, so the
        // occupier's id is 0.
        if (player.Occupation is not { } army)
            return new();
        var occupier = player.World.Player(army.OwnerId);
        // The position is that of the occupier's own city, not of the army, which stands in the
        // player's.
        return new()
        {
            nOccupierID2 = occupier.Id,
            szName4 = occupier.Character.Name.ToUtf8(),
            nPosX5 = occupier.Character.Position.X,
            nPosY6 = occupier.Character.Position.Y,
            nArmyForce7 = occupier.ForceOf(army.Ships),
            szGuildName9 = occupier.Character.AllianceName.ToUtf8(),
            LeftTime10 = army.SecondsLeft(player.World),
        };
    }

    /// <summary>
    /// The peer position is the attacker's home city, and the combat position is where the march is
    /// bound. A site is named from the tables, since the TargetName of a march on a field is only a
    /// pair of numbers such as "2*5". Any other target keeps the name stored in the march.
    /// </summary>
    private static DefendMarchStatus ThreatRow(World world, March march)
    {
        var attacker = world.Player(march.OwnerId).Character;
        return new()
        {
            nEventID1 = march.Id,
            nCombatType2 = march.Kind,
            nMarchType3 = march.Leg,
            nMarchTime4 = march.SecondsLeft(world),
            nTotalTime5 = march.TotalSeconds,
            nPeerPosX6 = attacker.Position.X,
            nPeerPosY7 = attacker.Position.Y,
            nCombatPosX8 = march.Target.X,
            nCombatPosY9 = march.Target.Y,
            szName11 = attacker.Name.ToUtf8(),
            szDstName13 = (world.Map.At(march.Target) is SiteTile site ? site.NameIn(world.Tables) : march.TargetName).ToUtf8(),
            nGuildID14 = attacker.AllianceId,
        };
    }

    /// <summary>The client adds the whole span to a field's amount, but only the minutes still to come to a mine's.</summary>
    private static CollectMarchStatus GatheringRow(World world, Gathering gathering) => new()
    {
        nEventID1 = gathering.Id,
        nType2 = gathering.Site(world) is ResourceTile field ? (uint)field.Resource : 0,
        nLevel3 = gathering.Site(world).Level,
        nPosX4 = gathering.Target.X,
        nPosY5 = gathering.Target.Y,
        nLeftTime6 = gathering.SecondsLeft(world),
        nTotalTime7 = (uint)(gathering.EndsAt - gathering.Since),
        fProduction8 = gathering.Rate,
        nLootResNum9 = gathering.IsMining ? gathering.Gathered(world) : gathering.Banked,
        nLoad10 = gathering.Load,
        nCombatType11 = gathering.Kind,
    };

    /// <summary>
    /// Everything but the id describes the host, since the player knows their own fleet but needs
    /// to see where it is.
    /// </summary>
    private static SentAssistDefender SentRow(Reinforcement sent, Character host) => new()
    {
        nAccountID1 = host.Id,
        nID2 = (uint)sent.Id,
        szName4 = host.Name.ToUtf8(),
        nPosX5 = host.Position.X,
        nPosY6 = host.Position.Y,
    };

    /// <summary>
    /// Fills the columns that stationed and coming fleets share; Help adds the rest. The position
    /// is the sender's home city, and the force is worked out through the sender rather than the
    /// host. Any kind other than a rescue counts as reinforcement, which is also the default for
    /// guests.
    /// </summary>
    private static ReceivedAssistDefender HelpRow(
        Player sender, ArmyDeploy[] ships, COMBAT_TYPE kind = COMBAT_TYPE.combat_type_assist_defender) => new()
        {
            nAccountID1 = sender.Id,
            szName4 = sender.Character.Name.ToUtf8(),
            nArmyForce5 = sender.ForceOf(ships),
            nPosX8 = sender.Character.Position.X,
            nPosY9 = sender.Character.Position.Y,
            nType11 = kind == COMBAT_TYPE.combat_type_rescue
                ? ReceivedAssistDefender.assist_type.type_resuce
                : ReceivedAssistDefender.assist_type.type_assist_defender,
        };
}
