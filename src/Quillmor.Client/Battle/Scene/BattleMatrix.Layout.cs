using System.Numerics;
using SkiaSharp;

namespace Quillmor.Client.Battle;

partial class BattleMatrix
{
    private const float PlateScale = 0.82f;

    /// <summary>In front of the commander's card too, which the topmost cell lies just below.</summary>
    private const float DamageDepth = -15;

    private static readonly Vector3 defense_anim_pos = new(5, 11, -5);

    private readonly MoveTween tween_position = new(new(0, 16), new(0, 40)) { Duration = 0.95f, Ease = Ease.Out };
    private readonly TintTween tween_color = new(SKColors.White, Theme.AccentColor) { Duration = 0.5f };
    private readonly ScaleTween tween_scale = new(1, 1.8f) { Duration = 0.35f, Ease = Ease.Overshoot };

    private Node troop_obj = null!, num_bg = null!;
    private Label troop_num_label = null!, hurt_label = null!;
    private AnimatedSprite TroopAnimation = null!, defense_anim = null!, defense_fire_anim = null!;

    /// <summary>The wake, and the soot of a launch. The ship's view places and plays them.</summary>
    internal AnimatedSprite dust_anim1 = null!, soot_anim = null!;

    /// <summary>The cell's own strikes, which its side lays over the field.</summary>
    internal BomberAnim bomber_obj = null!;

    /// <inheritdoc cref="bomber_obj"/>
    internal MissileAnim missile_obj = null!;

    /// <summary>The plane of a carrier's bombing run from this cell, on the path that its side lays over the enemy.</summary>
    internal Node aircraft_bomb_obj = null!;

    /// <summary>Adds a muzzle flash to the cell.</summary>
    internal AnimatedSprite NewFlash(Vector3 position, Vector3 rotation = default)
    {
        var node = Node.Add(Animated("fire_anim", out var flash));
        (node.Position, node.Rotation) = (position, rotation);
        return flash;
    }

    protected override void OnAttach()
    {
        // Wakes are placed as for the attacker, so the defender's are turned about.
        var wake = Animated(nameof(dust_anim1), out dust_anim1).At(-19, -9, 1);
        Node.Add(new Node("", wake) { Rotation = new(0, 0, side.Attack ? 0 : 180) });
        Node.Add(troop_obj = new Node(nameof(troop_obj),
            Animated(nameof(TroopAnimation), out TroopAnimation).At(0, 0, -0.5f),
            Animated(nameof(defense_fire_anim), out defense_fire_anim).At(5, 55, -5)));
        Node.Add(Animated(nameof(soot_anim), out soot_anim));
        Node.Add(Animated(nameof(defense_anim), out defense_anim));
        Node.Add(Column(Strong(out troop_num_label).Lines(1).Centered())
            .Spaced(0).Padded(new Insets(3, 2)).On(Theme.Plate).Keep(out num_bg).At(19, -18, -5.5f));
        num_bg.Scale = new(PlateScale);
        Node.Add(Styled(out hurt_label, Theme.Damage).Lines(1).Centered().At(0, 0, DamageDepth)
            .With(tween_position).With(tween_color).With(tween_scale));

        Rewinds(tween_position, () => hurt_label.Text = "");
        Rewinds(tween_color);
        Rewinds(tween_scale);
    }

    private static void Rewinds(Tween tween, Action? atEnd = null) => tween.Finished = () =>
    {
        if (!tween.IsForward)
            return;
        atEnd?.Invoke();
        tween.Play(forward: false);
    };

    private Node Animated(string name, out AnimatedSprite sprite, string defaultClip = "") =>
        new Node(name).With(sprite = new AnimatedSprite(side.Attack, defaultClip, side.TurnedParticles));
}
