namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>What a building is doing. Messages about a job carry <see cref="BUILDING"/> or <see cref="UPGRADING"/>.</summary>
public enum BuildingState : uint
{
    NORMAL = 0,

    /// <summary>Its first level is going up.</summary>
    BUILDING = 1,
    UPGRADING = 2,

    /// <summary>An empty plot or mint site.</summary>
    TILE = 3,
}

/// <summary>The ids that tell the two barracks apart.</summary>
public static class BuildingAutoID
{
    public const uint BARRACK_1 = 4;
    public const uint BARRACK_2 = 5;
}
