using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>The fixed depths of the pop-ups, from back to front. All lie in front of the window stack and the overlay.</summary>
public static class PopupDepth
{
    public const float Notice = -10.1f;
    public const float Banner = -10.2f;

    /// <summary>The store's own purchase screen, in front of the overlay that waits for the purchase.</summary>
    public const float Store = -10.3f;
    public const float Question = -10.4f;
    public const float Warning = -10.6f;

    /// <summary>The reward banner, which slides in over the message that tells of the purchase.</summary>
    public const float Reward = -10.7f;
    public const float Fatal = -10.8f;
    public const float Prompt = -11;
}

/// <summary>
/// A small window outside the depth stack. It shows nothing until <see cref="RevealPanel"/> pops it up, and when it is
/// dismissed it either goes or stays in the scene, hidden, for the next launch.
/// </summary>
/// <typeparam name="T">The subclass itself.</typeparam>
public abstract class PopupWindow<T> : Window<T> where T : PopupWindow<T>
{
    private const float PopSeconds = 0.14f;
    private const float SmallScale = 0.9f;
    private const float Rise = 8;

    private readonly MoveTween popwin_position =
        new(new Vector2(0, -Rise), Vector2.Zero) { Duration = PopSeconds, Ease = Ease.Out, HoldsClicks = true };
    private readonly ScaleTween popwin_scale = new(SmallScale, 1) { Duration = PopSeconds, Ease = Ease.Out, HoldsClicks = true };

    /// <summary>Lies over the buttons while they fade out, so that a double click acts once.</summary>
    private readonly Modal shield = new() { Enabled = false };

    protected override float? FixedDepth => PopupDepth.Notice;

    /// <summary>Whether dismissing only hides it.</summary>
    protected virtual bool IsKept => false;

    /// <summary>Whether it takes all clicks and keys while it is shown.</summary>
    protected virtual bool Blocks => true;

    /// <summary>Whether it is up, or on its way up or down.</summary>
    public bool IsRevealed => Node.Children.Any(child => child.Active);

    /// <summary>Whether it is up or on its way up, and not being dismissed.</summary>
    public bool IsUp => IsRevealed && popwin_scale.IsForward;

    public virtual void RevealPanel()
    {
        BringToFront();
        SetShown(true);
        PlayTweens(forward: true);
    }

    public override void DismissPanel()
    {
        if (!IsKept)
        {
            base.DismissPanel();
            return;
        }

        shield.Enabled = Node.Get<Modal>() is { Enabled: true, PassesClicks: false };
        PlayTweens(forward: false);
    }

    /// <summary>What pops up.</summary>
    protected abstract Node Content();

    /// <summary>The pop-up has come to rest, shown or hidden.</summary>
    protected virtual void ScaleFinish()
    {
        if (!popwin_scale.IsForward)
            SetShown(false);
    }

    protected sealed override Node Layout()
    {
        popwin_scale.Finished = ScaleFinish;
        SetShown(false);
        return Layers(Content().With(popwin_position).With(popwin_scale), new Node().With(shield)).Hidden();
    }

    /// <summary>
    /// Dismisses it after that time on the screen, counted from the first frame shown since the latest call: a frame that is
    /// slow to draw, or held back while its pictures are made, takes none of it.
    /// </summary>
    protected void CloseAfter(double seconds) => RestartRoutine(nameof(CloseCountdown), CloseCountdown(seconds));

    protected void StopCloseCountdown() => StopRoutine(nameof(CloseCountdown));

    private IEnumerable<Wait> CloseCountdown(double seconds)
    {
        long shown = Stage.FramesShown;
        if (shown > 0)
            yield return Wait.Until(() => Stage.FramesShown > shown);
        yield return Wait.Seconds(seconds);
        DismissPanel();
    }

    private void PlayTweens(bool forward)
    {
        Node.Get<AlphaTween>()!.Play(forward);
        popwin_position.Play(forward);
        popwin_scale.Play(forward);
    }

    // The root itself stays active, so that it is still found by name.
    private void SetShown(bool shown)
    {
        Node.Get<Modal>()!.Enabled = shown && Blocks;
        shield.Enabled = false;
        foreach (var child in Node.Children)
            child.Active = shown;
    }
}
