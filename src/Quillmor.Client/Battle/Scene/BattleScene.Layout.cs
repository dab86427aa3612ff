/*
 * Builds the replay screen and fits it to the device. Layout stacks the sea, the field with both
 * sides, the commanders' cards with the round, the skip button and the versus signs. OnCreate then
 * changes those nodes and the sides' tweens, so it depends on the fields that Layout has set.
 */
using System.Numerics;

namespace Quillmor.Client.Battle;

partial class BattleScene
{
    /// <summary>
    /// Half the width of 480 for which the layout is made.
    /// </summary>
    private const float HalfWidth = 240;
    private const float NotchWidth = 25;
    private const float ControlsDepth = -16;

    /// <summary>Keeps all of the scene behind the next window, which lies 1 further in front.</summary>
    private const float DepthScale = 1f / 32;

    private BattleSide left = null!, right = null!;
    private BattleCard left_info = null!, right_info = null!;
    private Node field = null!, char_info = null!, v_icon = null!, s_icon = null!;
    private AnimatedSprite vs_anim = null!;
    private Label battle_round = null!;
    private PushButton skip_btn = null!;

    /// <summary>
    /// Arguments are evaluated in order, so both sides exist by the time the cards are built from
    /// them. Placing the cards before the field would hand them null.
    /// </summary>
    protected override Node Layout() => new("",
        new Node("Sea").With(new BattleSea()).At(0, 0),
        new Node("",
            new Node("LeftScene").With(left = new BattleSide(attack: true)).At(0, 0),
            new Node("RightScene").With(right = new BattleSide(attack: false)).At(0, 0),
            Preload.At(BattleSide.FleetScale, BattleClips.Sprites))
            .Keep(out field).At(0, 0),
        new Node("",
            new Node(nameof(left_info)).With(left_info = new BattleCard(left)).At(-159, 134),
            new Node(nameof(right_info)).With(right_info = new BattleCard(right)).At(159, 134),
            Styled(out battle_round, Theme.Round).Lines(1).Centered().Wide(140).At(0, 140))
            .Keep(out char_info).At(0, 0, ControlsDepth),
        TextButton(out skip_btn, "Skip", SkipBattle).Wide(60).At(204, -142, ControlsDepth),
        new Node("",
            new Node(nameof(vs_anim)).With(vs_anim = new AnimatedSprite(attack: true, BattleClips.Versus)).Hidden(),
            Art("versus_v").Keep(out v_icon).At(-300, 0, -1).Hidden(),
            Art("versus_s").Keep(out s_icon).At(300, 0, -1).Hidden())
            .At(0, 0, ControlsDepth))
    { DepthScale = DepthScale };

    /// <summary>The layout is made for a screen of 480 by 320; a larger one moves the controls out to its edges.</summary>
    protected override void OnCreate()
    {
        var screen = ScreenClasses.OfDevice;
        float margin = ScreenClasses.SideMargin;
        // On a notched phone the cards move out 25 less than the skip button: with a margin of 60,
        // they move 35 and the button 60.
        float cardMargin = margin - (screen == ScreenClass.ExtraWide && KelCmn.IsIphoneX() ? NotchWidth : 0);
        float height = screen == ScreenClass.Tablet ? ScreenClasses.TabletMargin : 0;
        left_info.Node.X -= cardMargin;
        right_info.Node.X += cardMargin;
        char_info.Y += height;
        skip_btn.Node.XY += new Vector2(margin, -height);
        // The field has its full size once the margin reaches WideMargin, and never grows beyond
        // it. If WideMargin were 40, a margin of 0 would give 240 / 280, about 0.86.
        field.Scale = new(Math.Min(1, (HalfWidth + margin) / (HalfWidth + ScreenClasses.WideMargin)));

        Vector2 shift = screen switch
        {
            ScreenClass.Wide => new(-20, 20),
            ScreenClass.ExtraWide => new(-30, 30),
            ScreenClass.Medium => new(0, 20),
            _ => default,
        };
        // The start moves only vertically, the end in both directions. On an extra wide screen the
        // start shifts by (0, 30) and the end by (-30, 30), the same for both sides and not
        // mirrored.
        foreach (var tween in (MoveTween[])[left.TroopTween, right.TroopTween])
            (tween.From, tween.To) = (tween.From + (shift * Vector2.UnitY), tween.To + shift);
    }
}
