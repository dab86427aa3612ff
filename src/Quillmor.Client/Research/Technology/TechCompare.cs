namespace Quillmor.Client.Research;

/// <summary>Orders technologies by id, those that can be researched now first.</summary>
public sealed class TechCompare : IComparer<uint>
{
    public int Compare(uint x, uint y) => (!UniversityWin.CheckStatus(x), x).CompareTo((!UniversityWin.CheckStatus(y), y));
}
