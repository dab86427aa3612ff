namespace Quillmor.Client.TeamDungeon;

partial class BTStageWin
{
    /// <summary>The chart's picture, which reaches past both ends of the background's travel.</summary>
    private const float ChartWidth = 1240, ChartHeight = 360, ChartCentre = 280;

    /// <summary>The chart's picture and the size at which it is shown.</summary>
    internal static (string Sprite, System.Numerics.Vector2 Size) MapPicture => ("bt_map", new(ChartWidth, ChartHeight));

    private const float BarY = 135, BottomY = -138, CornerX = 212;

    private Node top_bar = null!, top_right_obj = null!, top_left_obj = null!, bg_obj = null!, stage_root = null!;
    private Label try_num_label = null!;

    protected override Node Layout() =>
        Layers(Chart(), TopBar(), BottomBar()).Sized(ChartWidth, ChartHeight);

    // The stage buttons lie under the background, so that they move with it.
    private Node Chart() =>
        new Node(nameof(bg_obj),
                Backdrop(MapPicture.Sprite).Sized(ChartWidth, ChartHeight).At(ChartCentre, 0),
                new Node(nameof(stage_root)).Keep(out stage_root).At(0, 0))
            .With(new ChartStrip()).Keep(out bg_obj).At(0, 0);

    private Node TopBar() =>
        new Node(nameof(top_bar),
                new Node().On(Theme.Plate).Sized(ChartWidth, 30).At(0, 4),
                Title(MB_TEXT.BT_TITLE.Text()).At(0, 0),
                new Node(nameof(top_left_obj), IconButton("help_icon", ShowHelpInfo).Named("help_btn")).Keep(out top_left_obj)
                    .At(-CornerX, 0),
                new Node(nameof(top_right_obj), IconButton(KitSprites.Close, DismissPanel).Named("close_btn"))
                    .Keep(out top_right_obj).At(CornerX, 0))
            .Keep(out top_bar).At(0, BarY);

    private Node BottomBar() =>
        Row(Strong(out try_num_label).Lines(1), Space(8), TextButton("Reset tries", ResetTryNum).Small().WithIcon("clock_icon"))
            .Padded(new Insets(Theme.Margin, 4)).On(Theme.Plate).At(0, BottomY);
}
