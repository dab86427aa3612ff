namespace Quillmor.LocalServer.Unbuilt;

/// <summary>There is no summoned boss to march on, until its event runs.</summary>
internal static class NoEventTargets
{
    [Handles(GAME_MSG.GAMECMD_START_COMBAT_CALL_BOSS)]
    private static STC_GAMECMD_START_COMBAT_CALL_BOSS_T SummonedBoss(Player player) =>
        throw Refuse(STC_GAMECMD_START_COMBAT_CALL_BOSS_T.enum_rst.RST_OBJ_NOT_EXIST);
}
