namespace Quillmor.Client.Players;

/// <summary>How much of a resource the player has, against how much can be stored.</summary>
public readonly record struct ResourceStore(uint Stock, uint Capacity)
{
    public bool IsFull => Stock >= Capacity;

    public float Fill => IsFull ? 1 : (float)Stock / Capacity;

    /// <param name="kind">The kind of building that produces it.</param>
    public static ResourceStore Of(uint kind) => new(KelCmn.GetOwnResNumByBuilding(kind), PlayerFigures.Capacity(kind));

    public override string ToString() => $"{KelCmn.GetNumStr(Stock)}/{KelCmn.GetNumStr(Capacity)}";
}
