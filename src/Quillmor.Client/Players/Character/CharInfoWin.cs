using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Client.Players;

/// <summary>The player's own commander: attributes on one tab, skills on the other.</summary>
[Template(PrefabName.CharInfoWin)]
public sealed partial class CharInfoWin : Window<CharInfoWin>, IGuideTargets
{
    private const uint FullEnergy = 20;

    private bool initial_ui;

    /// <summary>The seconds to the next energy point that the countdown last showed.</summary>
    private int energy_left;

    /// <summary>The moment of the next energy point that the countdown runs to, by the device's clock.</summary>
    private int energy_end;

    /// <summary>Set before <see cref="OpenWindow"/> to open on the skill tab.</summary>
    public static bool show_skill_panel { get; set; }

    public static new CharInfoWin OpenWindow()
    {
        var window = OpenAt(PrefabName.CharInfoWin);
        window.initial_ui = true;
        NewbieQuestManager.instance.HideUIPromptArrow();
        NewbieQuestManager.instance.GuideSkillTab();
        return window;
    }

    /// <summary>Fills the chosen tab.</summary>
    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.CHAR_SKILL_TAB => tech_tab.Node,
        BuildingSort.CHAR_SKILL_BTN => tech_grid.Cells.FirstOrDefault()?.Get<CharSkillItem>()?.RaiseButton,
        BuildingSort.CLOSE_KING_INFO_WIN => CloseButton,
        _ => null,
    };

    public void InitialData()
    {
        if (property_tab.Checked)
            ShowAttributes();
        else
            ShowSkills();
    }

    public void RefreshEnergy()
    {
        energy_slider.Value = (float)player_online_info.Energy / FullEnergy;
        energy_end = player_online_info.EnergyEndTime;
        Countdown.Begin(energy_label.Node, energy_end, left =>
        {
            energy_left = left;
            energy_label.ShowFigure();
        });
    }

    /// <summary>The worn equipment is not drawn here: the military base shows it.</summary>
    public void InitialEquip()
    {
    }

    public void OpenMyEquipInfo() => property_panel.Active = false;

    public override void DismissPanel()
    {
        base.DismissPanel();
        NewbieQuestManager.instance.HideUIPromptArrow();
    }

    /// <summary>Experience and energy follow the card while the window is open, the bars with them.</summary>
    protected override void OnCreate()
    {
        char_bg.SpriteName = KelCmn.GetCharPicName(player_online_info.nHeadID);
        exp_label.ShowFigure(PlayerFigure.Experience, ExperienceShown,
            () => exp_slider.Value = PlayerFigures.ExperienceShare);
        energy_label.ShowFigure(PlayerFigure.Energy, EnergyShown,
            () => energy_slider.Value = (float)player_online_info.Energy / FullEnergy);
        energy_label.Node.FollowsStock("countdown to the next energy point", () => PointIn(energy_end),
            () => PointIn(player_online_info.EnergyEndTime), FollowEnergy);
    }

    private static string PointIn(int end) => $"the next point in {Math.Max(0, end - DataConvert.Now)} s";

    /// <summary>A change of energy brings the card a new moment for the next point, from which the countdown begins again.</summary>
    private void FollowEnergy()
    {
        if (energy_end != player_online_info.EnergyEndTime)
            RefreshEnergy();
    }

    /// <summary>The experience over the goal of the level, or nothing where there is no goal.</summary>
    private static string ExperienceShown(ulong experience) =>
        PlayerFigures.ExperienceGoal == 0 ? "" : $"{experience}/{PlayerFigures.ExperienceGoal}";

    /// <summary>The energy over its most, and the time to the next point while one is coming.</summary>
    private string EnergyShown(ulong energy) =>
        $"{energy}/{FullEnergy}" + (energy_left > 0 ? $" ({KelCmn.GetTimeStrFromSec(energy_left)})" : "");

    protected override void Update()
    {
        if (show_skill_panel)
            tech_tab.Checked = true;
        if (!initial_ui)
            return;
        initial_ui = false;
        InitialData();
    }

    private static void AddCom() => SkillManager.instance.OpenAddComWin();

    private static void OpenComIntroWin() => CharComIntroWin.OpenWindow().InitialData();

    private static void AddEnergy() => UseItemWin.OpenWindow().InitialEnergyData();

    private static void AddExp()
    {
        KingdomStatusWin.show_exp_status_panel = true;
        KingdomStatusWin.OpenWindow();
    }

    private static void ResetTech() => KelCmn.Confirm(MB_TEXT.SURE_RESET_CHAR_SKILL, SureResetTech, CommonMB.ResetSkillDiamond);

    private static void SureResetTech()
    {
        if (KelCmn.CheckDiamonds(CommonMB.ResetSkillDiamond))
            SkillManager.instance.ResetTech();
    }

    private void ChangePanel()
    {
        NewbieQuestManager.instance.HideUIPromptArrow();
        InitialData();
        tech_panel.ScrollToStart();
    }

    private void ShowAttributes()
    {
        property_panel.Active = true;
        char_name.Text = MB_TEXT.CHAR_NAME.Text(player_online_info.CharName);
        level_label.ShowFigure();
        com_label.Text = $"{KelCmn.GetComOfChar()}[00FF00]+{KelCmn.GetAddCom()}[-]";
        com_level_label.Text = KelCmn.GetLevelStr(SkillManager.instance.GetSkillInfo(SkillId.Command).nLevel2);
        exp_label.ShowFigure();
        RefreshEnergy();
        InitialEquipAdd();
    }

    private void InitialEquipAdd()
    {
        foreach (var (property, label) in bonus_labels)
            label.Text = KelCmn.GetEquipAddText(property);
    }

    private void ShowSkills()
    {
        diamond_label.ShowFigure();
        medal_label.ShowItem((uint)ItemExcelID.MEDAL);
        reset_skill_diamond_label.Text = $"{CommonMB.ResetSkillDiamond}";
        tech_grid.Clear();
        var listed = CommonMB.SkillDesc_Map.Values.Where(skill => skill.SkillID < SkillId.Command);
        foreach (var (index, skill) in listed.OrderBy(skill => skill.SkillID).Index())
            tech_grid.Add<CharSkillItem>($"Tech{index:D2}").InitialData(skill);

        if (show_skill_panel)
            tech_panel.ScrollToStart();
        show_skill_panel = false;
        NewbieQuestManager.instance.GuideSkillBtn();
    }
}
