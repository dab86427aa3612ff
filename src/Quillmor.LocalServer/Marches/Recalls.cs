using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_RECALL_ARMY_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>Turns marches back before they arrive: at their owner's wish, or because their target has slipped away.</summary>
public static class Recalls
{
    [Handles(GAME_MSG.GAMECMD_RECALL_ARMY)]
    public static STC_GAMECMD_RECALL_ARMY_T Recall(Player player, CTS_GAMECMD_RECALL_ARMY_T request)
    {
        var march = player.FindTimer<March>(request.nEventID3) ?? throw Refuse(Result.RST_NO_EVENT);
        Require(march.IsOutward, Result.RST_NOT_ADVANCE);
        uint price = (uint)player.Tables.GetCmnDefNum(CMN_DEF.RECALL_TROOPS_GEM);
        player.Charge(Goods.Diamonds(price), Result.RST_DIAMOND_NOT_ENOUGH);
        return new() { nEventID2 = march.Id, nMarchTime3 = Marching.TurnBack(player, march), nDiamond4 = price };
    }

    /// <summary>Tells a player that a fleet of theirs is coming home without their asking.</summary>
    internal static void TellOfTurn(Player owner, ulong eventId, COMBAT_TYPE kind) => owner.Notify(
        GAME_MSG.GAMECMD_AUTO_RECALL_ARMY_NOTIFY,
        new STC_GAMECMD_AUTO_RECALL_ARMY_NOTIFY_T { nEventID1 = eventId, nCombatType2 = kind });

    /// <summary>A peace shield ends a siege and turns the assaults away.</summary>
    [On]
    internal static void Shelter(StatusGained gained)
    {
        if (gained.Status != STATUS_DETAIL_TYPE.PROTECT_STATUS)
            return;
        var (player, world) = (gained.Player, gained.Player.World);
        TurnAway(world, March.BoundFor(world, player.Character.Position).Where(march => march.IsAssault));
        player.Occupation?.End(world);
    }

    /// <summary>Nobody hides behind a shield while a fleet of theirs plunders, occupies or rescues.</summary>
    [On]
    internal static void CheckShield(ShieldRequested request)
    {
        if (request.Player.Timers<Expedition>().Any(it => it.Kind is combat_type_pvp or combat_type_occupy or combat_type_rescue))
            request.Veto();
    }

    [On]
    internal static void CheckMove(CityMoving request)
    {
        if (request.Player.IsBesieged)
            request.Veto();
    }

    /// <summary>Reinforcements in the city move with it, so their owners need its new place.</summary>
    [On]
    internal static void FollowMove(CityMoved moved)
    {
        var world = moved.Player.World;
        TurnAway(world, March.BoundFor(world, moved.From));
        foreach (ulong ownerId in moved.Player.Guests.Select(guest => guest.OwnerId).Distinct())
            Situation.PushSentReinforcements(world.Player(ownerId));
    }

    private static void TurnAway(World world, IEnumerable<March> marches)
    {
        foreach (var march in marches)
        {
            var owner = world.Player(march.OwnerId);
            Marching.TurnBack(owner, march);
            TellOfTurn(owner, march.Id, march.Kind);
        }
    }
}
