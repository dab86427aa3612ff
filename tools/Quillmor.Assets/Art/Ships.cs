/*
 * Yields named pictures one by one: models afloat for every ship kind and level, standing mechs,
 * flat white silhouettes with their coin badges, and two plain hull targets. Afloat and Standing
 * work alike: they fill a model, fit a camera to it, then draw the model over a backdrop placed by
 * that same camera. Silhouette supplies the outline both for the small icons and for the badges.
 */
namespace Quillmor.Assets.Art;

/// <summary>The ships and mechs as lists and windows show them.</summary>
internal sealed class Ships : Family
{
    /// <summary>Turned a little towards the side view, a ship shows more of its fittings.</summary>
    private const float Heading = -8;
    private const int MechTroop = 5;

    /// <summary>
    /// The numbers go into the picture names only; a mech's look follows from its position here, so
    /// the order matters.
    /// </summary>
    private static readonly int[] MechLevels = [105, 110, 115, 125];

    public override IEnumerable<(string, Svg)> Draw()
    {
        // A kind added to the enum is picked up here unasked, but Silhouette gives it the mech's
        // outline until it has an arm of its own.
        foreach (var kind in Enum.GetValues<ShipKind>())
        {
            // Higher levels fill more of the picture: level 1 is fitted to 82.4, level 5 to 92.
            for (int level = 1; level <= ShipModels.Levels; level++)
                yield return ($"soldier{(int)kind}_{level}", Afloat(kind, level, 80 + (2.4f * level)));
            yield return ($"troop{(int)kind}", new Svg(20, 20).Fill(Silhouette(kind), White));
            yield return ($"troopicon{(int)kind}", Badge(Silhouette(kind)));
        }

        // Mechs share the carrier's name prefix, so their numbers must stay clear of the ship
        // levels above. Index counts from 0 and grades from 1: 105 is drawn as grade 1 and 125 as
        // grade 4.
        foreach (var (index, level) in MechLevels.Index())
            yield return ($"soldier{(int)ShipKind.Carrier}_{level}", Standing(index + 1));
        yield return ($"troop{MechTroop}", new Svg(20, 20).Fill(Silhouette(null), White));
        yield return ($"troopicon{MechTroop}", Badge(Silhouette(null)));
        yield return ("defender1", Target(Steel.Darker(0.35f)));
        yield return ("defender2", Target(Bad));
    }

    /// <summary>A side view on a grid of 100 by 100; that of the mech for no kind.</summary>
    public static string Silhouette(ShipKind? kind) => kind switch
    {
        ShipKind.Cruiser =>
            "M3 60h8v-8h13v8h4V48h4V34h9v14h4V32h4V18h3v14h6v12h3v6l3-5h8l14-5 1 3-12 5v4h5l14-4 1 3-11 4v5l15-2-12 18H8z",
        ShipKind.Destroyer =>
            "M5 63h9l-3-4 13-17 5-2v5L18 60v3h12l3-15h8l1 8 4-14h4l2-22h3l2 22h5l5 19h4l2-7h8l9-4 1 3-7 4v3l11-2-16 17H9z",
        ShipKind.Submarine => "M4 44h7l6 12q12-5 30-5l3-16h5V23h9v3h-6v9h7l3 16h14q15 1 15 12T82 74H40q-14 0-23-5l-6 8H4l3-14z",
        ShipKind.Carrier => "M2 54h22V42h5v-7h4V22h3v13h5v7h4v12h53v6l-9 3-7 13H13L9 63l-7-3zM56 28h4l5 6h10l14 2 6 3-32 3-5-2z",
        _ => "M10 18h22v10h4l5-8h18l5 8h4V18h22v24H66l-5 12 11 14-3 14h9v8H57l3-20-10-10-10 10 3 20H22v-8h9l-3-14 11-14-5-12H10z",
    };

    private static Svg Badge(string silhouette) =>
        new Svg(40, 40).Coin(Steel, Own.Darker(0.15f), "").Inset(50, 48, 62, svg => svg.Fill(silhouette, White));

    /// <summary>A hull from above, for the diagram of what a shot hits.</summary>
    private static Svg Target(Colour paint) =>
        new Svg(18, 9).Fill("M2 25Q25 4 55 4H88q10 0 10 10V36q0 10-10 10H55Q25 46 2 25z", paint)
            .Fill("M48 17H80V33H48z", paint.Lighter(0.45f));

    private static Svg Afloat(ShipKind kind, int level, float size)
    {
        var model = new Model();
        model.At(0, 0, heading: Heading).Ship(kind, level, Own);
        // The camera can be fitted only once the ship is in the model. The wake takes the same
        // camera and heading, so it lines up with the hull, and it is drawn first to lie beneath.
        var camera = model.Fit(50, 39, size);
        return model.Draw(new Svg(60, 48).Wake(camera, ShipModels.Length(kind, level), Heading), camera);
    }

    private static Svg Standing(int grade)
    {
        var model = new Model();
        model.At(0, 0, heading: 12).Mech(grade, Own);
        var camera = model.Fit(50, 39, 62 + (3 * grade));
        return model.Draw(new Svg(60, 48).Glow(camera.Origin.X, camera.Origin.Y, 28, 11, Night, 0.5f), camera);
    }
}
