namespace Quillmor.Client.City;

/// <summary>
/// The window of a building that takes orders: tabs with a list, and a panel for the chosen row that replaces them.
/// </summary>
public abstract class OrderingWindow<T> : BuildingWindow<T> where T : OrderingWindow<T>
{
    private const float FadeSeconds = 0.15f;

    private readonly Tween fade = new AlphaTween(0.5f, 1) { Duration = FadeSeconds };
    private Node tabs_frame = null!, order_panel = null!;

    protected static NewbieQuestManager Guide => NewbieQuestManager.instance;

    protected bool IsPanelOpen => order_panel.Active;

    public override void DismissPanel()
    {
        base.DismissPanel();
        Guide.HideUIPromptArrow();
    }

    protected override void OnEscape()
    {
        if (IsPanelOpen)
            ClosePanel();
        else
            DismissPanel();
    }

    protected Node TabsOrPanel(Node tabs, Node panel) =>
        Layers(BuildingFrame(tabs: tabs).Keep(out tabs_frame), panel.With(fade).Hidden().Keep(out order_panel));

    protected void ShowPanel(bool show)
    {
        (order_panel.Active, tabs_frame.Active) = (show, !show);
        if (show)
            fade.Restart();
    }

    /// <summary>The player leaves the panel without an order.</summary>
    protected void ClosePanel()
    {
        ShowPanel(false);
        RefreshData();
        Guide.HideUIPromptArrow();
    }
}
