using System.Numerics;

namespace Quillmor.Client.Events;

/// <summary>
/// One of the nine boxes: it shows its prize, moves to the middle and back closed, and then sends a draw when it is clicked.
/// </summary>
public sealed class DrawItem : View
{
    public const float Width = 80;
    public const float Height = 48;
    private const float MoveSeconds = 0.8f;

    private Sprite bg = null!;

    public DrawInfoWin draw_info_win { get; set; } = null!;

    /// <summary>The tween of the last move to the middle, which also takes the box back.</summary>
    public MoveTween? anim { get; private set; }

    public DrawType now_type { get; private set; }

    private HitArea click = null!;

    /// <summary>Whether a click sends a draw: only between the boxes' return and a successful draw. Else it takes none.</summary>
    public bool can_draw { get => click.Enabled; set => click.Enabled = value; }

    public Sprite Face => bg;

    /// <summary>The closed box of a lottery, and the same box opened.</summary>
    public static string ClosedSprite(DrawType type) => type == DrawType.HIGH_DRAW ? "draw_box2" : "draw_box1";

    public static string OpenSprite(DrawType type) => ClosedSprite(type) + "_open";

    public void InitialData(LotteryUnit sLotteryUnit)
    {
        can_draw = false;
        bg.SpriteName = KelCmn.GetIconNameFromLotteryUnit(sLotteryUnit);
    }

    public void MoveCenter(Vector2 vNewPosition, DrawType eDrawType)
    {
        draw_info_win.start_btn.Active = false;
        now_type = eDrawType;
        anim = Node.Get<MoveTween>() ?? Node.Add(new MoveTween(default, default));
        (anim.From, anim.To, anim.Duration, anim.Delay) = (Node.XY, vNewPosition, MoveSeconds, 0);
        (anim.Ease, anim.Repeat, anim.Finished) = (Ease.InOut, Repeat.Once, MoveCenterFinish);
        anim.Restart();
    }

    /// <summary>The boxes have met: each closes over its prize and goes back.</summary>
    public void MoveCenterFinish()
    {
        bg.SpriteName = ClosedSprite(now_type);
        anim!.Finished = AnimFinish;
        anim.Play(forward: false);
    }

    public void AnimFinish()
    {
        can_draw = true;
        draw_info_win.font_prompt.Active = true;
    }

    public void StartDraw()
    {
        if (!can_draw)
            return;
        if (now_type == DrawType.HIGH_DRAW)
            draw_info_win.SpendDraw(Node);
        else
            draw_info_win.FreeDraw(Node);
    }

    protected override Node Layout() =>
        Layers(new Node().On(Theme.Inset), Layers(Art(out bg)).Padded(4)).Sized(Width, Height)
            .With(click = new HitArea { Bound = StartDraw, Enabled = false });
}
