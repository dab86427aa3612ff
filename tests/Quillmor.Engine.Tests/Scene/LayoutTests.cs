/*
 * Tests how nodes are sized and placed by Flow and Grid, which changes count as layout changes,
 * how a node keeps its place under a new parent, and which widgets a frame draws. The nested
 * Wrapping widget stands in for text: its height follows from the width it is offered, and it
 * counts its draws.
 */
using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine.Tests.Scene;

public class LayoutTests : SceneFixture
{
    [Fact]
    public void A_row_gives_the_rest_to_what_grows_and_wrapping_makes_it_taller()
    {
        var icon = Box("icon", 20, 10);
        var text = new Node().With(new Wrapping(length: 200)).Growing();
        var row = new Node("", icon, text).With(new Flow(FlowDirection.Row) { Gap = 4, Padding = 2 }).Wide(108);

        // Of the width of 108, padding takes 4, the icon 20 and the gap 4, which leaves 80. A
        // length of 200 needs three lines there, so 30 high, and the row adds its padding to make
        // 34. Slots are measured from the middle: -54 + 2 + 10 puts the icon at -42.
        Assert.Equal(new Vector2(80, 30), text.Size);
        Assert.Equal(new Vector2(108, 34), row.Size);
        Assert.Equal(new Vector2(-42, 0), icon.Slot);

        icon.Active = false;
        // A hidden child gives up its gap as well as its width, so the text gets 104 and needs
        // only two lines.
        Assert.Equal(new Vector2(104, 20), text.Size);
    }

    /// <summary>What is laid out anew counts as a change on the stage; what only moves, turns or fades does not.</summary>
    [Fact]
    public void The_stage_counts_the_changes_that_a_layout_follows_and_not_the_moves()
    {
        var cell = Box("cell", 10, 10);
        var row = Stage.Add(new Node("row", cell).With(new Flow(FlowDirection.Row)));
        Step();
        var changes = new List<bool>();
        // The order matters: the last two changes act on the "more" box that the one before them
        // added.
        foreach (var change in new Action[]
        {
            () => row.XY += Vector2.One, () => row.Alpha = 0.5f, () => row.Rotation = new Vector3(0, 0, 10),
            () => cell.Width = 20, () => row.Add(Box("more", 4, 4)), () => row.Children[^1].Active = false,
            () => row.Children[^1].Destroy(),
        })
        {
            long before = Stage.LayoutChanges;
            change();
            changes.Add(Stage.LayoutChanges != before);
        }

        Assert.Equal([false, false, false, true, true, true, true], changes);
    }

    [Theory]
    [InlineData(false, "item11 item100")]
    [InlineData(true, "item100 item11")]
    public void A_grid_leaves_no_hole_for_hidden_or_destroyed_cells(bool sortByName, string expected)
    {
        var grid = Stage.Add(new Node()).Add(new Grid { SortByName = sortByName });
        grid.Node.Add(Box("former", 50, 10));
        Step();

        grid.Clear();
        grid.Node.Add(Box("item11", 50, 10));
        grid.Node.Add(Box("hidden", 50, 10).Hidden());
        grid.Node.Add(Box("item100", 50, 30));

        // Only the two visible cells count, 10 + 30. Sizes and slots are read without a Step after
        // the changes.
        Assert.Equal(40, grid.Node.Size.Y);
        // Y points up, so descending order lists the cells from the top. Sorting by name compares
        // characters, not numbers, which puts item100 before item11.
        Assert.Equal(expected, string.Join(' ', grid.Cells.OrderByDescending(cell => cell.Slot.Y).Select(cell => cell.Name)));
    }

    [Fact]
    public void Moving_under_a_scaled_and_mirrored_parent_keeps_the_place_on_screen()
    {
        var wreck = Stage.Add(Box("wreck", 10, 10).At(30, 40, -1));
        var parent = Stage.Add(new Node { Position = new(5, 5, -3), Scale = new(2), Rotation = new(0, 180, 0) });
        // A corner is followed because the middle alone would not reveal a wrong scale or
        // mirroring: unless the mirroring is undone, this corner would land on the other side of
        // the wreck.
        var corner = Vector2.Transform(new Vector2(5, 5), wreck.ToScreen);

        wreck.MoveUnder(parent);

        Assert.True(Vector2.Distance(corner, Vector2.Transform(new Vector2(5, 5), wreck.ToScreen)) < 0.01f);
        Assert.Equal(-1, wreck.WorldPosition.Z);
    }

    [Fact]
    public void What_is_off_screen_clipped_or_covered_is_not_drawn_and_an_idle_frame_allocates_nothing()
    {
        // Each widget has one reason to be drawn or not: covered lies behind the opaque cover,
        // away is beyond the screen's edge, clipped sits at 50 in a clipping frame that reaches
        // only 10 from its middle, and shown is in plain view.
        Wrapping covered = new(), cover = new(opaque: true), away = new(), clipped = new(), shown = new();
        Stage.Add(Box("", 10, 10).With(covered).At(0, 0, 1));
        Stage.Add(Box("", 1280, 720).With(cover));
        Stage.Add(Box("", 10, 10).With(away).At(1000, 0));
        var frame = new Node("", Box("", 10, 10).With(clipped).At(50, 0), Box("", 10, 10).With(shown).Clickable())
        {
            Clips = true
        };
        Stage.Add(frame.Sized(20, 20));
        Stage.Add(new Node().With(new TurnTween(0, 360) { Repeat = Repeat.Loop, AutoPlay = true }).With(new Grid()));
        using var surface = SKSurface.Create(new SKImageInfo(64, 36));
        var canvas = surface.Canvas;
        void Frame()
        {
            Stage.Step();
            Stage.Draw(canvas, new SKRect(0, 0, 64, 36));

            // What the window asks of every frame that it shows.
            _ = Stage.IsAtRest(TimeSpan.FromSeconds(1.0 / 60));
        }

        // Two frames run first, so that what is allocated only once, on first use, is not counted
        // in the measured one.
        Frame();
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three frames have run, so what is visible was drawn three times and the rest not once.
        Assert.Equal([0, 3, 0, 0, 3], [covered.Drawn, cover.Drawn, away.Drawn, clipped.Drawn, shown.Drawn]);
    }

    /// <summary>Measures like a text of that length in lines 10 high.</summary>
    private sealed class Wrapping(float length = 0, bool opaque = false) : Widget
    {
        public int Drawn { get; private set; }

        public override bool IsOpaque => opaque;

        /// <summary>
        /// A length of 200 offered 80 measures 80 by 30. A length of zero still takes one line, so
        /// it is 10 high.
        /// </summary>
        public override Vector2 Measure(float maxWidth) =>
            new(Math.Min(length, maxWidth), 10 * Math.Max(1, MathF.Ceiling(length / maxWidth)));

        public override void Draw(in DrawContext context) => Drawn++;
    }
}
