namespace Quillmor.Client.Players;

/// <summary>A small explanation that pops up over the commander's window. Any click closes it.</summary>
/// <typeparam name="T">The subclass itself.</typeparam>
public abstract class CharTipWin<T> : PopupWindow<T> where T : CharTipWin<T>
{
    private const float TipWidth = 210;

    private bool open_win;

    /// <summary>It outlives its dismissal, until the closing tween has ended.</summary>
    protected override bool IsKept => true;

    public static new T OpenWindow()
    {
        var window = Window<T>.OpenWindow();
        window.open_win = true;
        window.RevealPanel();
        return window;
    }

    public override void DismissPanel()
    {
        open_win = false;
        base.DismissPanel();
    }

    /// <param name="nextLevel">What the next level takes.</param>
    protected static Node Tip(Node title, Node description, Node nextLevel) =>
        Popup(title, description, Space(0), nextLevel).Wide(TipWidth);

    protected override void OnClickOutside() => DismissPanel();

    protected override void ScaleFinish()
    {
        if (!open_win)
            Node.Destroy();
    }
}
