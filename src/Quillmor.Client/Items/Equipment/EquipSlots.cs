namespace Quillmor.Client.Items;

/// <summary>What the six slots are called, and what an empty one shows.</summary>
internal static class EquipSlots
{
    public static (string Name, string EmptyIcon) Describe(this EquipType slot) => slot switch
    {
        EquipType.SATELLITE => ("Satellite", "satellite0"),
        EquipType.REACTOR => ("Reactor", "reactor0"),
        EquipType.FIRE_CONTROL => ("Fire control", "firecontrol0"),
        EquipType.RADAR => ("Radar", "radar0"),
        EquipType.AEW_PLANE => ("Aircraft", "awacs0"),
        EquipType.UUV => ("Drone", "sub0"),
        _ => ("", KelCmn.GetTransparentPic()),
    };
}
