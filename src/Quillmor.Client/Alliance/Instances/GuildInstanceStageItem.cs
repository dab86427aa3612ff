namespace Quillmor.Client.Alliance;

/// <summary>
/// One stage on the map. In progress it shows its picture and the enemy force left; cleared, its chest, closed until the
/// player claims it. A click asks for the stage or claims the chest; a drag that starts on it moves the map instead.
/// </summary>
public sealed class GuildInstanceStageItem : View
{
    /// <summary>Stage pictures are drawn at twice the size that they stand at.</summary>
    private const float PictureWidth = 160, PictureHeight = 120, PictureScale = 0.5f;

    private const float MarkerWidth = 80, BarWidth = 64, ChestWidth = 60, ChestHeight = 36, NumberSize = 16;

    private Sprite stage_icon = null!, box_icon = null!;
    private Label star_label = null!;
    private ProgressBar blood_slider = null!;

    public GuildInstanceInfo now_info { get; private set; }

    public EliteChallengeStageStatus now_status { get; private set; }

    /// <summary>The marker stands at the row's place, level with the map: depth orders windows here, and the map's children draw in turn.</summary>
    public void InitialStage(GuildInstanceInfo sMbGuildInstance)
    {
        now_info = sMbGuildInstance;
        stage_icon.SpriteName = $"sc{(sMbGuildInstance.ID - 1) / 2}";
        Node.Position = new(sMbGuildInstance.PosX, sMbGuildInstance.PosY, 0);
        star_label.Text = $"{sMbGuildInstance.ID}";
    }

    /// <summary>The flags count only when they are 1; a stage with no force at all shows a full bar.</summary>
    public void InitialStageInfo(EliteChallengeStageStatus sELiteStatus)
    {
        now_status = sELiteStatus;
        bool finished = sELiteStatus.bFinished4 == 1;
        stage_icon.Node.Active = !finished;
        blood_slider.Node.Active = !finished;
        box_icon.Node.Active = finished;
        if (finished)
        {
            box_icon.SpriteName = sELiteStatus.bFetched5 == 1 ? "draw_box2_open" : "draw_box2";
            return;
        }

        blood_slider.Value = sELiteStatus.nTotalForce2 == 0 ? 1 : (float)sELiteStatus.nLeftForce3 / sELiteStatus.nTotalForce2;
    }

    /// <summary>An open chest does nothing.</summary>
    public void OpenStageInfoWin()
    {
        if (now_status.bFinished4 != 1)
            GuildInstanceManager.instance.GetInstanceDetailInfo(now_info.ID);
        else if (now_status.bFetched5 != 1)
            GuildInstanceManager.instance.GetReward(now_info.ID);
    }

    protected override Node Layout() =>
        Column(
            Layers(
                Art(out stage_icon, fit: SpriteFit.Stretch).Sized(PictureWidth * PictureScale, PictureHeight * PictureScale),
                Art(out box_icon, "draw_box2").Sized(ChestWidth, ChestHeight).Hidden()),
            Row(Layers(Strong(out star_label).Centered().Lines(1)).On(Theme.Pill).Sized(NumberSize, NumberSize),
                Progress(out blood_slider, Tone.Bad).Wide(BarWidth - NumberSize)).Spaced(2).Packed(Align.Center))
            .Spaced(1).Wide(MarkerWidth).Tappable(OpenStageInfoWin);
}
