/*
 * Holds what the deployment is for and turns the finished fleet into the matching request. An
 * opener calls one Initial method after OpenWindow; it stores the coordinates, ids or stage of its
 * mode and ends in SetMode, which fixes the combat type and the button's caption. On launch,
 * SureStartBattle passes the troops to Launch, which picks the request by that type and reads the
 * stored values it needs. A setter leaves the values of other modes as they were.
 */
using static Quillmor.Core.Protocol.CMNCMD.COMBAT_TYPE;

namespace Quillmor.Client.Army;

// What the fleet is for: the openers' setters, and the request that each mode sends.
public sealed partial class SoldierDeployWin
{
    /// <summary>
    /// Goes out with the coordinates in the assist and rescue requests, so their setters store it
    /// as well as the target.
    /// </summary>
    private ulong now_account_id;
    private uint vp_stage, vp_level, guild_instance_stage, alliance_crystal_cave_id, alliance_crystal_postion_id;

    public COMBAT_TYPE now_combat_type { get; private set; }

    public uint now_posx { get; private set; }

    public uint now_posy { get; private set; }

    public void InitialMarchData(uint nPosX, uint nPosY, COMBAT_TYPE nCombatType) => AimAt(nPosX, nPosY, nCombatType);

    public void InitialSiegeData(uint nPosX, uint nPosY, COMBAT_TYPE nCombatType) =>
        AimAt(nPosX, nPosY, nCombatType, MB_TEXT.BESIEGE_TITLE);

    public void InitialRescueData(uint nPosX, uint nPosY, ulong nAccountID, COMBAT_TYPE nCombatType)
    {
        now_account_id = nAccountID;
        AimAt(nPosX, nPosY, nCombatType, MB_TEXT.RESCUE_TITLE);
    }

    public void InitialAssistData(uint nPosX, uint nPosY, ulong nAccountID, COMBAT_TYPE nCombatType)
    {
        now_account_id = nAccountID;
        AimAt(nPosX, nPosY, nCombatType, MB_TEXT.ASSIST_TITLE);
    }

    public void InitialBeatBackSiegeData(uint nPosX, uint nPosY, COMBAT_TYPE nCombatType) => AimAt(nPosX, nPosY, nCombatType);

    public void InitialHolyGrailWarData(uint nPosX, uint nPosY, COMBAT_TYPE nCombatType) => AimAt(nPosX, nPosY, nCombatType);

    public void InitialDragonData(uint nPosX, uint nPosY, COMBAT_TYPE nCombatType) => AimAt(nPosX, nPosY, nCombatType);

    /// <summary>
    /// Stage and level stand in for coordinates here. The same pair goes into the campaign request
    /// and finds the enemy fleet for OpenVPTroopsDetailWin.
    /// </summary>
    public void InitialVPData(uint nStage, uint nLevel, COMBAT_TYPE nCombatType)
    {
        (vp_stage, vp_level) = (nStage, nLevel);
        // The guide continues in MaxForce, which calls GuideMarchStart when the mode is the
        // campaign.
        NewbieQuestManager.instance.GuideMarchMaxForce();
        SetMode(nCombatType);
    }

    public void InitialGuildInstanceData(uint nStage, COMBAT_TYPE nCombatType)
    {
        guild_instance_stage = nStage;
        SetMode(nCombatType);
    }

    /// <summary>The world-conquest stage, which is kept though no launch sails for it.</summary>
    public uint wc_stage { get; private set; }

    public void InitialWCData(uint nStage, COMBAT_TYPE nCombatType)
    {
        wc_stage = nStage;
        SetMode(nCombatType);
    }

    public void InitialBTData(COMBAT_TYPE nCombatType, ArmyDeploy[] sArrmyArray)
    {
        // Starts the grid from the fleet already deployed, so that the player edits it. This has
        // to follow OpenWindow, which empties the selection.
        select_soldier_map = sArrmyArray.ByPosition();
        SetMode(nCombatType, MB_TEXT.DEPLOY_TITLE);
    }

    public void InitialAllianceCrystalAttackData(uint nCaveID, COMBAT_TYPE nCombatType)
    {
        // The attack request names only the cave, so no position is stored.
        alliance_crystal_cave_id = nCaveID;
        SetMode(nCombatType);
    }

    public void InitialAllianceCrystalDefendData(uint nCaveID, uint nPosition, COMBAT_TYPE nCombatType)
    {
        (alliance_crystal_cave_id, alliance_crystal_postion_id) = (nCaveID, nPosition);
        SetMode(nCombatType, MB_TEXT.DEPLOY_TITLE);
    }

    public void InitialAllianceCrystalDeployData(uint nCaveID, uint nPosition, COMBAT_TYPE nCombatType, ArmyDeploy[] sArmyArray)
    {
        select_soldier_map = sArmyArray.ByPosition();
        // Defending and redeploying share the cave, the position and the caption; redeploying
        // differs in starting from a filled grid.
        InitialAllianceCrystalDefendData(nCaveID, nPosition, nCombatType);
    }

    private void AimAt(uint x, uint y, COMBAT_TYPE type, MB_TEXT? caption = null)
    {
        (now_posx, now_posy) = (x, y);
        SetMode(type, caption);
    }

    /// <summary>
    /// A null caption is passed on as null, which puts the ordinary caption back, so one from an
    /// earlier mode does not stay on the button.
    /// </summary>
    private void SetMode(COMBAT_TYPE type, MB_TEXT? caption = null) =>
        (now_combat_type, deploy_panel.LaunchCaption) = (type, caption?.Text());

    /// <summary>
    /// Loot and occupation share StartPvpMarch and differ only in the PVP type passed: a target of
    /// 120,45 goes out with the same coordinates and troops in both.
    /// </summary>
    private void Launch(ArmyDeploy[] troops)
    {
        var (marches, x, y) = (MarchManager.instance, now_posx, now_posy);
        // The switch only chooses an action, and nothing is sent until the Invoke after it. A type
        // without an arm gives null and sends no request, so a new mode needs an arm here besides
        // a setter that stores its values.
        Action? send = now_combat_type switch
        {
            combat_type_pvp => () => marches.StartPvpMarch(PVP_TYPE.combat_pvp_mode_loot, x, y, troops),
            combat_type_occupy => () => marches.StartPvpMarch(PVP_TYPE.combat_pvp_mode_occupy, x, y, troops),
            combat_type_worldres => () => marches.StartResMarch(x, y, troops),
            combat_type_counter => () => marches.CounterSiege(nAssistID: 0, nAssistCharID: 0, troops),
            combat_type_cup_war => () => marches.StartHolyCityMarch(x, y, troops),
            combat_type_diamond_ore => () => marches.StartCrystalMineMarch(x, y, troops),
            combat_type_assist_defender => () => marches.StartAssistMarch(x, y, now_account_id, troops),
            combat_type_rescue => () => marches.StartRescueMarch(x, y, now_account_id, troops),
            combat_type_world_boss => () => marches.StartDragonMarch(x, y, troops),
            combat_type_call_boss => () => marches.StartDragonSummonMarch(x, y, troops),
            combat_type_victor_path => () => VPManager.instance.StartCombat(vp_stage, vp_level, troops),
            combat_type_elite_challenge => () => GuildInstanceManager.instance.StartCombat(guild_instance_stage, troops),
            combat_type_bt_deploy => () => BTManager.instance.ReqDeployTroops(troops),
            combat_type_global_mine => () => AllianceCrystalManager.instance.StartCombat(alliance_crystal_cave_id, troops),
            combat_type_alliance_crystal_deploy => () =>
                AllianceCrystalManager.instance.DefendArmy(alliance_crystal_cave_id, alliance_crystal_postion_id, troops),
            _ => null,
        };
        send?.Invoke();
    }
}
