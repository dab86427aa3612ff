namespace Quillmor.Core.Protocol.CMNCMD;

/// <summary>The two lotteries, which are also the tabs of the lottery window.</summary>
public enum DrawType : uint
{
    NORMAL_DRAW = 1,
    HIGH_DRAW = 2,
}
