/*
 * Tests a paged list that shows many items through a few surfaces, which are moved round and given
 * new page numbers as they leave the view. Build puts storage, surfaces and panel on the stage,
 * then sets the capacity and lets a frame pass; each paging test must call it before touching the
 * panel. Shift moves the panel by a set distance, while the drag test uses the pointer. The slots
 * record what they were last told to draw, so page numbers and content are checked separately.
 */
using System.Numerics;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Shell;

public sealed class PagingTests : IDisposable
{
    /// <summary>
    /// Must equal Rows times columns in Build, 2 * 3.
    /// </summary>
    private const int SlotsPerPage = 6;

    private readonly KitStage kit = new();
    private readonly PagingStorage storage = new();
    private PagingDraggablePanel panel = null!;

    /// <summary>
    /// Surfaces come in child order, which stays the same when they go round. Index 0 is therefore
    /// the same surface throughout, whatever page it carries.
    /// </summary>
    private PagingSurface[] Surfaces => [.. storage.Node.Children.Select(child => child.Get<PagingSurface>()!)];

    /// <summary>
    /// Sixty items make pages 0 to 9, so a wanted 99 is held to 9 and the surfaces take 7, 8 and 9.
    /// Both 23 and 24 items make four pages, which leaves the fifth surface hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 60, 0, new[] { 0, 1, 2 }, 0)]
    [InlineData(3, 60, 5, new[] { 4, 5, 6 }, 5)]
    [InlineData(3, 60, 99, new[] { 7, 8, 9 }, 9)]
    [InlineData(3, 60, -3, new[] { 0, 1, 2 }, 0)]
    [InlineData(4, 60, 5, new[] { 3, 4, 5, 6 }, 5)]
    [InlineData(5, 23, 2, new[] { 0, 1, 2, 3 }, 2)]
    [InlineData(5, 24, 9, new[] { 0, 1, 2, 3 }, 3)]
    [InlineData(3, 0, 1, new int[0], 0)]
    public void The_surfaces_take_the_pages_around_the_wanted_one(int surfaces, int items, int wanted, int[] pages, int inView)
    {
        Build(surfaces, items);
        storage.ResetAllSurfaces1(wanted);

        Assert.Equal(pages, Surfaces.Where(surface => surface.Visible).Select(surface => surface.gid));
        Assert.Equal(inView, storage.pagedDragID);
        // The last page may be partly filled: with 23 items page 3 has 18 to 22, and its sixth
        // slot must not be among the available ones.
        Assert.Equal(
            pages.SelectMany(page => Enumerable.Range(page * SlotsPerPage, SlotsPerPage)).Where(item => item < items),
            storage.GetAvailableItems().Select(cell => cell.Get<Slot>()!.Drawn));
    }

    [Fact]
    public void Surfaces_that_leave_the_view_go_round_in_both_directions()
    {
        Build(surfaces: 4, items: 60);

        Shift(-600);
        // A page is 210 wide and four surfaces span 840. After -600 the first two stand at -600
        // and -390, out of view, so each moves on by 840 to 240 and 450 and takes page 4 or 5.
        Assert.Equal([(4, 240), (5, 450), (2, -180), (3, 30)], Surfaces.Select(surface => (surface.gid, (int)surface.Node.X)));
        Assert.Equal(24, Surfaces[0].Node.Children[0].Get<Slot>()!.gid);

        Shift(1000);
        Assert.Equal([(0, 400), (1, 610), (2, 820), (3, 1030)], Surfaces.Select(surface => (surface.gid, (int)surface.Node.X)));
    }

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(-70, 1)]
    [InlineData(-170, 1)]
    [InlineData(70, 0)]
    public void A_drag_springs_to_a_whole_page(float way, int page)
    {
        Build(surfaces: 3, items: 60);
        int settled = -1;
        storage.onDragingPage += each => settled = each;

        kit.Stage.Pointer.MoveTo(kit.Pixel(70, 40));
        kit.Stage.Pointer.Press();
        kit.Pass();
        // The pointer also moves 10 units down, yet Y must stay 0, because the panel's scale lets
        // it move along X alone.
        kit.Stage.Pointer.MoveTo(kit.Pixel(70 + way, 50));
        kit.Stage.Pointer.Release();
        // Ninety frames are a second and a half, time for the spring to come to rest within 2
        // units of the page.
        for (int frame = 0; frame < 90; frame++)
            kit.Pass(1.0 / 60);

        Assert.Equal(page, settled);
        Assert.InRange(Surfaces[page].Node.X, -2, 2);
        Assert.Equal(0, Surfaces[page].Node.Y);
    }

    /// <summary>
    /// The node moves by whole units: 0.4 and 0.8 show as 0, and the third nudge reaches 1.2 and
    /// shows 1. Dropping the remainder would leave a slow drag stuck.
    /// </summary>
    [Fact]
    public void Fractions_of_a_unit_are_carried_over()
    {
        Build(surfaces: 3, items: 60);
        float Nudge()
        {
            panel.MoveRelative(new Vector2(0.4f, 0));
            return Surfaces[0].Node.X;
        }

        Assert.Equal([0, 0, 1], [Nudge(), Nudge(), Nudge()]);
    }

    [Fact]
    public void A_checkbox_shows_its_target_at_once_but_calls_only_after_the_first_frame()
    {
        var (target, receiver, box) = (new Node(), new Slot { gid = 7 }, new Checkbox());
        kit.Stage.Add(new Node().With(box).With(new MyCheckboxControlledObject
        {
            target = target,
            EventReceiver = new Node().With(receiver),
            FunctionName = nameof(Slot.ResetItem),
        }));
        Assert.False(target.Active);

        box.Checked = true;
        Assert.Equal((true, -1), (target.Active, receiver.Drawn));

        kit.Pass();
        // Clearing the box hides the target but calls nothing, even after the first frame.
        // Checking it again makes the call.
        box.Checked = false;
        Assert.Equal((false, -1), (target.Active, receiver.Drawn));
        box.Checked = true;
        Assert.Equal(7, receiver.Drawn);
    }

    public void Dispose() => kit.Dispose();

    private static Node Cell() =>
        new Node().On(Theme.Card).Sized(70, 90).Clickable().With(new Slot()).With(new PagingDragContents());

    private void Build(int surfaces, int items)
    {
        var pages = Enumerable.Range(0, surfaces)
            .Select(_ => new Node().With(new PagingSurface { template = Cell, Rows = 2, columns = 3 }));
        panel = new PagingDraggablePanel { Storage = storage, scale = Vector2.UnitX };
        // The view is 210 by 180 around its centre, so -105 and 90 put the storage at its top left
        // corner. Three cells of 70 by two of 90 fill it exactly.
        var view = new Node("", new Node("", [.. pages]).With(storage).At(-105, 90));
        (view.Clips, view.Scale) = (true, CommonData.iphonescale);
        kit.Stage.Add(view.Sized(210, 180).With(panel));
        storage.SetCapacity(items);
        kit.Pass();
    }

    private void Shift(float way)
    {
        panel.MoveRelative(new Vector2(way, 0));
        panel.SpringDrag();
        kit.Pass();
    }

    private sealed class Slot : PagingStorageSlot
    {
        /// <summary>
        /// Setting gid alone leaves Drawn as it was; it changes when ResetItem runs, and -1 means
        /// that has not happened yet.
        /// </summary>
        public override int gid { get; set; }

        public int Drawn { get; private set; } = -1;

        public override void ResetItem() => Drawn = gid;
    }
}
