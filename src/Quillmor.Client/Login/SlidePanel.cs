/*
 * Plays a slide and a fade side by side over the same time, forward to open and backward to close.
 * The node is shown before the opening starts and hidden only after the closing has ended, so both
 * movements can be seen.
 */
using System.Numerics;

namespace Quillmor.Client.Login;

/// <summary>A panel of the title screen: it slides in from above, and blocks what lies behind it until it is gone.</summary>
public sealed class SlidePanel(Node frame, Action onEscape, Action? onEnter = null) : Component
{
    private const float Seconds = 0.2f;
    private const float VeilSide = 4000;

    private readonly MoveTween slide = new(new Vector2(0, 320), Vector2.Zero) { Duration = Seconds, Ease = Ease.Out };
    private readonly AlphaTween fade = new(0, 1) { Duration = Seconds };

    public void SlideIn()
    {
        Visible = true;
        Play(forward: true);
    }

    public void SlideOut()
    {
        if (Visible)
            Play(forward: false);
    }

    protected override void OnAttach()
    {
        Node.With(new Overlay()).With(new Modal { OnEscape = onEscape, OnEnter = onEnter }).Hidden();
        Node.Add(new Node().On(Theme.Veil).Sized(VeilSide, VeilSide).At(0, 0).With(fade));
        Node.Add(frame.At(0, 0).With(slide));
        // Finished comes after either direction: an opening leaves the panel visible, a closing
        // hides it.
        slide.Finished = () => Visible = slide.IsForward;
    }

    private void Play(bool forward)
    {
        slide.Play(forward);
        fade.Play(forward);
    }
}
