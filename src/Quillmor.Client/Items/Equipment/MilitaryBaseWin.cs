namespace Quillmor.Client.Items;

/// <summary>The six slots of equipment, beside either the bonuses that they add up to or the panel of the slot clicked.</summary>
[Template(PrefabName.MilitaryBaseWin)]
public sealed partial class MilitaryBaseWin : Window<MilitaryBaseWin>, IGuideTargets
{
    /// <summary>Set once the panel has offered to fuse. From then on a refill keeps the panel open.</summary>
    public static bool open_synth_equip_panel { get; set; }

    private static NewbieQuestManager Guide => NewbieQuestManager.instance;

    public static new MilitaryBaseWin OpenWindow()
    {
        var window = Window<MilitaryBaseWin>.OpenWindow();
        window.CloseEquipPanel();
        Guide.HidePromptArrow(BuildingSort.AirCraftCarrier);
        Guide.GuideCharSelectEquip();

        var playerInfo = PlayerInfoManager.instance;
        playerInfo.equip_prompt?.Active = false;
        playerInfo.show_equip_warn = true;
        return window;
    }

    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.CHAR_SELECT_EQUIP => slots[0].Node,
        BuildingSort.CHAR_EQUIP_BTN => operate_equip_panel.OperateButton,
        BuildingSort.CLOSE_KING_INFO_WIN => CloseButton,
        _ => null,
    };

    public void InitialData()
    {
        if (!open_synth_equip_panel)
            ShowPanelOf(null);
        InitialEquip();
        InitialEquipAdd();
        if (open_synth_equip_panel)
            operate_equip_panel.RefreshData();
    }

    private void InitialEquip() => slots.ForEach(slot => slot.InitialData());

    /// <summary>What the worn pieces add up to, property by property.</summary>
    private void InitialEquipAdd()
    {
        foreach (var (property, label) in bonusLabels)
            label.Text = KelCmn.GetEquipAddText(property);
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        Guide.HideUIPromptArrow();
    }

    private static void OpenHelpWin()
    {
        SettingWin.OpenAircraftCarrier = true;
        SettingWin.OpenWindow();
    }

    private void OpenMyEquipInfo(HeroEquipItem slot)
    {
        ShowPanelOf(slot);
        operate_equip_panel.InitialData(slot);
        Guide.GuideCharEquipBtn();
    }

    private void CloseEquipPanel()
    {
        open_synth_equip_panel = false;
        InitialData();
    }

    /// <param name="chosen">Null shows the bonuses.</param>
    private void ShowPanelOf(HeroEquipItem? chosen)
    {
        slots.ForEach(slot => slot.Selected = slot == chosen);
        (property_panel.Active, operate_equip_panel.Node.Active) = (chosen == null, chosen != null);
        if (chosen == null)
            slideIn.Reset();
        else
            slideIn.Play();
    }
}
