using System.Numerics;

namespace Quillmor.Client.Events;

/// <summary>
/// A small pop-up that slides and grows into view with an event's rules. It takes no depth from the stack and lies in front
/// of the windows that open it.
/// </summary>
[Template(PrefabName.EventIntroWin)]
public sealed class EventIntroWin : Window<EventIntroWin>
{
    private const float TweenSeconds = 0.25f;
    private const float Width = 260;
    private const float Rise = 40;
    private const float SmallScale = 0.2f;

    private readonly MoveTween tween_position = new(new Vector2(0, -Rise), Vector2.Zero) { Duration = TweenSeconds, Ease = Ease.Out };
    private readonly ScaleTween tween_scale = new(SmallScale, 1) { Duration = TweenSeconds, Ease = Ease.Out };

    private Label intro_text = null!;

    /// <summary>False until the opening has finished.</summary>
    public bool open_win { get; private set; }

    protected override float? FixedDepth => PopupDepth.Notice;

    public static new EventIntroWin OpenWindow()
    {
        var window = Window<EventIntroWin>.OpenWindow();
        window.tween_position.Play();
        window.tween_scale.Play();
        return window;
    }

    /// <summary>Shows the text; open the pop-up first.</summary>
    public void InitialData(string strInit) => intro_text.Text = strInit;

    /// <summary>Plays the opening backwards; its end destroys the pop-up.</summary>
    public override void DismissPanel()
    {
        tween_position.Play(forward: false);
        tween_scale.Play(forward: false);
    }

    /// <summary>
    /// Runs at the end of each play of the scale tween. The end of the opening marks the pop-up open; the end of a closing
    /// destroys it, also when it was closed before it had opened.
    /// </summary>
    public void DestroyWin()
    {
        if (!tween_scale.IsForward)
        {
            base.DismissPanel();
            return;
        }
        open_win = true;
    }

    protected override Node Layout()
    {
        tween_scale.Finished = DestroyWin;
        return Popup(Paragraph(out intro_text).Lines(8), TextButton("OK", DismissPanel)).Wide(Width)
            .With(tween_position).With(tween_scale);
    }
}
