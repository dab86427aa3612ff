using System.Numerics;
using System.Text;

namespace Quillmor.Engine;

/// <summary>What the pointer's button does in this frame.</summary>
public enum PointerPhase
{
    Idle,
    Began,
    Moved,
    Held,
    Ended,
}

/// <summary>
/// The mouse, in screen pixels from the lower left corner. The host posts what happens; the frame turns it into
/// hovers, presses, drags and clicks. What was pressed keeps the pointer until the release.
/// </summary>
/// <remarks>
/// The presses of a double or triple click are one gesture: those after the first click only the control that the first
/// found under the pointer, and once a modal has come up since, such as the window or the wait that the first click
/// opened, only a control that <see cref="HitArea.Repeats"/>. The rule is for clicks alone: such a press still drags what
/// lies under it, and a press that became a drag begins no gesture, so the next is a first click again. Nothing takes a
/// press while a tween that <see cref="Tween.HoldsClicks"/> brings it into place.
/// <para>
/// A control that <see cref="HitArea.Spends"/> and has come under a resting pointer since it last moved or last pressed, by
/// appearing there or by moving there, clicks nothing until the pointer moves (<see cref="HasComeUnder"/>): the player aimed
/// at what lay there before, and no purchase is made on a press meant for something else. It shows meanwhile that it
/// waits (<see cref="HitArea.AwaitsAim"/>). Any other control takes such a press at once: a quick second press meant for
/// what stood there is the desktop's double click, which the burst rule keeps to its first control, and a window that rises
/// under the pointer takes no click before it stands, so a later press comes from a hand that has seen what is there.
/// </para>
/// </remarks>
public sealed class Pointer
{
    /// <summary>A press that moves further than this many pixels is a drag, and no click.</summary>
    public const float DragThreshold = 8;

    private readonly Stage stage;
    private readonly InputQueue queue;
    private readonly List<Component> pressHandlers = [];
    private HitArea? pressed;
    private Vector2 draggedTo;

    /// <summary>What the first press of the present burst found under the pointer.</summary>
    private HitArea? burstTarget;

    /// <summary>Whether the later presses of the present burst click nothing: something else has come under the pointer.</summary>
    private bool burstLost;

    /// <summary>Whether a modal has come up since the first press of the present burst.</summary>
    private bool burstEnded;

    /// <summary>Whether the last press became a drag, after which the desktop's count of the presses means nothing.</summary>
    private bool draggedLast;

    /// <summary>Whether the present press may end in a click, and not only in a drag.</summary>
    private bool mayClick;

    /// <summary>
    /// What lay under the pointer when it last moved, or at the last press that could click; null once the player has turned
    /// the wheel or dragged, which moves what lies under the pointer by his own hand.
    /// </summary>
    private Rest? rest;

    /// <summary>Whether the pointer has moved in this frame, or rests on what is still on its way into place.</summary>
    private bool restPending;

    /// <summary>The paid control under the resting pointer that waits for the pointer to move, if any.</summary>
    private HitArea? awaiting;

    /// <summary>What <see cref="awaiting"/> was judged on, so that it is judged again only once something has changed.</summary>
    private (HitArea? Hovered, Rest? Aim, long LayoutChanges) awaitingJudged;

    internal Pointer(Stage stage, InputQueue queue) => (this.stage, this.queue) = (stage, queue);

    public Vector2 Position { get; private set; } = new(-1);

    public PointerPhase Phase { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Whether the present or last press has passed <see cref="DragThreshold"/>.</summary>
    public bool IsDragging { get; private set; }

    public HitArea? Hovered { get; private set; }

    public void MoveTo(Vector2 position) => queue.Post(() => Move(position));

    /// <param name="clicks">Its place in a double or triple click, as the desktop counts them: 1 for a press on its own.</param>
    public void Press(int clicks = 1) => queue.Post(() => Down(clicks), lastOfFrame: true);

    public void Release() => queue.Post(Up, lastOfFrame: true);

    public void Wheel(float notches) => queue.Post(() => Turn(notches));

    /// <summary>
    /// Whether the area has come under the resting pointer since the pointer last moved or last pressed, so that a press
    /// on it now was aimed at something else, and clicks nothing if it <see cref="HitArea.Spends"/>: it appeared there, or
    /// moved there, or stands where another control stood. A control that was under the pointer then, or one built again
    /// in its place with the same names and texts (figures aside), has not come, nor has one that a modal held over it then
    /// and that stays in place when the modal goes: the player saw it beneath the modal. It holds until the pointer moves;
    /// a turn of the wheel or a drag lets the next press take whatever lies there. The place of the last move counts while what it found there was still on its way into place.
    /// </summary>
    public bool HasComeUnder(HitArea? area) => !restPending && rest != null && !rest.Holds(area);

    internal void BeginFrame()
    {
        Phase = IsDown ? PointerPhase.Held : PointerPhase.Idle;
        if (IsDown)
            return;
        Hover(stage.Display.Pick(Position));

        // A window that opens where the pointer was moved: its controls are where the player moved to once they stand.
        restPending |= rest is { Settled: false };
    }

    /// <summary>Takes what the pointer moved onto in this frame, before the frame's updates change it.</summary>
    internal void EndInput()
    {
        TakeRest();
        JudgeAwaiting();
    }

    private void TakeRest()
    {
        if (restPending)
            rest = RestOn(stage.Pick(Position));
        restPending = false;
    }

    /// <summary>
    /// What lies under the pointer, and behind a modal that holds the screen there what it covers, which the player sees
    /// beneath it: once the modal goes, that control stands where it stood, and has not come.
    /// </summary>
    private Rest RestOn(HitArea? area) =>
        new(area, area is Modal ? stage.Display.PickBehind(Position, area) : null);

    private void Move(Vector2 position)
    {
        if (position == Position)
            return;
        Position = position;
        if (!IsDown)
        {
            Hover(stage.Display.Pick(position));
            restPending = true;
            return;
        }

        Phase = PointerPhase.Moved;
        IsDragging |= Vector2.Distance(position, draggedTo) > DragThreshold;
        if (!IsDragging)
            return;
        var step = position - draggedTo;
        draggedTo = position;
        pressed?.IsPressed = false;
        Handlers<IDragHandler>(pressed).FirstOrDefault()?.OnDrag(step);
    }

    /// <summary>
    /// Ends the present burst: the presses that the desktop still counts as part of it click nothing, but on a control that
    /// <see cref="HitArea.Repeats"/>.
    /// </summary>
    internal void EndBurst() => burstEnded = true;

    private void Down(int clicks)
    {
        if (IsDown)
            return;
        (IsDown, IsDragging, Phase, draggedTo) = (true, false, PointerPhase.Began, Position);
        var hit = stage.Pick(Position);
        Hover(hit);
        bool later = clicks > 1 && !draggedLast;
        if (!later)
            (burstTarget, burstLost, burstEnded) = (hit, false, false);
        bool settling = hit != null && IsSettling(hit);
        burstLost |= hit != burstTarget || settling;
        if (settling)
            return;

        pressed = hit;
        TakeRest();
        bool withheld = hit is { Spends: true } && HasComeUnder(hit);
        if (!withheld)
            rest = RestOn(hit);
        mayClick = !burstLost && !withheld && !(later && burstEnded && hit?.Repeats != true);
        pressed?.IsPressed = mayClick;
        pressHandlers.AddRange(Handlers<IPressHandler>(pressed).Cast<Component>());
        if (mayClick)
            stage.Keyboard.Focus = pressed?.Node.Get<IFocusable>() is { CanFocus: true } focusable ? focusable : null;
        TellPressHandlers(true);
        if (withheld)
            hit!.WithholdPress();
    }

    /// <summary>
    /// Marks the paid control under the resting pointer that has come there since the pointer last moved or pressed, and
    /// lets go of the one marked before. Its look is taken only when what lies under the pointer, the aim or the layout has
    /// changed.
    /// </summary>
    private void JudgeAwaiting()
    {
        var hovered = IsDown ? null : Hovered;
        var judged = (hovered, rest, stage.LayoutChanges);
        if (judged == awaitingJudged)
            return;
        awaitingJudged = judged;
        var now = hovered is { Spends: true, IsDestroyed: false } && HasComeUnder(hovered) ? hovered : null;
        if (now == awaiting)
            return;
        awaiting?.AwaitsAim = false;
        awaiting = now;
        awaiting?.AwaitsAim = true;
    }

    private void Up()
    {
        if (!IsDown)
            return;
        (IsDown, Phase, draggedLast) = (false, PointerPhase.Ended, IsDragging);
        if (IsDragging)
            (rest, restPending) = (null, false);
        var released = pressed;
        pressed = null;
        released?.IsPressed = false;
        TellPressHandlers(false);
        pressHandlers.Clear();

        // Picking again keeps the click from a control that something has covered since the press.
        if (released != null && mayClick && !IsDragging && stage.Pick(draggedTo) == released)
            released.Click();
    }

    private void Turn(float notches)
    {
        (rest, restPending) = (null, false);
        foreach (var handler in Handlers<IWheelHandler>(stage.Pick(Position)))
        {
            if (handler.OnWheel(notches))
                return;
        }
    }

    private void TellPressHandlers(bool down)
    {
        foreach (var handler in pressHandlers.Where(handler => !handler.IsDestroyed))
            stage.Guard($"A press on '{handler.Node}'", () => ((IPressHandler)handler).OnPress(down));
    }

    private void Hover(HitArea? area)
    {
        if (area == Hovered)
            return;
        Hovered?.IsHovered = false;
        Hovered = area;
        area?.IsHovered = true;
    }

    /// <summary>
    /// Whether the area is on its way into place, and not yet where the player will see it stand, so that it takes no press.
    /// A modal, which takes the clicks beside its window, waits as well for all that it holds to come into place.
    /// </summary>
    public static bool IsSettling(HitArea area)
    {
        var holding = area is Modal ? Ancestors(area.Node).Concat(area.Node.SelfAndDescendants()) : Ancestors(area.Node);
        return holding.Any(node => node.Components.Any(component =>
            component is Tween { IsPlaying: true, HoldsClicks: true, IsRunning: true }));
    }

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var above = node; above != null; above = above.Parent)
            yield return above;
    }

    /// <summary>
    /// What lay under the pointer: the control, and what it looked like, so that one built again in its place, as a list
    /// that is filled again builds its rows, is known for the same. The look is taken once the frame's input is in.
    /// </summary>
    /// <param name="behind">What a modal under the pointer covered there.</param>
    private sealed class Rest(HitArea? area, HitArea? behind)
    {
        private readonly string? look = area == null ? null : LookOf(area);
        private readonly string? lookBehind = behind == null ? null : LookOf(behind);

        /// <summary>Whether it stood in place, and was not still on its way there.</summary>
        public bool Settled { get; } = area == null || !IsSettling(area);

        public bool Holds(HitArea? other) =>
            other == area || (other != null && behind != null && other == behind) || (other != null && LooksAs(other));

        private bool LooksAs(HitArea other)
        {
            if (look == null && lookBehind == null)
                return false;
            string seen = LookOf(other);
            return seen == look || seen == lookBehind;
        }

        /// <summary>
        /// Its names from the top, its box on the screen, and the texts of the view that holds it, such as its row, with
        /// their figures left out, so that a count or a clock that has moved on makes no difference.
        /// </summary>
        private static string LookOf(HitArea area)
        {
            var box = area.Node.ScreenBounds;
            var look = new StringBuilder($"{area.Node.Path} {Round(box.Min)} {Round(box.Max)}");
            var pending = new Stack<Node>([area.Node.GetInParents<View>()?.Node ?? area.Node]);
            while (pending.TryPop(out var node))
            {
                if (node.Get<Label>()?.Text is { } text)
                {
                    look.Append('|');
                    foreach (char letter in text)
                    {
                        if (!char.IsAsciiDigit(letter))
                            look.Append(letter);
                    }
                }

                for (int i = node.Children.Count - 1; i >= 0; i--)
                {
                    if (node.Children[i] is { Active: true, IsDestroyed: false } child)
                        pending.Push(child);
                }
            }

            return look.ToString();
        }

        private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));
    }

    /// <summary>The running handlers on the hit node and above it, nearest first.</summary>
    private static IEnumerable<T> Handlers<T>(HitArea? hit)
    {
        for (var node = hit?.Node; node != null; node = node.Parent)
        {
            foreach (var handler in node.Components.Where(component => component.IsRunning).OfType<T>().ToList())
                yield return handler;
        }
    }
}
