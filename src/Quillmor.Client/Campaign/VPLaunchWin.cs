using System.Globalization;
using System.Numerics;

namespace Quillmor.Client.Campaign;

/// <summary>
/// The campaign's sea chart: a strip of twelve stages that the player drags sideways, with the tries left and the stars
/// won. A tap on an open stage asks for its stars, and the reply opens the stage.
/// </summary>
[Template(PrefabName.VPLaunchWin)]
public sealed partial class VPLaunchWin : Window<VPLaunchWin>, IGuideTargets
{
    /// <summary>The strip's left limits, for the chart of the first stages and for the whole one.</summary>
    private const float ShortLimit = -583, LongLimit = -840;

    /// <summary>The server-control value from which the whole chart shows.</summary>
    private const uint LongChartValue = 11;

    private const string StagePrefix = "Stage";

    private readonly Node[] stage_array = new Node[VPManager.STAGE_MAX];
    private readonly HashSet<Node> bound = [];
    private Vector2 lastPosition;
    private float xmin = ShortLimit;
    private float xstart;
    private uint now_stage;
    private bool played;
    private ServerControl now_server_control;

    public static new VPLaunchWin OpenWindow()
    {
        var window = Window<VPLaunchWin>.OpenWindow();
        NewbieQuestManager.instance.GuideVPSelectStage();
        return window;
    }

    public Node? GuideTarget(BuildingSort sort) => sort switch
    {
        BuildingSort.ENTER_VP_STAGE => stage_array[0],
        BuildingSort.CLOSE_VP_STAGE_SCENE => close_obj,
        _ => null,
    };

    public void InitialData()
    {
        RefreshTotalStar();
        uint max_stage = VPManager.instance.max_stage;
        bool longChart = now_server_control.Value >= LongChartValue;
        arrow_obj.Active = longChart;
        xmin = (longChart ? LongLimit : ShortLimit) - (KelCmn.GetIphoneType() == IPHONE_TYPE.IPHONEX ? xstart : 0);
        for (uint stage = 1; stage <= Math.Min(VPManager.STAGE_MAX, max_stage); stage++)
        {
            var button = stage_array[stage - 1];
            button.FindChild("Lock")?.Active = false;
            if (bound.Add(button))
                button.Get<HitArea>()!.Bound = () => OpenVPStage(button);
        }
    }

    public void RefreshTotalStar()
    {
        var campaign = VPManager.instance;
        challenge_num_label.Text = $"{campaign.try_num}";
        total_star_label.Text = $"{campaign.total_star_num}";
    }

    /// <summary>For a template that sets its own limit; nothing in the game calls it.</summary>
    public void SetXmin(float fMin) => xmin = fMin - (KelCmn.GetIphoneType() == IPHONE_TYPE.IPHONEX ? xstart : 0);

    public void OpenVPStage(Node objGame)
    {
        now_stage = uint.Parse(objGame.Name.AsSpan(StagePrefix.Length), CultureInfo.InvariantCulture);
        VPManager.instance.OpenVPSceneWin(now_stage + 1);
        NewbieQuestManager.instance.HideUIPromptArrow();
    }

    public void OpenIntroWin()
    {
        SettingWin.OpenCampaign = true;
        SettingWin.OpenWindow();
    }

    public void ResetTryNum() => VPManager.instance.OpenResetTryNumWin();

    public void PlayAnim()
    {
        foreach (var decoration in anim_obj.SelfAndDescendants().Where(node => node.Active))
        {
            if (decoration.Get<ChartDecoration>() is { } sprite)
                StartRoutine(nameof(StartPlay), StartPlay(sprite));
        }
    }

    /// <summary>Starts a decoration 0.1 to 0.4 s late, so that they do not move in step.</summary>
    public IEnumerable<Wait> StartPlay(ChartDecoration sAnim)
    {
        int tenths = Stage.Host.Random.Next(1, 5);
        yield return Wait.Seconds(tenths * 0.1);
        sAnim.PlayDefault();
    }

    /// <summary>One step of the drag: the pixel difference moves the strip unscaled, within its limits.</summary>
    public void DragScreen()
    {
        var pointer = Stage.Pointer.Position;
        if (SidewaysDrag.Step(bg_obj.X, pointer.X - lastPosition.X, xmin, xstart) is not { } x)
            return;
        (bg_obj.X, lastPosition) = (x, pointer);
    }

    public void InitialPropertyAdd()
    {
    }

    public override void DismissPanel()
    {
        base.DismissPanel();
        NewbieQuestManager.instance.HideUIPromptArrow();
    }

    protected override void OnCreate()
    {
        PlaceForScreen();
        for (int i = 0; i < VPManager.STAGE_MAX; i++)
            stage_array[i] = Node.FindChild(StagePrefix + i)!;
        bg_obj.X = xstart;
        now_server_control = KelCmn.GetServerControl(GAME_FEATURE.CONQUEST);
    }

    protected override void OnShow()
    {
        if (!played)
            PlayAnim();
        played = true;
    }

    /// <summary>Only the frontmost map follows the pointer; a held button is the one moving touch.</summary>
    protected override void Update()
    {
        if (!IsFrontmost)
            return;
        var pointer = Stage.Pointer;
        if (pointer is { IsDown: true, Phase: PointerPhase.Moved })
            DragScreen();
        lastPosition = pointer.Position;
    }

    private void PlaceForScreen()
    {
        float barShift = 0;
        if (KelCmn.GetDeviceType() == DEVICE_TYPE.IPAD)
        {
            barShift = ScreenClasses.TabletMargin;
        }
        else
        {
            float offset = DeviceUtils.offset;
            switch (KelCmn.GetIphoneType())
            {
                case IPHONE_TYPE.IPHONE5:
                    Spread(ScreenClasses.WideMargin);
                    break;
                case IPHONE_TYPE.IPHONEX:
                    Spread(offset);
                    float b = ScreenClasses.WideMargin - offset;
                    (xmin, xstart) = (xmin - b, b);
                    if (KelCmn.IsIphoneX())
                        Spread(-ScreenClasses.NotchInset);
                    break;
                case IPHONE_TYPE.ANDROIDPHONE:
                    Spread(offset);
                    break;
            }
        }

        top_bar.Y += barShift;
        bottom_bar.Y -= barShift;
    }

    private void Spread(float by)
    {
        close_obj.X += by;
        star_obj.X -= by;
        help_obj.X -= by;
    }
}
