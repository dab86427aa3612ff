using System.Numerics;

namespace Quillmor.Client.Battle;

/// <summary>
/// The overlay of a cell's fire support, hidden while idle, which its side lays over the field. It reports nothing: the cell
/// times the strike.
/// </summary>
public abstract class StrikeAnim(BattleMatrix cell) : Component
{
    private const float Depth = -12;
    private const float DuskSide = 1200;

    private readonly AlphaTween bg_tween = new(0, 1) { Duration = 0.35f };

    /// <summary>Where the cell that called the strike stands now, wherever its formation has got to.</summary>
    protected Vector2 Home => PlaceOf(cell.Node);

    /// <summary>The middle of the enemy's formation on the screen.</summary>
    protected Vector2 Target => cell.Side.Attack ? new(140, 16) : new(-135, -60);

    public abstract void Fire();

    protected override void OnAttach()
    {
        Node.Z = Depth;
        Node.Insert(0, new Node().On(Theme.Dusk).Sized(DuskSide, DuskSide).At(0, 0).With(bg_tween));
    }

    /// <summary>Shows the overlay and darkens the sea, until the given seconds from now.</summary>
    protected void Open(float brightens, float closes)
    {
        Visible = true;
        bg_tween.Play();
        BlackRevertDelay(brightens);
        CloseDelay(closes);
    }

    /// <summary>Adds a sprite in front of those added before, at the scale of the fleets.</summary>
    protected AnimatedSprite NewSprite(string clip, Vector2 at) =>
        Node.Add(new Node(clip) { XY = at, Scale = new(BattleSide.FleetScale) }).Add(new AnimatedSprite(cell.Side.Attack, clip));

    private void BlackRevertDelay(float delay) =>
        this.After(delay, () => bg_tween.Play(forward: false), nameof(BlackRevertDelay));

    private void CloseDelay(float delay) => this.After(delay, () => Visible = false, nameof(CloseDelay));

    /// <summary>Where a node of the field lies in the overlay.</summary>
    private Vector2 PlaceOf(Node node) =>
        Matrix3x2.Invert(Node.ToWorld, out var fromWorld) ? Vector2.Transform(node.ToWorld.Translation, fromWorld) : Vector2.Zero;
}
