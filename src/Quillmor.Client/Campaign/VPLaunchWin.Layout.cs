using System.Numerics;

namespace Quillmor.Client.Campaign;

partial class VPLaunchWin
{
    /// <summary>The chart's picture, which reaches past both ends of the strip's travel.</summary>
    private const float ChartWidth = 1180, ChartHeight = 360, ChartCentre = 290;

    /// <summary>The chart's picture and the size at which it is shown.</summary>
    internal static (string Sprite, Vector2 Size) Chart => ("vp_chart", new(ChartWidth, ChartHeight));

    private const float BarY = 135, BottomY = -138, CloseX = 210, StarX = -150, HelpX = -215, ArrowX = 250;
    private const float StageWidth = 76, StageHeight = 70;

    /// <summary>The top bar's ground, and how far it reaches up past that, so that no water shows above it.</summary>
    private const float BarHeight = 30, Overhang = 12;

    /// <summary>Where the stages lie on the strip, left to right. The first is where the guide points.</summary>
    private static readonly Vector2[] StagePlaces =
    [
        new(-200, -31), new(-110, 32), new(-20, -42), new(70, 26), new(160, -36), new(250, 34),
        new(340, -30), new(430, 30), new(520, -40), new(610, 26), new(700, -32), new(790, 30),
    ];

    /// <summary>
    /// Where the dots of the course between two stages lie along it: in the open water between the islands, clear of the
    /// names under them.
    /// </summary>
    private static readonly float[] WaypointShares = [0.42f, 0.5f, 0.58f];

    /// <summary>The birds and buoys, each with the clip that it plays, and where it stands on the strip.</summary>
    private static readonly (string Clip, Vector2 At, float Side)[] Decorations =
    [
        ("vp_gull", new(-150, 70), 18), ("vp_gull", new(205, -70), 16), ("vp_gull", new(470, 72), 18),
        ("vp_gull", new(745, -74), 16), ("vp_buoy", new(-40, 40), 14), ("vp_buoy", new(395, -78), 14),
        ("vp_buoy", new(610, -70), 14), ("vp_buoy", new(830, -70), 14),
    ];

    private Node close_obj = null!, top_bar = null!, bottom_bar = null!, star_obj = null!, bg_obj = null!;
    private Node anim_obj = null!, help_obj = null!, arrow_obj = null!;
    private Label challenge_num_label = null!, total_star_label = null!;

    protected override Node Layout() =>
        Layers(Strip(), TopBar(), BottomBar()).Sized(ChartWidth, ChartHeight);

    private Node Strip()
    {
        var strip = new Node(nameof(bg_obj), Backdrop(Chart.Sprite).Sized(ChartWidth, ChartHeight).At(ChartCentre, 0))
            .With(new ChartStrip());
        for (int i = 1; i < StagePlaces.Length; i++)
        {
            foreach (float share in WaypointShares)
                strip.Add(Icon("vp_waypoint", 6).At(Between(i, share).X, Between(i, share).Y));
        }

        anim_obj = strip.Add(new Node(nameof(anim_obj)));
        foreach (var (clip, at, side) in Decorations)
        {
            anim_obj.Add(new Node(clip, [])
                .With(new Sprite($"{clip}_0")).With(new FrameAnimation()).With(new ChartDecoration(clip))
                .Sized(side, side).At(at.X, at.Y));
        }

        for (int i = 0; i < StagePlaces.Length; i++)
            strip.Add(StageButton(i).At(StagePlaces[i].X, StagePlaces[i].Y));
        bg_obj = strip;
        return strip.At(0, 0);
    }

    private static Vector2 Between(int next, float share) => Vector2.Lerp(StagePlaces[next - 1], StagePlaces[next], share);

    private static Node StageButton(int index)
    {
        uint stage = (uint)index + 1;
        var button = Column(
                Art($"vp_stage_{stage}").Sized(StageWidth, StageHeight - 16),
                OverArt($"{stage}. {KelCmn.GetVPInfoByID(stage, 1).Name}").Centered().Lines(1))
            .Spaced(0).Sized(StageWidth + 24, StageHeight).Clickable();
        button.Name = StagePrefix + index;
        button.Add(Layers(Icon("lock_icon", 14)).Sized(24, 24).On(Theme.Pill).Named("Lock").At(0, 6));
        return button;
    }

    private Node TopBar() =>
        new Node(nameof(top_bar),
            new Node().On(Theme.Plate).Sized(ChartWidth, BarHeight + Overhang).At(0, 4 + (Overhang / 2)),
            Title("Campaign").At(0, 0),
            Pill("star_active", out total_star_label).Keep(out star_obj).At(StarX, 0),
            IconButton("help_icon", OpenIntroWin).Keep(out help_obj).At(HelpX, 0),
            Icon("next_icon", 22).Keep(out arrow_obj).At(ArrowX, BottomY - BarY + 30).Hidden(),
            IconButton(KitSprites.Close, DismissPanel).Named("close_btn").Keep(out close_obj).At(CloseX, 0))
            .Keep(out top_bar).At(0, BarY);

    private Node BottomBar() =>
        Row(Muted("Tries left"), Strong(out challenge_num_label).Lines(1), Space(8),
                TextButton("Reset tries", ResetTryNum).Small().WithIcon("clock_icon"))
            .Padded(new Insets(Theme.Margin, 4)).On(Theme.Plate).Keep(out bottom_bar).At(0, BottomY);
}

/// <summary>A picture of the chart that plays its clip over and over, once the chart has started it.</summary>
public sealed class ChartDecoration(string clip) : Component
{
    private const float Rate = 6;

    public void PlayDefault() => Node.Get<FrameAnimation>()?.Play(clip, Rate, loops: true);
}

/// <summary>
/// Marks the strip as what a drag on it carries, as a list or a map is. The chart moves it itself, from the pointer's
/// position in each frame, so a drag step has nothing more to do here.
/// </summary>
public sealed class ChartStrip : Component, IDragHandler
{
    public void OnDrag(Vector2 step)
    {
    }
}
