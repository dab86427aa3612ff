namespace Quillmor.Client.Army;

/// <summary>A window that shows the ships of one fleet, under a card that says whose they are or what they do.</summary>
public abstract class FleetWindow<T> : Window<T> where T : FleetWindow<T>
{
    private const float Width = 320;

    private FleetView fleet = null!;

    public virtual void InitialData(ArmyDeploy[] army_array) => fleet.Show(army_array);

    protected Node FleetDialog(string title, Node card, params ReadOnlySpan<Node> buttons) =>
        Dialog(title, DismissPanel, Column(card, Embed(out fleet)), buttons).Wide(Width);
}
