namespace Quillmor.Assets.Art;

/// <summary>
/// The campaign: its long sea chart, an island fortress for each stage that grows with the stage, the plate of a level,
/// the stars it is won with, and the gulls and buoys that move on the chart.
/// </summary>
internal sealed class CampaignChart : Family
{
    private const int Stages = 12, Frames = 4;
    private const float ChartWidth = 1180, ChartHeight = 360;

    public override IEnumerable<(string, Svg)> Draw()
    {
        yield return ("vp_chart", Chart());
        for (int stage = 1; stage <= Stages; stage++)
            yield return ($"vp_stage_{stage}", Fortress(stage));
        yield return ("vp_waypoint", new Svg(6, 6).Circle(50, 50, 42, Night, 0.6f).Circle(50, 50, 28, Lamplight));
        yield return ("vp_level_btn", LevelPlate());
        yield return ("star_black", new Svg(16, 16).Glyph(Glyphs.Star, "#4a7396", fill: Night));
        yield return ("bigstar_active", BigStar(Gold, Lamplight));
        yield return ("bigstar_black", BigStar(Gunmetal, Night.Lighter(0.12f)));
        for (int frame = 0; frame < Frames; frame++)
        {
            yield return ($"vp_gull_{frame}", Gull(frame));
            yield return ($"vp_buoy_{frame}", Buoy(frame));
        }
    }

    /// <summary>Open sea, lighter towards the shallows along the bottom edge, with rows of little waves.</summary>
    private static Svg Chart()
    {
        var svg = new Svg(ChartWidth, ChartHeight, ChartWidth);
        svg.Rect(0, 0, ChartWidth, ChartHeight, 0, svg.Linear(Sea.Darker(0.18f), Sea, Sea.Mix(Shallows, 0.25f)));
        for (int row = 0; row < 9; row++)
        {
            for (int wave = 0; wave < 15; wave++)
            {
                float x = (wave * 81) + ((row * 37) % 81), y = 22 + (row * 38);
                svg.Stroke($"M{x} {y}q6-5 12 0t12 0", White, 1.6f, 0.18f);
            }
        }

        foreach (var (x, y, r) in new[] { (60f, 300f, 30f), (480f, 40f, 24f), (930f, 320f, 34f), (1120f, 60f, 22f) })
            new Islet(new(x, y), r, (int)x).Draw(svg, Grass.Darker(0.1f), m => m.Grove(1.4f, 0, 0, 5, 3, -4, 4));
        return svg;
    }

    /// <summary>Walls, towers and a keep on an island; a later stage has more towers, taller walls and darker stone.</summary>
    private static Svg Fortress(int stage)
    {
        var svg = new Svg(76, 54);
        float grow = (stage - 1) / (float)(Stages - 1);
        var stone = Concrete.Mix(Gunmetal, 0.55f * grow);
        return new Islet(new(50, 52), 40, stage).Draw(svg, Grass.Mix(Sand, 0.3f * grow), m =>
        {
            float wall = 3 + (4 * grow);
            m.Box(0, 0, 0, 18, 14, wall, stone).Top(stone.Darker(0.1f));
            int towers = 1 + ((stage - 1) / 3);
            foreach (var corner in Outline.Rectangle(0, 0, 18, 14).Take(towers))
                m.Cylinder(corner.X, corner.Y, 0, 2.6f, wall + 4, stone.Lighter(0.1f)).Band(0.85f, 1, Enemy.Darker(0.2f));
            m.Box(1, -1, wall, 8, 7, 4 + (5 * grow), stone.Lighter(0.15f)).Windows(1);
            m.Gable(1, -1, wall + 4 + (5 * grow), 9, 8, 3, Brick.Mix(Enemy, grow));
            m.At(-3, -3, wall + 7 + (5 * grow)).Flag(6, Enemy);
        }, ground: 16);
    }

    private static Svg LevelPlate()
    {
        var svg = new Svg(60, 60);
        return svg.Circle(50, 50, 48, Steel.Darker(0.2f))
            .Circle(50, 50, 45, svg.Radial(50, 38, 60, Own.Lighter(0.2f), Own.Darker(0.35f)))
            .Circle(50, 50, 36, Night, 0.35f);
    }

    private static Svg BigStar(Colour rim, Colour face)
    {
        var svg = new Svg(35, 33);
        string star = Svg.Polygons(Outline.Star(50, 52, 48));
        return svg.Fill(star, svg.Sheen(rim)).Fill(Svg.Polygons(Outline.Star(50, 53, 36)), svg.Linear(face.Lighter(0.3f), face));
    }

    /// <summary>A gull seen from above, its wings beating through the frames.</summary>
    private static Svg Gull(int frame)
    {
        float lift = (float[])[-14, -4, 8, -4] is var lifts ? lifts[frame] : 0;
        var svg = new Svg(18, 18);
        var (tip, up, down) = (50 + lift, 38 + lift, 46 + lift);
        string wings = $"M8 {tip}Q30 {up} 50 52Q70 {up} 92 {tip}Q70 {down} 50 60Q30 {down} 8 {tip}z";
        return svg.Ellipse(50, 78, 20, 5, Night, 0.2f).Fill(wings, White).Stroke(wings, Steel, 2)
            .Ellipse(50, 55, 6, 9, Plaster).Circle(50, 46, 4, Amber);
    }

    /// <summary>A red and white buoy whose light blinks and which bobs on its ring of foam.</summary>
    private static Svg Buoy(int frame)
    {
        var svg = new Svg(14, 14);
        float bob = frame is 1 or 2 ? 3 : 0;
        svg.Ellipse(50, 80, 30, 10, White, 0.45f);
        var m = new Model();
        m.Cylinder(0, 0, 0, 3, 2, Enemy);
        m.Cylinder(0, 0, 2, 2, 5, White, topRadius: 1.4f).Band(0.5f, 0.75f, Enemy);
        if (frame == 0)
            m.Glow(0, 0, 8, 3, Lamplight, 0.9f);
        var camera = m.Fit(50, 60 - bob, 70);
        return m.Draw(svg, camera);
    }
}
