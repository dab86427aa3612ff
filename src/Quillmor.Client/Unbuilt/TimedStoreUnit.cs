namespace Quillmor.Client.Unbuilt;

/// <summary>An offer of the timed shop, as far as its badge reads it.</summary>
public readonly record struct TimedStoreUnit(uint nType1, uint nExcelID2, byte Flag9);
