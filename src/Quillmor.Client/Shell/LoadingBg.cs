namespace Quillmor.Client.Shell;

/// <summary>The loading overlay. It blocks clicks and keys at once, but its spinner shows only after a moment.</summary>
[Template(TemplatePath)]
public sealed class LoadingBg : Window
{
    public const string TemplatePath = "LoadingBg";
    public const string AnimationName = "LoadingAnimate";

    private const float QuietSeconds = 0.25f;
    private const float FadeSeconds = 0.2f;
    private const float SpinnerSize = 24;

    private readonly AlphaTween appearance = new(0, 1) { Delay = QuietSeconds, Duration = FadeSeconds };

    protected override bool HasVeil => false;

    protected override void OnShow() => appearance.Restart();

    protected override void OnEscape()
    {
    }

    protected override Node Layout() =>
        Popup(Icon("spinner_icon", SpinnerSize).With(new TurnTween(0, -360) { Repeat = Repeat.Loop, AutoPlay = true }))
            .With(appearance)
            .Named(AnimationName);
}
