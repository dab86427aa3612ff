using System.Numerics;

namespace Quillmor.Client.Shell;

// The scales of windows, and their depth stack.
public static partial class CommonData
{
    private const float FirstDepth = -2;
    private const float LastDepth = -10;

    public static readonly Vector2 iphonescale = new(1f / 160);
    public static readonly Vector2 ipadscale = new(1f / 180);

    /// <summary>The depths in use; a smaller one lies further in front.</summary>
    public static readonly List<float> DepthList = [];

    /// <summary>Hands out a depth in front of all in use. Past the last one the stack begins anew.</summary>
    public static float GetDepth()
    {
        float depth = DepthList.Count == 0 ? FirstDepth : DepthList.Min() - 1;
        if (depth < LastDepth)
        {
            DepthList.Clear();
            return FirstDepth;
        }

        DepthList.Add(depth);
        return depth;
    }

    public static void SubDepth(float fDepth) => DepthList.Remove(fDepth);

    /// <summary>The frontmost window's depth, or 0 when none is open.</summary>
    public static float GetMaxDepth() => DepthList.Count == 0 ? 0 : DepthList.Min();
}
