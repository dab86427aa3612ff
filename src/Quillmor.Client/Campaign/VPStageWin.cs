using System.Numerics;

namespace Quillmor.Client.Campaign;

/// <summary>
/// One stage: eighteen levels in three rows of six, each open once the one before it is won. A tap on an open level
/// deploys a fleet against it.
/// </summary>
[Template(PrefabName.VPStageWin)]
public sealed partial class VPStageWin : Window<VPStageWin>, IGuideTargets
{
    private const int Columns = 6;
    private const float FirstX = -180, FirstY = 35, Pitch = 70;

    private VPLevelTemplate[] level_slots = [];
    private Vector3[] level_pos_array = [];
    private VictorPathLevelStar[] vp_star_array = [];

    /// <summary>The stage shown, which the buttons, the deployment and the test for a finished stage read.</summary>
    public static uint now_stage { get; private set; } = 1;

    public static new VPStageWin OpenWindow()
    {
        var window = Window<VPStageWin>.OpenWindow();
        NewbieQuestManager.instance.GuideVPSelectLevel();
        return window;
    }

    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.ENTER_VP_LEVEL => level_slots.FirstOrDefault()?.Node,
        BuildingSort.CLOSE_VP_STAGE_WIN => CloseButton,
        _ => null,
    };

    public void InitialData(uint nStage, VictorPathLevelStar[] sVPStarArray)
    {
        now_stage = nStage;
        CreateVPLevel();
        stage_name_label.Text = KelCmn.GetVPInfoByID(nStage, 1).Name;
        vp_star_array = sVPStarArray;
        diamond_label.ShowFigure();
        RefreshStarData();
    }

    public void CreateVPLevel()
    {
        level_pos_array =
        [
            .. Enumerable.Range(0, (int)VPManager.LEVEL_MAX)
                .Select(i => new Vector3(FirstX + (Pitch * (i % Columns)), FirstY - (Pitch * (i / Columns)), 0)),
        ];
        level_obj.DestroyChildren();
        level_slots = new VPLevelTemplate[VPManager.LEVEL_MAX];
        for (int i = 0; i < level_slots.Length; i++)
        {
            var slot = level_obj.AddChild<VPLevelTemplate>($"item{i:D2}");
            slot.Node.At(level_pos_array[i].X, level_pos_array[i].Y);
            slot.stage_win = this;
            slot.InitialData(now_stage, i);
            level_slots[i] = slot;
        }
    }

    /// <summary>Rows for levels that the stage does not have are passed over: they open nothing and count no stars.</summary>
    public void RefreshStarData()
    {
        uint sum = 0, top = 0;
        foreach (var row in vp_star_array.Where(row => row.nLevel1 is >= 1 and <= VPManager.LEVEL_MAX))
        {
            if (level_slots.Length == VPManager.LEVEL_MAX)
                level_slots[row.nLevel1 - 1].InitialStarData(row);
            sum += row.nStar2;
            top = Math.Max(top, row.nLevel1);
        }

        var campaign = VPManager.instance;
        if (top < VPManager.LEVEL_MAX && level_slots.Length == VPManager.LEVEL_MAX)
        {
            level_slots[top].InitialStarData(new VictorPathLevelStar { nLevel1 = top + 1 });
        }
        else if (top == VPManager.LEVEL_MAX && now_stage == campaign.max_stage && campaign.max_stage < VPManager.STAGE_MAX)
        {
            campaign.max_stage++;
            KelCmn.SendMessage(PrefabName.VPLaunchWin, nameof(VPLaunchWin.InitialData));
        }

        total_star_label.Text = $"{sum}/{VPManager.LEVEL_MAX * 3}";
        RefreshTryNum();
    }

    /// <summary>The tries left, in red when none is.</summary>
    public void RefreshTryNum() =>
        try_num_label.Text = VPManager.instance.try_num == 0 ? "[FF0000]0[-]" : $"{VPManager.instance.try_num}";

    /// <param name="nLevel">From 1.</param>
    public void OpenVPDeployWin(int nLevel)
    {
        SoldierDeployWin.OpenWindow().InitialVPData(now_stage, (uint)nLevel, COMBAT_TYPE.combat_type_victor_path);
        SoldierDeployWin.StartBattleCallBack = StartBattleRst;
    }

    public void StartBattleRst() => SoldierDeployWin.StartBattleCallBack = null;

    public void ResetTryNum() => VPManager.instance.OpenResetTryNumWin();

    public override void DismissPanel()
    {
        base.DismissPanel();
        NewbieQuestManager.instance.HideUIPromptArrow();
        NewbieQuestManager.instance.GuideCloseVPScene();
    }
}

/// <summary>One level of a stage: its enemy's picture, a lock while it is closed, and the stars won once it is open.</summary>
public sealed class VPLevelTemplate : View
{
    private const float Side = 60, LockSide = 20, NumberWidth = 16, NumberHeight = 12;

    private Sprite level_icon = null!;

    /// <summary>The lock on a dark disc, so that it reads over the ship's picture.</summary>
    private Node lock_icon = null!;
    private Node star_obj = null!;
    private Label level_label = null!;
    private HitArea collider = null!;

    public VPStageWin? stage_win { get; set; }

    public int now_level { get; private set; }

    /// <param name="nLevel">From 0.</param>
    public void InitialData(uint nStage, int nLevel)
    {
        now_level = nLevel;
        level_icon.SpriteName = KelCmn.GetVPLevelIconName(nStage, (uint)nLevel + 1);
        level_label.Text = $"{nLevel + 1}";
        (lock_icon.Active, collider.Enabled, star_obj.Active, level_icon.Grey) = (true, false, false, true);
    }

    /// <summary>Opens the level with its stars; more than three light all three.</summary>
    public void InitialStarData(VictorPathLevelStar sVPStar)
    {
        (lock_icon.Active, collider.Enabled, star_obj.Active, level_icon.Grey) = (false, true, true, false);
        for (uint star = 1; star <= 3; star++)
        {
            if (star_obj.FindChild($"Star{star}")?.Get<Sprite>() is { } sprite)
                sprite.SpriteName = star <= sVPStar.nStar2 ? "star_active" : "star_black";
        }
    }

    public void OnClick() => stage_win?.OpenVPDeployWin(now_level + 1);

    protected override Node Layout()
    {
        var button = Layers(
            Art("vp_level_btn", SpriteFit.Stretch).Sized(Side, Side).At(0, 0),
            Art(out level_icon).Sized(40, 34).At(0, 4),
            Layers(Icon("lock_icon", 12)).Sized(LockSide, LockSide).On(Theme.Pill).Keep(out lock_icon).At(0, 4),
            Layers(Caption(out level_label).Centered()).Sized(NumberWidth, NumberHeight).On(Theme.Pill).At(-21, 22),
            Row(Icon("star_black", 11).Named("Star1"), Icon("star_black", 11).Named("Star2"),
                Icon("star_black", 11).Named("Star3")).Spaced(1).Keep(out star_obj).At(0, -21)).Sized(Side, Side);
        collider = button.Add(new HitArea { Bound = OnClick });
        return button;
    }
}
