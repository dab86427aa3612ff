namespace Quillmor.Assets.Art;

/// <summary>
/// The lottery's boxes, shut and opened, and the lights that sweep over the timed shop. The free draw's box is a crate tied
/// with rope, the paid draw's a gilded chest.
/// </summary>
internal sealed class Lottery : Family
{
    public override IEnumerable<(string, Svg)> Draw()
    {
        yield return ("draw_box1", Box(m => Crate(m, shut: true)));
        yield return ("draw_box1_open", Box(m => Crate(m, shut: false), Lamplight));
        yield return ("draw_box2", Box(m => Chest(m, shut: true)));
        yield return ("draw_box2_open", Box(m => Chest(m, shut: false), Gold));
        yield return ("shop_light1", Light(60, 0.34f));
        yield return ("shop_light2", Light(30, 0.22f));
    }

    /// <summary>A box on a sheet of 80 by 48, with the glow of what lies inside when it is open.</summary>
    private static Svg Box(Action<Model> build, Colour? shine = null)
    {
        var svg = new Svg(80, 48);
        if (shine is { } light)
            svg.Glow(50, 22, 34, 20, light, 0.9f);
        return svg.Solids(build, 50, 31, 56);
    }

    private static void Crate(Model m, bool shut)
    {
        m.Box(0, 0, 0, 10, 8, 5, Timber).Ribs(3.3f, Timber.Darker(0.3f), 0.12f).Band(0.45f, 0.55f, Sand.Darker(0.2f));
        if (shut)
        {
            m.Box(0, 0, 5, 10.6f, 8.6f, 1.2f, Timber.Lighter(0.1f)).Band(0, 1, Timber.Darker(0.15f)).Top(Timber.Lighter(0.15f));
            m.Box(0, 0, 6.2f, 1.2f, 8.7f, 0.4f, Sand.Darker(0.2f));
        }
        else
        {
            m.Box(0, 0, 4.7f, 9, 7, 0.3f, Lamplight);
            m.Box(0, -4.6f, 5, 10.6f, 1.2f, 7, Timber.Lighter(0.1f)).Band(0, 1, Timber.Darker(0.15f));
        }
    }

    private static void Chest(Model m, bool shut)
    {
        m.Box(0, 0, 0, 10, 7, 4.5f, Violet).Ribs(4.6f, Gold, 0.22f).Band(0.85f, 1, Gold);
        if (shut)
        {
            m.Vault(0, 0, 4.5f, 10, 7, 3, Violet).Band(0.2f, 0.31f, Gold).Band(0.69f, 0.8f, Gold);
            m.Box(0, 3.8f, 2.8f, 1.8f, 0.6f, 2.4f, Gold).Panel(2, 0.38f, 0.62f, 0.25f, 0.65f, Night);
        }
        else
        {
            m.Box(0, 0, 4.2f, 9, 6, 0.3f, Gold.Lighter(0.3f));
            m.Box(0, -4, 4.5f, 10, 1, 6, Violet).Band(0.2f, 0.31f, Gold).Band(0.69f, 0.8f, Gold);
        }
    }

    /// <summary>A slanted band of light that is strongest along its middle.</summary>
    private static Svg Light(float width, float strength)
    {
        var svg = new Svg(width, 260);
        var glare = svg.Between(new(0, 0), new(100, 0), White.Faded(0), White.Faded(strength), White.Faded(0));
        float height = svg.Size.Y;
        return svg.Fill($"M30 0H100L70 {height}H0z", glare);
    }
}
