using System.Numerics;

namespace Quillmor.Client.Alliance;

/// <summary>
/// The stage map of the alliance instance: one marker for each stage row, shown once a status lists it, on a map that the
/// player drags sideways. Its markers are made once, when the map is, and later replies only show and refresh them.
/// </summary>
[Template(PrefabName.GuildInstanceScene)]
public sealed partial class GuildInstanceScene : Window<GuildInstanceScene>
{
    /// <summary>The leftmost place of the map on a 3:2 screen, which other screens widen.</summary>
    private const float NarrowXmin = -656;

    private const string stage_str = "Stage";

    private readonly GuildInstanceStageItem?[] stage_array = new GuildInstanceStageItem?[GuildInstanceRules.MaxStages];
    private Vector2 lastPosition;
    private float xmin = NarrowXmin;

    /// <summary>The marker of a stage number, or nothing for a number that has no slot or no marker.</summary>
    private GuildInstanceStageItem? MarkerOf(uint nStage) => nStage is >= 1 and <= GuildInstanceRules.MaxStages ? stage_array[nStage - 1] : null;

    /// <summary>Shows the listed stages. One that the list leaves out stays as it was.</summary>
    public void InitialData(EliteChallengeStageStatus[] sStageData)
    {
        foreach (var status in sStageData)
        {
            if (MarkerOf(status.nStage1) is not { } marker)
                continue;
            marker.Node.Active = true;
            marker.InitialStageInfo(status);
        }
    }

    /// <summary>Called by name once a chest has been claimed: the stage shows its open chest.</summary>
    public void SetStageGotReard(uint nStage) =>
        MarkerOf(nStage)?.InitialStageInfo(new EliteChallengeStageStatus { nStage1 = nStage, bFinished4 = 1, bFetched5 = 1 });

    /// <summary>The stage in progress as the open map shows it, "stage: left/total"; for comparing with the server.</summary>
    public string InProgressText() =>
        stage_array.FirstOrDefault(marker => marker is { Node.Active: true, now_status.bFinished4: not 1 }) is { } shown
            ? $"{shown.now_status.nStage1}: {shown.now_status.nLeftForce3}/{shown.now_status.nTotalForce2}"
            : "";

    /// <summary>One step of the drag: the pointer's move in pixels, turned into units, moves the map along x within its limits.</summary>
    public void DragScreen()
    {
        var pointer = Stage.Pointer.Position;
        float dx = (pointer.X - lastPosition.X) / DeviceUtils.PixelsPerLayoutUnit;
        if (SidewaysDrag.Step(scene_obj.X, dx, xmin, 0) is not { } x)
            return;
        (scene_obj.X, lastPosition) = (x, pointer);
    }

    protected override void OnCreate()
    {
        PlaceForScreen();
        CreateStage();
    }

    /// <summary>
    /// Only the frontmost map follows the pointer; the held left button is the one touch. An open map, in front or not,
    /// follows the turn of the day.
    /// </summary>
    protected override void Update()
    {
        GuildInstanceManager.instance.AskAgainOnANewDay();
        if (!IsFrontmost)
            return;
        var pointer = Stage.Pointer;
        if (pointer is { IsDown: true, Phase: PointerPhase.Moved })
            DragScreen();
        lastPosition = pointer.Position;
    }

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
                Widen(ScreenClasses.WideMargin);
                break;
            case IPHONE_TYPE.IPHONEX or IPHONE_TYPE.ANDROIDPHONE:
                Widen(offset);
                break;
        }

        void Widen(float by)
        {
            xmin += 2 * by;
            close_obj.X += by;
            bg_obj.X -= by;
        }
    }

    /// <summary>A marker for each stage row, up to the map's slots; all hidden until a status lists them.</summary>
    private void CreateStage()
    {
        var rows = CommonMB.GuildInstanceInfo_List;
        for (int i = 0; i < Math.Min(rows.Count, stage_array.Length); i++)
        {
            var marker = stage_root.AddChild<GuildInstanceStageItem>(stage_str + i);
            marker.InitialStage(rows[i]);
            marker.Node.Active = false;
            stage_array[i] = marker;
        }
    }
}
