using System.Numerics;

namespace Quillmor.Client.Login;

/// <summary>The title screen's bar, which counts the tables that the updater downloads.</summary>
public sealed class LoadingWin : View
{
    private static readonly Vector2 TabletShift = new(0, 22);

    // It comes down from the top into the space between the title and the server, since Start and the terms show below from
    // the first frame.
    private readonly MoveTween slide = new(new Vector2(0, 220), new Vector2(0, 4)) { Duration = 0.25f, Ease = Ease.Out };
    private ProgressBar progress_bar = null!;

    protected override Node Layout() =>
        Layers(Column(Muted("Updating the charts…").Centered(), Progress(out progress_bar))
            .On(Theme.Card).Padded(new Insets(Theme.Margin, 8)).Wide(260).At(slide.From.X, slide.From.Y).With(slide));

    protected override void OnCreate()
    {
        KelCmn.SetTransformLocalScale(Node, bChat: false);

        // A tablet's screen is taller, and the bar moves down with the terms.
        if (KelCmn.GetDeviceType() == DEVICE_TYPE.IPAD)
            (slide.From, slide.To) = (slide.From - TabletShift, slide.To - TabletShift);
        slide.Finished = () => Visible = slide.IsForward;
    }

    protected override void Start() => slide.Play();

    protected override void Update()
    {
        if (LoginManager.alreadyLoadMB)
        {
            progress_bar.Value = 1;
            slide.Play(forward: false);
        }
        else if (!LoginManager.canLoadMB && MBAutoUpdate.needUpdateFiles > 0)
        {
            progress_bar.Value = (float)MBAutoUpdate.updatedFiles / MBAutoUpdate.needUpdateFiles;
        }
    }
}
