using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillmor.Engine;

/// <summary>A node as it lies on the screen.</summary>
/// <param name="Clip">The part of the screen that it may draw in and be clicked in.</param>
/// <param name="Order">Its place in the tree, which decides between equal depths.</param>
public readonly record struct Placed(Node Node, Matrix3x2 ToScreen, Bounds Clip, float Alpha, int Layer, float Z, int Order)
    : IComparable<Placed>
{
    /// <summary>The node's box in screen pixels, before clipping.</summary>
    public Bounds Bounds => Bounds.Around(Node.SettledSize).Transform(ToScreen);

    /// <summary>What lies further back comes first.</summary>
    public int CompareTo(Placed other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer) : Z != other.Z ? other.Z.CompareTo(Z) : Order.CompareTo(other.Order);
}

/// <summary>Flattens the tree into the one back-to-front order that drawing, picking and keys all follow.</summary>
internal sealed class DisplayList(Stage stage)
{
    private readonly List<Placed> placed = [];

    /// <summary>Settles the layout and lists what is on screen now.</summary>
    public ReadOnlySpan<Placed> Rebuild()
    {
        placed.Clear();
        var screen = new Bounds(Vector2.Zero, stage.ScreenSize);
        Visit(stage.Root, Matrix3x2.Identity, new Placed(stage.Root, Matrix3x2.Identity, screen, 1, 0, 0, 0), depthUnit: 1);
        var span = CollectionsMarshal.AsSpan(placed);
        span.Sort();
        return span;
    }

    /// <summary>Forgets the nodes of the last rebuild.</summary>
    public void Clear() => placed.Clear();

    /// <summary>The frontmost hit area at a point, as of the last rebuild.</summary>
    public HitArea? Pick(Vector2 point) => Pick(point, placed.Count - 1);

    /// <summary>The frontmost hit area at a point that lies behind the given one, as of the last rebuild.</summary>
    public HitArea? PickBehind(Vector2 point, HitArea front)
    {
        int i = placed.Count - 1;
        while (i >= 0 && placed[i].Node != front.Node)
            i--;
        return i < 0 ? null : Pick(point, i - 1);
    }

    private HitArea? Pick(Vector2 point, int from)
    {
        for (int i = from; i >= 0; i--)
        {
            var item = placed[i];
            if (item.Node.Get<HitArea>() is { IsRunning: true } area && item.Clip.Contains(point)
                && Matrix3x2.Invert(item.ToScreen, out var toLocal) && area.Contains(Vector2.Transform(point, toLocal)))
            {
                return area;
            }
        }

        return null;
    }

    private void Visit(Node node, in Matrix3x2 parentToWorld, in Placed parent, float depthUnit)
    {
        node.SettleLayout();
        var local = node.LocalMatrix;
        var toWorld = local * parentToWorld;
        var item = new Placed(
            node,
            node.SeenBy == null ? local * parent.ToScreen : toWorld * node.SeenBy.ToScreen,
            parent.Clip,
            parent.Alpha * node.Alpha,
            node.SeenBy?.Layer ?? parent.Layer,
            parent.Z + (node.Z * depthUnit),
            placed.Count);
        if (Shows(item))
            placed.Add(item);

        if (node.Clips)
            item = item with { Clip = item.Clip.Intersect(item.Bounds) };
        if (item.Clip.IsEmpty)
            return;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsLive)
                Visit(node.Children[i], toWorld, item, depthUnit * node.DepthScale);
        }
    }

    private static bool Shows(in Placed item)
    {
        float overhang = -1;
        var components = item.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Modal { Enabled: true })
                return true;
            if (components[i] is Widget { Enabled: true } widget)
                overhang = Math.Max(overhang, widget.Overhang);
            else if (components[i] is HitArea)
                overhang = Math.Max(overhang, 0);
        }

        return overhang >= 0
            && Bounds.Around(item.Node.SettledSize).Inflate(overhang).Transform(item.ToScreen).Overlaps(item.Clip);
    }
}
