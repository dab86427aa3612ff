/*
 * Yields three 64 by 64 medallions under their names: Medallion lays down glow, laurel and discs,
 * and Draw puts the charge on top.
 */
namespace Quillmor.Assets.Art;

/// <summary>The wreathed medallions of the banners: a victory, a defeat, a promotion.</summary>
internal sealed class Emblems : Family
{
    private const int Size = 64;
    private const string Star = "M50 28.5l4.8 13 13.8.5-10.9 8.5 3.8 13.3L50 56.1l-11.5 7.7 3.8-13.3L31.4 42l13.8-.5z";
    private const string Chevrons = "M50 29l15 11v8L50 37 35 48v-8zM50 43l15 11v8L50 51 35 62v-8z";

    public override IEnumerable<(string, Svg)> Draw()
    {
        var victory = Medallion(wreath: Amber, rim: Gold, field: Own);
        yield return ("emblem_victory", victory.Fill(Star, victory.Sheen(Gold)));

        var promotion = Medallion(wreath: Good, rim: Gold, field: Navy);
        yield return ("emblem_level_up", promotion.Fill(Chevrons, promotion.Sheen(Gold)));

        // Read right to left, the transform moves the middle of the anchor's 24-unit grid to the
        // origin, enlarges and tilts it, then sets it on the medallion's centre at 50, 47.
        yield return ("emblem_defeat", Medallion(wreath: Steel.Darker(0.3f), rim: Steel, field: Enemy.Darker(0.4f))
            .Group("translate(50 47) rotate(24) scale(1.6) translate(-12 -12)", svg => svg.Stroke(Glyphs.Anchor, Plaster, 2)));
    }

    private static Svg Medallion(Colour wreath, Colour rim, Colour field)
    {
        var svg = new Svg(Size, Size).Glow(50, 47, 50, 50, wreath, 0.3f).Laurel(wreath, 50, 47, 39);
        // The field, radius 24, must follow the rim, radius 28, so that a ring 4 wide stays
        // visible.
        return svg.Circle(50, 47, 28, svg.Sheen(rim)).Circle(50, 47, 24, svg.Sheen(field));
    }
}
