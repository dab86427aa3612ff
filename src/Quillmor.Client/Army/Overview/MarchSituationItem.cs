namespace Quillmor.Client.Army;

/// <summary>A row of the situation tab. It is filled once, by one of its setters; a change of the lists makes new rows.</summary>
public sealed partial class MarchSituationItem : View
{
    private Sprite icon = null!;
    private Label target_label = null!, progress_label = null!;
    private ProgressBar progress_slider = null!;
    private PushButton detail_btn = null!, operate_btn = null!;

    public void InitialAssistData(SentAssistDefender assist) =>
        Show("march_assist", MB_TEXT.ASSIST_TARGET.Text(DataConvert.BytesToStr(assist.szName4), assist.nPosX5, assist.nPosY6),
            detail: () => ShowAssistDetail(assist),
            operate: () => MarchManager.instance.RecallAssistArmy(assist.nAccountID1, assist.nID2));

    public void InitialDefenseData() =>
        Show("march_defense", MB_TEXT.MARCH_DEFENSE_TITLE.Text(),
            detail: () => DefenseManager.instance.GetDefenseData(march_detail: true),
            operate: DefenseManager.instance.RecallDefense);

    public void InitialBTData() => Show("march_bt", MB_TEXT.BT_TITLE.Text(), BTManager.instance.OpenBTStageWin, operate: null);

    public void InitialAllianceCrystalData() =>
        Show("collect_crystal", MB_TEXT.ALLIANCE_CRYSTAL_TITLE.Text(),
            detail: () => AllianceCrystalManager.instance.GetCrystalCave(bShowLoading: true), operate: null);

    /// <summary>Shows the player's own team-dungeon fleet.</summary>
    public void RecallBTArmy() => BTManager.instance.ReqArmyInfo(bShowOnly: true, CommonData.player_online_info.AccountID);

    protected override Node Layout() =>
        CardRow(
            Portrait(out icon, "march_go"),
            Column(Strong(out target_label).Clipped(), Progress(out progress_slider, out progress_label, Tone.Own).Hidden())
                .Growing(),
            TextButton(out detail_btn, "Details").Quiet().Small(),
            TextButton(out operate_btn, MB_TEXT.RECALL_MARCH.Text()).Small().Wide(56)).Padded(new Insets(6, Theme.Gap));

    private static void ShowAssistDetail(SentAssistDefender assist)
    {
        (MarchDetailWin.combat_type, MarchDetailWin.march_type) = (COMBAT_TYPE.combat_type_assist_defender, 0);
        MarchManager.instance.ReqAssistArmyInfo(assist.nAccountID1, assist.nID2);
    }

    /// <param name="sprite">Null keeps the icon that the row was made with, as <paramref name="target"/> keeps its text.</param>
    /// <param name="operate">Null disables the second button.</param>
    private void Show(string? sprite, string? target, Action detail, Action? operate)
    {
        (icon.SpriteName, target_label.Text) = (sprite ?? icon.SpriteName, target ?? target_label.Text);
        (detail_btn.OnClick, operate_btn.OnClick) = (_ => detail(), _ => operate?.Invoke());
        operate_btn.Enabled = operate != null;
    }
}
