namespace Quillmor.Assets.Art;

/// <summary>
/// The crystal caves: the scene's grotto with a ledge for each of its ten caves, and the cave itself, a rock with a dark mouth
/// and violet crystals breaking out of it.
/// </summary>
internal sealed class CrystalCaves : Family
{
    private const float Width = 568, Height = 320;

    /// <summary>The caves' places in the scene, from its centre with y upwards, slot by slot.</summary>
    private static readonly Vector2[] Places =
    [
        new(-198.5f, -61.7f), new(-74.1f, -81.9f), new(80, -84), new(198, -33.6f), new(77, 13.6f),
        new(-63, 20), new(-195.7f, 74), new(-88, 118), new(32, 118), new(164, 105),
    ];

    public override IEnumerable<(string, Svg)> Draw() =>
    [
        ("crystal_cave_bg", Grotto()),
        ("crystal_cave", Cave()),
    ];

    /// <summary>Dark water under a vault of rock, lit from below by the crystals; a pale ledge where each cave stands.</summary>
    private static Svg Grotto()
    {
        var svg = new Svg(Width, Height, Width);
        svg.Rect(0, 0, Width, Height, 0, svg.Linear(Night.Darker(0.3f), Sea.Darker(0.45f), Sea.Darker(0.25f)));
        svg.Fill(Vault(top: true), Gunmetal.Darker(0.45f)).Fill(Vault(top: false), Gunmetal.Darker(0.3f), 0.85f);
        foreach (float x in (float[])[-10, Width + 10])
            svg.Ellipse(x, Height / 2, 46, Height * 0.7f, Gunmetal.Darker(0.5f), 0.9f);
        for (int row = 0; row < 7; row++)
        {
            for (int wave = 0; wave < 9; wave++)
            {
                float x = (wave * 68) + ((row * 29) % 68), y = 150 + (row * 24);
                svg.Stroke($"M{x} {y}q5-4 10 0t10 0", White, 1.2f, 0.12f);
            }
        }

        foreach (var place in Places)
        {
            float x = (Width / 2) + place.X, y = (Height / 2) - place.Y + 10;
            svg.Glow(x, y - 4, 40, 22, Violet.Lighter(0.2f), 0.25f)
                .Ellipse(x, y + 2, 34, 11, Gunmetal.Darker(0.2f))
                .Ellipse(x, y, 32, 9, svg.Linear(IsletProps.Stone, Gunmetal));
        }

        return svg;
    }

    /// <summary>The rock of the vault along the top edge, hanging down in points: the far row, or the near one.</summary>
    private static string Vault(bool top)
    {
        const int Teeth = 14;
        float depth = top ? 4 : 8, reach = top ? 16 : 10;
        var points = new List<Vector2> { new(0, 0) };
        for (int tooth = 0; tooth <= Teeth; tooth++)
        {
            float x = Width * tooth / Teeth, wobble = ((tooth * 37) + (top ? 0 : 11)) % 13;
            points.Add(new(x, depth + wobble));
            if (tooth < Teeth)
                points.Add(new(x + (Width / Teeth / 2), depth + reach + wobble));
        }

        points.Add(new(Width, 0));
        return Svg.Polygons(points);
    }

    /// <summary>A heap of rock around a black mouth, with crystals on its shoulders.</summary>
    private static Svg Cave()
    {
        var svg = new Svg(56, 48);
        return svg.Solids(m =>
        {
            m.Rock(0, 0, 14, 9, IsletProps.Stone.Darker(0.1f));
            m.Rock(-8, 6, 8, 6, IsletProps.Stone);
            m.Rock(7, -7, 7, 5, IsletProps.Stone.Lighter(0.08f));
            m.Box(8, 6, 0, 1.5f, 6, 4, Night);
            Motifs.Crystals(m.At(-6, -5, 7, scale: 1.1f));
            Motifs.Crystals(m.At(5, 4, 5, heading: 40, scale: 0.8f));
        }, 50, 50, 84);
    }
}
