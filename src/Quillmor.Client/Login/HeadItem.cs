/*
 * Draws a portrait under a shade and a selection mark, and passes itself to a callback when
 * tapped. It doesn't mark itself as chosen: the owner's callback sets Chosen on the portraits.
 */
namespace Quillmor.Client.Login;

/// <summary>One portrait of the character panel.</summary>
public sealed class HeadItem : View
{
    private const float Side = 72;
    private const float ShadeAlpha = 0.6f;

    private Sprite picture = null!;
    private Node SelectBg = null!, HeadBg = null!;
    private Action<HeadItem>? onClick;

    public uint Number { get; private set; }

    /// <summary>
    /// Exactly one of the two is active: the mark when chosen, the shade when not.
    /// </summary>
    public bool Chosen { set => (SelectBg.Active, HeadBg.Active) = (value, !value); }

    /// <summary>
    /// Needs the picture that Layout makes. Number 3, for example, shows the sprite "ruler3".
    /// </summary>
    public void InitialData(uint number, Action<HeadItem> onChoose) =>
        (Number, picture.SpriteName, onClick) = (number, $"ruler{number}", onChoose);

    protected override Node Layout() =>
        Layers(
                Portrait(out picture, size: Side),
                HeadBg = new Node(nameof(HeadBg)) { Alpha = ShadeAlpha }.On(Theme.Veil with { Radius = Theme.Radius }),
                SelectionMark(out SelectBg))
            .Sized(Side, Side).Tappable(() => onClick?.Invoke(this));
}
