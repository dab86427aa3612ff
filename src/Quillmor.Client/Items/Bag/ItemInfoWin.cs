using System.Numerics;

namespace Quillmor.Client.Items;

/// <summary>A tip that says what an item or a resource is. It floats above its opener, and any click closes it.</summary>
[Template(PrefabName.ItemInfoWin)]
public sealed class ItemInfoWin : Window<ItemInfoWin>
{
    private const float Seconds = 0.15f;

    private readonly MoveTween tween_position = new(new Vector2(0, -16), Vector2.Zero) { Duration = Seconds, Ease = Ease.Out };
    private readonly ScaleTween tween_scale = new(0.6f, 1) { Duration = Seconds, Ease = Ease.Out };
    private ItemSummary summary = null!;

    protected override float? FixedDepth => CommonData.GetMaxDepth() - 0.5f;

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

    protected override void OnClickOutside() => DismissPanel();

    protected override Node Layout()
    {
        tween_scale.Finished = DestroyWin;
        return Layers(Popup(Embed(out summary)).Wide(220).With(tween_position).With(tween_scale));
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
