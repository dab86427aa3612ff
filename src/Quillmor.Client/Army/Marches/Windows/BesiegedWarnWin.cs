/*
 * Shows the occupier that MarchManager holds in Besieged_Info and opens the ways to answer the
 * siege. InitialData writes the cost and help lines first and the occupier's details after. From
 * there the player can ask for the besieging ships, send a stationed reinforcement through
 * AssistCounterSiegeWin, deploy ships through SoldierDeployWin, or go to the occupier's home on
 * the map.
 */
namespace Quillmor.Client.Army;

/// <summary>Who occupies the player's city, what that costs, and the ways to throw them out.</summary>
[Template(PrefabName.BesiegedWarnWin)]
public sealed class BesiegedWarnWin : Window<BesiegedWarnWin>
{
    private Label name_label = null!, force_label = null!, coords_label = null!, debuff_label = null!, help_label = null!;
    private PushButton assistant_btn = null!;

    /// <summary>
    /// Read anew at each use, so the buttons act on the occupier held at the click, not on the one
    /// held when the window was filled.
    /// </summary>
    private static BesiegedInfo Occupier => MarchManager.instance.Besieged_Info;

    public static new BesiegedWarnWin OpenWindow()
    {
        var window = Window<BesiegedWarnWin>.OpenWindow();
        window.InitialData();
        return window;
    }

    public void InitialData()
    {
        help_label.Text = MB_TEXT.PEACE_SHIELD_REMOVE_SIEGE.Text();
        debuff_label.Text = MB_TEXT.RES_DECREASE_UNDER_SIEGE.Text(Formulas.Percent(CommonMB.SiegeDebuff));
        assistant_btn.Node.Active = MarchManager.instance.GetRecievedAssist() != 0;
        // EnemyID 0 means there is no occupier to describe, so the three labels below keep their
        // text.
        if (Occupier.EnemyID == 0)
            return;
        // An occupier Rook in the guild Fox reads "Rook (Fox)"; an empty guild name leaves out the
        // brackets.
        name_label.Text = Occupier.GuildName == "" ? Occupier.EnemyName : $"{Occupier.EnemyName} ({Occupier.GuildName})";
        force_label.Text = KelCmn.GetNumStr(Occupier.ArmyForce);
        coords_label.Text = $"{Occupier.PosX},{Occupier.PosY}";
    }

    public void ShoweAssistantWin() => AssistCounterSiegeWin.OpenWindow();

    public void CheckArmyDetail() =>
        MarchManager.instance.ReqSiegeArmyInfo(CommonData.player_online_info.AccountID, bSelf: false);

    public void BeatBack()
    {
        SoldierDeployWin.OpenWindow().InitialBeatBackSiegeData(Occupier.PosX, Occupier.PosY, COMBAT_TYPE.combat_type_counter);
        // StartDeployRst sets this static callback back to null when it runs, so that it does not
        // stay set for a later deployment.
        SoldierDeployWin.StartBattleCallBack = StartDeployRst;
    }

    public void StartDeployRst() => SoldierDeployWin.StartBattleCallBack = null;

    /// <summary>
    /// Moves the map to the occupier's home, then closes FavoriteWin, which is reached by a message
    /// with the method's name, and this window.
    /// </summary>
    public void LocatePlayer()
    {
        SceneManager.instance.OpenGlobalMapLocation((int)Occupier.PosX, (int)Occupier.PosY);
        KelCmn.SendMessage(PrefabName.FavoriteWin, nameof(DismissPanel));
        DismissPanel();
    }

    protected override Node Layout() =>
        Frame("Your city is under siege", DismissPanel, size: FrameSize.Medium,
            body: Column(
                Panes(
                    Showcase(out _, "siege_icon").Wide(112),
                    Column(
                        Heading("Occupier"),
                        Card(Strong(out name_label), StatRow("Force", out force_label), StatRow("Home", out coords_label))
                            .Growing(),
                        TextButton("Locate", LocatePlayer).Small().Quiet().WithIcon("locate_icon")).Growing()).Growing(),
                Inset(Strong(out debuff_label).Toned(Tone.Bad), Muted(out help_label)),
                Buttons(
                    TextButton("Check troops", CheckArmyDetail),
                    TextButton(out assistant_btn, "Reinforcements", ShoweAssistantWin),
                    TextButton("Beat back", BeatBack).Danger())).Spaced(8));
}
