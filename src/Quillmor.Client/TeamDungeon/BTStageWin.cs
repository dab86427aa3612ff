using System.Numerics;

namespace Quillmor.Client.TeamDungeon;

/// <summary>
/// The buried treasure's sea chart: a stage button for each stage on a background that the player drags sideways, the
/// tries left, their reset and the help. An open stage leads to its teams, a locked one to what it may give.
/// </summary>
[Template(PrefabName.BTStageWin)]
public sealed partial class BTStageWin : Window<BTStageWin>
{
    /// <summary>The chart's left drag bound when the window is made: it is 560 units wider than the screen.</summary>
    private const float StartXmin = -560;

    /// <summary>Stages above this one show only as far as the server allows.</summary>
    private const uint AlwaysShown = 8;

    /// <summary>The stages beyond the first eight that take the chart further left, and how far.</summary>
    private static readonly (uint Stage, float Xmin)[] LongerCharts = [(9, -790), (10, -860), (11, -990)];

    private ServerControl now_server_control;
    private Vector2 lastPosition;
    private bool isPressed;
    private bool candrag;
    private float xmin = StartXmin;
    private float xstart;

    /// <summary>The chart's current left bound; the right one is its start.</summary>
    public float Xmin => xmin;

    public float Xstart => xstart;

    /// <summary>Fills the tries and lays out a button for each stage that the server shows.</summary>
    public void InitialData()
    {
        try_num_label.Text = MB_TEXT.WC_TRY_NUM.Text(BTManager.instance.bt_status.nLeftNum5);
        stage_root.DestroyChildren();
        uint shownUpTo = now_server_control.Value;
        float inset = KelCmn.GetIphoneType() == IPHONE_TYPE.IPHONEX ? xstart : 0;
        int made = 0;
        foreach (var info in CommonMB.BTDesc_Map.OrderBy(pair => pair.Key).Select(pair => pair.Value))
        {
            foreach (var (stage, bound) in LongerCharts)
            {
                if (info.ID == stage && shownUpTo >= stage)
                    xmin = bound - inset;
            }

            if (info.ID > AlwaysShown && info.ID > shownUpTo)
                continue;
            stage_root.AddChild<BTStageItem>($"item{made++:D2}").InitialData(info);
        }
    }

    /// <summary>For a template that sets its own bound; nothing in the game calls it.</summary>
    public void SetXmin(float fMin) => xmin = fMin - (KelCmn.GetIphoneType() == IPHONE_TYPE.IPHONEX ? xstart : 0);

    public void ResetTryNum() => BTManager.instance.OpenResetTryNumWin();

    public void ShowHelpInfo()
    {
        SettingWin.OpenHelpBT = true;
        SettingWin.OpenWindow();
    }

    /// <summary>One step of the drag: the pointer's move in the chart's own units, within its bounds.</summary>
    public void DragScreen()
    {
        var pointer = PointerOnChart();
        if (SidewaysDrag.Step(bg_obj.X, pointer.X - lastPosition.X, xmin, xstart) is not { } x)
            return;
        (bg_obj.X, lastPosition) = (x, pointer);
    }

    protected override void OnCreate()
    {
        PlaceForScreen();
        bg_obj.X = xstart;
        now_server_control = KelCmn.GetServerControl(GAME_FEATURE.BURIEDTREASURE);
    }

    /// <summary>Only the frontmost chart follows the pointer.</summary>
    protected override void Update()
    {
        candrag = IsFrontmost;
        if (!candrag)
            return;
        var pointer = Stage.Pointer;
        switch (pointer.Phase)
        {
            case PointerPhase.Ended:
                (isPressed, lastPosition) = (false, PointerOnChart());
                break;
            case PointerPhase.Began:
                (isPressed, lastPosition) = (true, PointerOnChart());
                break;
            case PointerPhase.Moved when pointer.IsDown:
                DragScreen();
                break;
        }

        lastPosition = PointerOnChart();
    }

    private Vector2 PointerOnChart() => (bg_obj.Parent ?? Node).ScreenToLocal(Stage.Pointer.Position);

    private void PlaceForScreen()
    {
        if (KelCmn.GetDeviceType() == DEVICE_TYPE.IPAD)
        {
            top_bar.Y += ScreenClasses.TabletMargin;
            return;
        }

        float offset = DeviceUtils.offset;
        switch (KelCmn.GetIphoneType())
        {
            case IPHONE_TYPE.IPHONE5:
                Spread(ScreenClasses.WideMargin);
                break;
            case IPHONE_TYPE.IPHONEX:
                Spread(offset);
                if (KelCmn.IsIphoneX())
                    Spread(-ScreenClasses.NotchInset);
                xstart = ScreenClasses.WideMargin - offset;
                xmin -= xstart;
                break;
            case IPHONE_TYPE.ANDROIDPHONE:
                Spread(offset);
                break;
        }
    }

    private void Spread(float by)
    {
        top_right_obj.X += by;
        top_left_obj.X -= by;
    }
}

/// <summary>One stage on the chart: its island, and a lock while it lies beyond the next one to clear.</summary>
public sealed class BTStageItem : View
{
    /// <summary>The button is drawn at twice its size and shown at half, as the chart's stages are.</summary>
    private const float Shrink = 0.5f, Width = 150, Height = 110, LockSize = 48;

    private const float HoveredScale = 1.08f, PressedScale = 0.95f;

    private Sprite stage_icon = null!, lock_icon = null!;

    public BTDesc now_info { get; private set; }

    /// <summary>Whether a stage may be played: up to one past the highest cleared.</summary>
    public static bool IsOpen(uint nStage) => nStage <= BTManager.instance.bt_status.nMaxStage3 + 1;

    public void InitialData(BTDesc info)
    {
        Node.Scale = new Vector2(Shrink);
        Node.At(info.PosX, info.PosY);
        now_info = info;
        stage_icon.SpriteName = info.IconName;
        if (IsOpen(info.ID))
            lock_icon.Node.Active = false;
    }

    public void OpenStageInfoWin()
    {
        if (IsOpen(now_info.ID))
        {
            BTManager.instance.now_stage = now_info.ID;
            BTTeamListWin.OpenWindow();
            return;
        }

        BTLootInfoWin.OpenWindow().InitialData(now_info.ID);
    }

    /// <summary>Nothing calls it.</summary>
    public void SureResetTryNum(Node? obj)
    {
    }

    /// <summary>The island grows a little under the pointer and sinks while pressed, and the press clicks as buttons do.</summary>
    protected override void OnCreate()
    {
        var hit = Node.GetInChildren<HitArea>()!;
        hit.Clicking += () => Ui.ClickSound?.Invoke();
        hit.StateChanged += () => stage_icon.Node.Scale = new Vector2(hit.IsPressed ? PressedScale : hit.IsHovered ? HoveredScale : 1);
    }

    protected override Node Layout() =>
        Layers(
            Art(out stage_icon).Sized(Width, Height),
            Icon(out lock_icon, "bt_lock", LockSize)).Sized(Width + 40, Height + 36).Clickable(OpenStageInfoWin);
}
