namespace Quillmor.Client.City;

/// <summary>A window that holds controls at which the guide's arrows point.</summary>
public interface IGuideTargets
{
    /// <summary>The control at which the arrow of that sort points, where this window holds it now.</summary>
    Node? GuideTarget(BuildingSort sort);
}

/// <summary>
/// The guide's four steps through a window that orders from a list: its tab, the first row's select button, the button
/// that places the order, and the window's close button.
/// </summary>
public readonly record struct OrderingSteps(BuildingSort Tab, BuildingSort Select, BuildingSort Order, BuildingSort Close)
{
    /// <summary>The control of the step of that sort, or null for a sort that is none of the four.</summary>
    public Node? Target(BuildingSort sort, Node tab, Node? firstSelect, Node order, Node? close) =>
        sort == Tab ? tab : sort == Select ? firstSelect : sort == Order ? order : sort == Close ? close : null;
}
