using System.Numerics;

namespace Quillmor.Client.Items;

/// <summary>
/// A tip that says what an item or a resource is. It floats above its opener, and any press closes it: one on the tip
/// itself does nothing else, and one beside it goes on to what lies there, so that the opener's close button or another
/// reward takes it at once.
/// </summary>
[Template(PrefabName.ItemInfoWin)]
public sealed class ItemInfoWin : Window<ItemInfoWin>
{
    private const float Seconds = 0.15f;
    private const float InFront = 0.5f;

    private readonly MoveTween tween_position = new(new Vector2(0, -16), Vector2.Zero) { Duration = Seconds, Ease = Ease.Out };
    private readonly ScaleTween tween_scale = new(0.6f, 1) { Duration = Seconds, Ease = Ease.Out };
    private ItemSummary summary = null!;

    /// <summary>
    /// Just in front of the frontmost window, also of one that keeps a depth of its own outside the stack, as the login
    /// rewards do: behind its opener it would show nothing there, and stay over the city to take the next click.
    /// </summary>
    protected override float? FixedDepth =>
        App.Stage.Root.SelfAndDescendants().Select(node => node.Get<Window>())
            .Where(window => window != null && window != this && window.Node.Active)
            .Aggregate(CommonData.GetMaxDepth(), (front, window) => MathF.Min(front, window!.Node.Z)) - InFront;

    protected override bool HasVeil => false;

    public static new ItemInfoWin OpenWindow()
    {
        var window = Window<ItemInfoWin>.OpenWindow();
        window.Animate(opening: true);
        return window;
    }

    /// <param name="nExcelID">An item, or 1 to 4 for a resource.</param>
    public void InitialData(uint nExcelID) => summary.Show(KelCmn.GetItemDetailByID(nExcelID));

    public override void DismissPanel() => Animate(opening: false);

    protected override void Update()
    {
        if (tween_scale.IsForward && Stage.Pointer.Phase == PointerPhase.Began)
            DismissPanel();
    }

    protected override Node Layout()
    {
        tween_scale.Finished = DestroyWin;
        Node.Get<Modal>()!.PassesClicks = true;
        return Layers(Popup(Embed(out summary)).Wide(220).With(new HitArea()).With(tween_position).With(tween_scale));
    }

    private void Animate(bool opening)
    {
        tween_position.Play(opening);
        tween_scale.Play(opening);
    }

    private void DestroyWin()
    {
        if (!tween_scale.IsForward)
            base.DismissPanel();
    }
}
