namespace Quillmor.LocalServer.Unbuilt;

/// <summary>There is no holy city to march on, until its event runs.</summary>
internal static class NoEventTargets
{
    [Handles(GAME_MSG.GAMECMD_START_COMBAT_CUP_WAR)]
    private static STC_GAMECMD_START_COMBAT_CUP_WAR_T HolyCity(Player player) =>
        throw Refuse(STC_GAMECMD_START_COMBAT_CUP_WAR_T.enum_rst.RST_OBJ_NOT_EXIST);
}
