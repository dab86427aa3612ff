namespace Quillmor.Client.Kit;

/// <summary>
/// Shows a price only while the button that pays it can be pressed: live, enabled and not greyed. Otherwise the price keeps
/// its room unseen, so that nothing beside it moves.
/// </summary>
internal sealed class PaidByButton(Func<PushButton> button) : Component
{
    /// <summary>Whether the price is on show.</summary>
    public bool Shown { get; private set; } = true;

    protected override void LateUpdate()
    {
        var paying = button();
        bool shown = paying.Node.IsLive && paying.Enabled && !paying.Dimmed;
        if (shown == Shown)
            return;
        Shown = shown;
        Node.Alpha = shown ? 1 : 0;
    }
}
