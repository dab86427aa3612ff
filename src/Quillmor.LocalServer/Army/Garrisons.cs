using SaveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CONFIG_WALL_T.enum_rst;

namespace Quillmor.LocalServer.Army;

/// <summary>Moves ships between a player's roster and their <see cref="Garrison"/>.</summary>
public static class Garrisons
{
    /// <summary>Replaces the garrison, out of the roster and the ships that stand in it now. No ships withdraw it.</summary>
    public static void Station(Player player, ArmyDeploy[] ships)
    {
        uint command = player.Command;
        Require(ships.Length <= ArmyRules.Positions && ships.All(stack => stack.nNum5 <= command),
            SaveResult.RST_ARMY_POS_TOO_MANY);
        Require(player.CanLead(ships), SaveResult.RST_ARMY_POS_ERR);

        var garrison = player.Get<Garrison>();
        player.Grant(garrison.Ships.ToShips());
        player.Charge(ships.ToShips(), SaveResult.RST_ARMY_NOT_ENOUGH);
        garrison.Ships = ships;
    }

    /// <summary>The reply makes the client redraw its windows, so the new roster has to be there first.</summary>
    [Handles(GAME_MSG.GAMECMD_CONFIG_WALL)]
    internal static STC_GAMECMD_CONFIG_WALL_T Save(Player player, CTS_GAMECMD_CONFIG_WALL_T request)
    {
        Station(player, Deployments.Read(request.nArmyData5, SaveResult.RST_ARMY_POS_ERR));
        player.PushRoster(beforeReply: true);
        return new();
    }

    [Handles(GAME_MSG.GAMECMD_GET_WALL)]
    internal static Message<STC_GAMECMD_GET_WALL_T> List(Player player)
    {
        var garrison = player.Get<Garrison>();
        return new STC_GAMECMD_GET_WALL_T
        {
            bAutoUseAssist3 = Convert.ToByte(garrison.AcceptsReinforcements),
            nNum4 = garrison.Ships.Length,
        }.With(garrison.Ships);
    }

    [Handles(GAME_MSG.GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST)]
    internal static STC_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T SetAutoAccept(
        Player player, CTS_GAMECMD_ASSIST_DEFENDER_SET_AUTO_ASSIST_T request)
    {
        bool accepts = player.Get<Garrison>().AcceptsReinforcements = request.bAutoAssist3 != 0;
        return new() { bAutoAssist2 = Convert.ToByte(accepts) };
    }
}
