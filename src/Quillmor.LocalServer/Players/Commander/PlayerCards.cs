/*
 * Answers a request for another player's public details by reading them afresh from the character
 * and the fleet, changing nothing.
 */
namespace Quillmor.LocalServer.Players;

/// <summary>What anyone may know of a player.</summary>
public static class PlayerCards
{
    [Handles(GAME_MSG.GAMECMD_GET_PLAYER_CARD)]
    internal static STC_GAMECMD_GET_PLAYER_CARD_T GetCard(Player asker, CTS_GAMECMD_GET_PLAYER_CARD_T request)
    {
        // The id is the client's choice and may belong to no player, which is refused with
        // RST_NOCHAR. The asker serves only to reach the world.
        var player = asker.World.FindPlayer(request.nAccountID3)
            ?? throw Refuse(STC_GAMECMD_GET_PLAYER_CARD_T.enum_rst.RST_NOCHAR);
        var character = player.Character;
        return new()
        {
            nAccountID2 = player.Id,
            szName4 = character.Name.ToUtf8(),
            nLevel5 = character.Level,
            nHeadID6 = character.HeadId,
            nVip7 = character.Vip,
            bVipDisplay8 = Convert.ToByte(character.ShowsVip),
            nArmyForce9 = player.FleetForce(),
            nGuildID10 = character.AllianceId,
            szGuildName12 = character.AllianceName.ToUtf8(),
        };
    }
}
