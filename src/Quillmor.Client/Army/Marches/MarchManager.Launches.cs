namespace Quillmor.Client.Army;

// Sends fleets out. One launch is tracked at a time; the overlay keeps the player from starting a second.
public sealed partial class MarchManager
{
    private ArmyDeploy[]? now_march_soldier;
    private uint now_posx, now_posy;

    /// <summary>A march has set out, and the next list of marches closes the deployment.</summary>
    private bool refresh_march_ui;

    public void StartPvpMarch(PVP_TYPE emType, uint nPosX, uint nPosY, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_PVP_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nMode5 = emType, nSize6 = army.Length, ArmyData7 = army });

    public void StartResMarch(uint nPosX, uint nPosY, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_WORLDRES_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nSize5 = army.Length, ArmyData6 = army });

    public void StartHolyCityMarch(uint nPosX, uint nPosY, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_CUP_WAR_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nSize5 = army.Length, nArmyData6 = army });

    public void StartCrystalMineMarch(uint nPosX, uint nPosY, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_DIAMOND_ORE_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nSize5 = army.Length, nArmyData6 = army });

    public void StartAssistMarch(uint nPosX, uint nPosY, ulong nAccountID, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_ASSIST_DEFENDER_T
        { nObjID3 = nAccountID, nSize4 = army.Length, nArmyData5 = army });

    public void StartRescueMarch(uint nPosX, uint nPosY, ulong nAccountID, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_RESCUE_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nObjID5 = nAccountID, nSize6 = army.Length, nArmyData7 = army });

    public void StartDragonMarch(uint nPosX, uint nPosY, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_WORLD_BOSS_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nSize5 = army.Length, nArmyData6 = army });

    public void StartDragonSummonMarch(uint nPosX, uint nPosY, ArmyDeploy[] sArmyArray) =>
        March(nPosX, nPosY, sArmyArray, army => new CTS_GAMECMD_START_COMBAT_CALL_BOSS_T
        { nPosX3 = nPosX, nPosY4 = nPosY, nSize5 = army.Length, nArmyData6 = army });

    /// <summary>Attacks the city's occupier at once: with own ships and both ids 0, or with the fleet that they name.</summary>
    public void CounterSiege(uint nAssistID, ulong nAssistCharID, ArmyDeploy[]? sArmyDeployArray) =>
        Launch(sArmyDeployArray, army => new CTS_GAMECMD_START_COMBAT_COUNTER_T
        { nID3 = nAssistID, nAssistID4 = nAssistCharID, nSize5 = army.Length, ArmyData6 = army });

    private void March<T>(uint x, uint y, ArmyDeploy[] ships, Func<byte[], T> request) where T : struct
    {
        (now_posx, now_posy) = (x, y);
        Launch(ships, request);
    }

    /// <summary>The overlay waits for no command, since a counter-siege keeps it up until the fight's result.</summary>
    private void Launch<T>(ArmyDeploy[]? ships, Func<byte[], T> request) where T : struct
    {
        now_march_soldier = ships;
        if (TcpMsger.SendLogicData(request(Wire.WriteAll(ships ?? []))))
            LoadingManager.instance.ShowLoading();
    }
}
