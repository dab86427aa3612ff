/*
 * Handles the whole stay of a fleet at a resource field or crystal mine. Launch checks the site
 * and hands over to Marching.SetOut; when the march ends, Arrive turns it back, puts it to work
 * through Begin, or has it fight in Contest. Work is a Gathering timer, which ends by itself or
 * through one of the two recall handlers. A change in the player's gathering bonuses plans the
 * running timers anew. The site's HolderId and Guards and the Gathering on its tile describe one
 * state and must change together.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using FieldResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_WORLDRES_T.enum_rst;
using MineResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_DIAMOND_ORE_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Marches on resource fields and crystal mines, which are won from their guards or from whoever holds them.</summary>
public static class SiteMarches
{
    private const string GuardsName = "Pirates";

    /// <summary>Marches on the field or the mine that lies there.</summary>
    public static March Launch(Player player, Position tile, ArmyDeploy[] ships) => player.World.Map.At(tile) is MineTile
        ? Launch<MineTile, MineResult>(player, tile, ships)
        : Launch<ResourceTile, FieldResult>(player, tile, ships);

    /// <summary>Puts ships that are off the roster to work on a site that nobody holds, its guards gone.</summary>
    /// <param name="captured">What they took over from the last holder.</param>
    public static Gathering Begin(Player player, SiteTile site, ArmyDeploy[] ships, uint captured = 0)
    {
        (site.HolderId, site.Guards) = (player.Id, []);
        // The length is not known yet, so the timer starts with 0 seconds and Plan sets the real
        // end. Plan must therefore follow at once.
        var gathering = player.Start(seconds: 0, timer: new Gathering
        {
            Kind = KindFor(site),
            Target = site.Position,
            TargetName = ListNameOf(site, player.Tables),
            Ships = ships,
            Banked = captured,
            Since = player.World.Now,
        });
        // Since is now, so this first plan counts no steps; it caps the captured amount at the
        // load and sets the rate and the end. On a field with 300 captured, a load of 1000 and a
        // rate of 0.5 a second, the end is 700 / 0.5 = 1400 seconds away.
        gathering.Plan(player.World);
        return gathering;
    }

    /// <summary>
    /// Only the player's own timers are searched, so a site held by someone else gives
    /// RST_NO_EVENT, like an empty tile. Withdraw takes the amount off the stock and starts the way
    /// home.
    /// </summary>
    [Handles(GAMECMD_RECALL_ARMY_COLLECT)]
    public static STC_GAMECMD_RECALL_ARMY_COLLECT_T RecallGatherers(Player player, CTS_GAMECMD_RECALL_ARMY_COLLECT_T request) =>
        player.FindGathering(new(request.nPosX3, request.nPosY4), combat_type_worldres)?.Withdraw(player.World)
        ?? throw Refuse(STC_GAMECMD_RECALL_ARMY_COLLECT_T.enum_rst.RST_NO_EVENT);

    [Handles(GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE)]
    public static STC_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T RecallMiners(
        Player player, CTS_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T request)
    {
        // Withdraw always answers with the record for fields, so its values are copied into the
        // record for mines.
        var left = player.FindGathering(new(request.nPosX3, request.nPosY4), combat_type_diamond_ore)?.Withdraw(player.World)
            ?? throw Refuse(STC_GAMECMD_RECALL_ARMY_COLLECT_DIAMOND_ORE_T.enum_rst.RST_NO_EVENT);
        return new() { nPosX2 = left.PosX2, nPosY3 = left.PosY3, nEventID4 = left.nEventID4, nMarchTime5 = left.nMarchTime5 };
    }

    /// <summary>
    /// The kind must match too, so that a recall meant for a field does not call off work in a
    /// mine. Null if there is no such fleet.
    /// </summary>
    internal static Gathering? FindGathering(this Player player, Position tile, COMBAT_TYPE kind) =>
        player.Timers<Gathering>().Find(gathering => gathering.Target == tile && gathering.Kind == kind);

    internal static void Arrive(Player player, March march)
    {
        // The site may have changed while the march was under way: it may have been emptied and
        // removed, or been taken by the player's side. Such a march turns back without a fight.
        if (player.World.Map.At(march.Target) is not SiteTile site || KindFor(site) != march.Kind || IsHeldBySideOf(player, site))
        {
            Tell(player, march, COMBAT_RST.combat_result_none, Marching.TurnBack(player, march));
        }
        else if (site is { HolderId: 0, Guards: [] })
        {
            Begin(player, site, march.Ships);
            Tell(player, march, COMBAT_RST.combat_result_win);
        }
        else
        {
            // Here either guards are left or a player of another side holds the site.
            Contest(player, march, site);
        }
    }

    [Handles(GAMECMD_START_COMBAT_WORLDRES)]
    internal static STC_GAMECMD_START_COMBAT_WORLDRES_T StartForField(Player player, CTS_GAMECMD_START_COMBAT_WORLDRES_T request)
    {
        var ships = Deployments.Read(request.ArmyData6, FieldResult.RST_ERR_ARMY_POSITION);
        // Naming the tile type refuses a mine here, whereas the public Launch would sail to
        // whichever kind lies there.
        var march = Launch<ResourceTile, FieldResult>(player, new(request.nPosX3, request.nPosY4), ships);
        return new() { nMarchTime2 = march.TotalSeconds };
    }

    [Handles(GAMECMD_START_COMBAT_DIAMOND_ORE)]
    internal static STC_GAMECMD_START_COMBAT_DIAMOND_ORE_T StartForMine(
        Player player, CTS_GAMECMD_START_COMBAT_DIAMOND_ORE_T request)
    {
        var ships = Deployments.Read(request.nArmyData6, MineResult.RST_ERR_ARMY_POSITION);
        var march = Launch<MineTile, MineResult>(player, new(request.nPosX3, request.nPosY4), ships);
        return new() { nMarchTime2 = march.TotalSeconds };
    }

    [On]
    internal static void OnStatusGained(StatusGained gained) => FollowBoost(gained.Player, gained.Status);

    [On]
    internal static void OnStatusEnded(StatusEnded ended) => FollowBoost(ended.Player, ended.Status);

    [On]
    internal static void OnTechnologyRaised(TechnologyRaised raised)
    {
        if (raised.Tech == TechId.Gathering)
            FollowRate(raised.Player);
    }

    private static void FollowBoost(Player player, STATUS_DETAIL_TYPE status)
    {
        if (status == STATUS_DETAIL_TYPE.COLLECT_ACC)
            FollowRate(player);
    }

    /// <summary>
    /// Plan first banks what was gathered at the old rate and only then reads the new one, so a
    /// change never counts backwards: 600 seconds at 0.5 bank 300 before the new rate applies. The
    /// list is pushed last, when all ends are set. The rate of a mine depends on its level alone
    /// and stays as it is.
    /// </summary>
    private static void FollowRate(Player player)
    {
        player.Timers<Gathering>().ForEach(gathering => gathering.Plan(player.World));
        Situation.PushGatherings(player);
    }

    private static March Launch<TSite, TResult>(Player player, Position tile, ArmyDeploy[] ships)
        where TSite : SiteTile where TResult : struct, Enum
    {
        // The map does not show an ally's fleet and no refusal could explain it, so such a march sails and turns back there.
        var site = player.World.Map.At(tile) as TSite;
        // An empty tile, a site of the other kind and one that the player already holds share one
        // refusal. Codes are matched by name, so each one used here must exist in TResult as well.
        Require(site != null && site.HolderId != player.Id, FieldResult.RST_OBJ_NOT_EXIST.As<TResult>());
        var whenBesieged = site.HolderId != 0 ? FieldResult.RST_NODE_BESIEGED : FieldResult.RST_CITY_OCCUPIED;
        Require(!player.IsBesieged, whenBesieged.As<TResult>());
        // SetOut takes the ships and the energy, so the checks of the target have to come before
        // it.
        return Marching.SetOut<TResult>(player, new March
        {
            Kind = KindFor(site),
            Target = tile,
            TargetName = ListNameOf(site, player.Tables),
            Ships = ships,
        });
    }

    private static void Contest(Player player, March march, SiteTile site)
    {
        var (world, held) = (player.World, Gathering.On(player.World, site.Position));
        var fight = held == null ? FightGuards(player, march, site) : FightHolder(player, march, held);
        // The survivors replace the ships first, because both the load and the way home below are
        // worked out from march.Ships.
        march.Ships = fight.Attacker.Survivors;

        // The winner takes over what the holder had gathered, up to what the surviving ships can
        // carry: of 800 gathered, a fleet with room for 500 captures 500. Against guards it is 0.
        uint captured = fight.AttackerWon ? Math.Min(held?.Gathered(world) ?? 0, world.Tables.LoadOf(march.Ships)) : 0;
        uint secondsHome = fight.AttackerWon ? 0 : Marching.SendHome(player, march, Goods.None);
        if (fight.AttackerWon)
        {
            // The old timer has to go before Begin starts another on the same tile, as
            // Gathering.On returns just the first it finds.
            held?.Cancel(world);
            Begin(player, site, march.Ships, captured);
        }

        // Id 0 stands for nobody, so in a fight against guards the second player is null.
        var engagement = new Engagement(fight, player, world.FindPlayer(held?.OwnerId ?? 0)) { Loot = site.Yield(captured) };
        foreach (var party in engagement.Parties)
            Tell(party, march, engagement.Result, secondsHome);
        engagement.Conclude();
    }

    private static FightResult FightGuards(Player player, March march, SiteTile site)
    {
        var guards = Fleet.Of(player.Tables, new Guards(GuardsName, site.Level), site.Guards).At(site.Position);
        var fight = player.World.Fight(march.Kind, Fleet.Of(player, march.Ships), guards);
        // The losses of the guards last, so the next march meets only those that are left. If the
        // attacker has won, Begin clears them.
        site.Guards = fight.Defender.Survivors;
        return fight;
    }

    private static FightResult FightHolder(Player player, March march, Gathering held)
    {
        var holder = player.World.Player(held.OwnerId);
        var type = held.IsMining ? combat_type_diamond_ore_pvp : combat_type_worldres_pvp;
        var fight = player.World.Fight(type, Fleet.Of(player, march.Ships), Fleet.Of(holder, held.Ships).At(held.Target));
        if (!fight.AttackerWon)
        {
            // A holder who wins keeps working with fewer ships, so the load and the end must be
            // planned again after the ships are set. If 800 are banked but the survivors can carry
            // only 500, the bank drops to 500 and the work ends now. A beaten holder is left to
            // Contest, which cancels the timer.
            held.Ships = fight.Defender.Survivors;
            held.Plan(player.World);
            Situation.PushGatherings(holder);
        }

        return fight;
    }

    private static void Tell(Player player, March march, COMBAT_RST result, uint secondsHome = 0)
    {
        // The two kinds of site differ in the command only: their records have one layout.
        var command = march.Kind == combat_type_worldres ? GAMECMD_COMBAT_RESULT_WORLDRES : GAMECMD_COMBAT_RESULT_DIAMOND_ORE;
        player.Notify(command, new STC_GAMECMD_COMBAT_RESULT_WORLDRES_T
        {
            nEventID1 = march.Id,
            nCombatResult2 = result,
            nMarchTime3 = secondsHome,
            nAttackerID4 = march.OwnerId,
            nPosX5 = march.Target.X,
            nPosY6 = march.Target.Y,
        });
    }

    /// <summary>
    /// Without a holder the lookup gives null, and comparing with true makes that false.
    /// </summary>
    private static bool IsHeldBySideOf(Player player, SiteTile site) =>
        player.World.FindPlayer(site.HolderId)?.IsOnSideOf(player) == true;

    private static COMBAT_TYPE KindFor(SiteTile site) => site is MineTile ? combat_type_diamond_ore : combat_type_worldres;

    /// <summary>
    /// A field is named by numbers: resource value 2 at level 5 gives "2*5". A mine gets its name
    /// from the tables.
    /// </summary>
    private static string ListNameOf(SiteTile site, GameTables tables) =>
        site is ResourceTile field ? $"{field.Resource:D}*{field.Level}" : site.NameIn(tables);
}
