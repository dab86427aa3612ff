using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;
using static Quillmor.Core.Protocol.GAMECMD.GAME_MSG;
using CodeName = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_START_COMBAT_PVP_T.enum_rst;

namespace Quillmor.LocalServer.Marches;

/// <summary>What all marches share: setting out, turning back and coming home.</summary>
public static class Marching
{
    public const uint EnergyCost = 1;

    extension(Player player)
    {
        /// <summary>How many more fleets the player may send out. Each takes a slot until it is home.</summary>
        public int FreeMarchSlots =>
            player.VipRights.MarchNum - player.Timers<Expedition>().Count - player.SentReinforcements.Count;

        /// <summary>The time between the player's city and a tile, with the bonuses that hold now.</summary>
        public uint SecondsTo(Position tile)
        {
            var (home, rates) = (player.Character.Position, player.Rates(Bonus.MarchSpeed));
            return Math.Max(1, player.Tables.MarchSeconds(
                (long)tile.X - home.X, (long)tile.Y - home.Y, rates[BonusSource.Status], rates[BonusSource.Technology]));
        }
    }

    /// <summary>Sends out a march whose target has been checked, refusing with the codes of its own reply.</summary>
    internal static March SetOut<TResult>(Player player, March march) where TResult : struct, Enum
    {
        Require(player.FreeMarchSlots > 0, CodeName.RST_MARCH_QUEUE_FULL.As<TResult>());
        TakeShips<TResult>(player, march.Ships, Booking.ByClient);
        player.Charge(Goods.Energy(EnergyCost), CodeName.RST_COST_ENERGY_FAIL.As<TResult>());
        player.Start(march, player.SecondsTo(march.Target));
        Lookouts.Announce(player.World, march);
        player.World.Raise(new MarchLaunched(player, march));
        return march;
    }

    /// <summary>Checks a deployment and takes its ships off the roster.</summary>
    internal static void TakeShips<TResult>(Player player, ArmyDeploy[] ships, Booking booking) where TResult : struct, Enum
    {
        Require(ships.Length > 0, CodeName.RST_NO_ARMY.As<TResult>());
        Require(player.CanLead(ships), CodeName.RST_ERR_ARMY_POSITION.As<TResult>());
        player.Charge(ships.ToShips(), CodeName.RST_ARMY_NOT_ENOUGH.As<TResult>(), booking);
    }

    /// <summary>Starts the way home of an expedition that has ended, and returns its time. Without ships there is none.</summary>
    internal static uint SendHome(Player player, Expedition from, Goods cargo) =>
        SendHome(player, from, cargo, MARCH_TYPE.march_type_back, player.SecondsTo(from.Target));

    /// <summary>Turns an outward march round, wherever it is. The way home is as long as the way that it has come.</summary>
    internal static uint TurnBack(Player player, March march)
    {
        march.Cancel(player.World);
        Lookouts.CallOff(player.World, march);
        uint seconds = Math.Max(1, march.TotalSeconds - march.SecondsLeft(player.World));
        return SendHome(player, march, Goods.None, MARCH_TYPE.march_type_back_no_combat, seconds);
    }

    internal static void ComeHome(Player player, March march)
    {
        // The client's handler of the notice redraws its windows, but books nothing.
        player.Grant(march.Ships.ToShips() + new Goods(march.Cargo));
        player.PushRoster();
        player.PushAttributes();
        TellOfReturn(player, march.Kind, march.Id);
        player.World.Raise(new MarchReturned(player, march));
    }

    /// <summary>The code of the same name in another launch reply: they name their codes alike, but number them apart.</summary>
    internal static TResult As<TResult>(this Enum code) where TResult : struct, Enum => Enum.Parse<TResult>(code.ToString());

    private static uint SendHome(Player player, Expedition from, Goods cargo, MARCH_TYPE leg, uint seconds)
    {
        var back = new March
        {
            Leg = leg,
            Kind = from.Kind,
            Target = from.Target,
            TargetName = from.TargetName,
            CityOwnerId = from.CityOwnerId,
            Ships = from.Ships,
            Cargo = [.. cargo],
        };
        return back.Ships.Length > 0 ? player.Start(back, seconds).TotalSeconds : 0;
    }

    private static void TellOfReturn(Player player, COMBAT_TYPE kind, ulong id)
    {
        switch (kind)
        {
            case combat_type_worldres:
                player.Notify(GAMECMD_MARCH_BACK_WORLDRES, new STC_GAMECMD_MARCH_BACK_WORLDRES_T { nEventID1 = id });
                break;
            case combat_type_diamond_ore:
                player.Notify(GAMECMD_MARCH_BACK_DIAMOND_ORE, new STC_GAMECMD_MARCH_BACK_DIAMOND_ORE_T { nEventID1 = id });
                break;
            case combat_type_assist_defender:
                player.Notify(
                    GAMECMD_MARCH_BACK_ASSIST_DEFENDER, new STC_GAMECMD_MARCH_BACK_ASSIST_DEFENDER_T { nEventID1 = id });
                break;
            case combat_type_rescue:
                player.Notify(GAMECMD_MARCH_BACK_RESCUE, new STC_GAMECMD_MARCH_BACK_RESCUE_T { nEventID1 = id });
                break;
            case combat_type_world_boss:
                player.Notify(GAMECMD_MARCH_BACK_WORLD_BOSS, new STC_GAMECMD_MARCH_BACK_WORLD_BOSS_T { nEventID1 = id });
                break;
            case combat_type_call_boss:
                player.Notify(GAMECMD_MARCH_BACK_CALL_BOSS, new STC_GAMECMD_MARCH_BACK_CALL_BOSS_T { nEventID1 = id });
                break;
            case combat_type_cup_war:
                player.Notify(GAMECMD_MARCH_BACK_CUP_WAR, new STC_GAMECMD_MARCH_BACK_CUP_WAR_T { nEventID1 = id });
                break;
            default:
                player.Notify(
                    GAMECMD_MARCH_BACK_PVP, new STC_GAMECMD_MARCH_BACK_PVP_T { nEventID1 = id, nAttackerID2 = player.Id });
                break;
        }
    }
}
