namespace Quillmor.Client.City;

/// <summary>A window that holds controls at which the guide's arrows point.</summary>
public interface IGuideTargets
{
    /// <summary>The control at which the arrow of that sort points, where this window holds it now.</summary>
    Node? GuideTarget(BuildingSort sort);
}
