using System.Numerics;

namespace Quillmor.Engine;

/// <summary>Setters that return the node, so that a layout is one expression.</summary>
public static class NodeChaining
{
    extension(Node node)
    {
        public Node Named(string name) => node.Set(n => n.Name = name);

        /// <summary>Hands the node to a field of the layout's owner.</summary>
        public Node Keep(out Node kept) => kept = node;

        /// <summary>Hands the node's first <typeparamref name="T"/> to a field of the layout's owner.</summary>
        public Node Keep<T>(out T kept) where T : Component
        {
            kept = node.GetInChildren<T>() ?? throw new InvalidOperationException($"'{node}' has no {typeof(T).Name}.");
            return node;
        }

        public Node Hidden() => node.Set(n => n.Active = false);

        public Node Sized(float width, float height) => node.Set(n => n.Size = new Vector2(width, height));

        public Node Wide(float width) => node.Set(n => n.Width = width);

        public Node Tall(float height) => node.Set(n => n.Height = height);

        /// <summary>Takes a share of the room that is left along its row or column.</summary>
        public Node Growing(float share = 1) => node.Set(n => n.Grow = share);

        public Node Aligned(Align? x = null, Align? y = null) =>
            node.Set(n => (n.AlignX, n.AlignY) = (x ?? n.AlignX, y ?? n.AlignY));

        /// <summary>Pins the node to a point of its parent, outside any row or column.</summary>
        public Node At(float x, float y, float z = 0) => node.Set(n => (n.Pinned, n.Position) = (true, new Vector3(x, y, z)));

        /// <summary>Makes the node take clicks; <paramref name="onClick"/> is the action bound in the layout.</summary>
        public Node Clickable(Action? onClick = null) => node.With(new HitArea { Bound = onClick });

        public Node Set(Action<Node> change)
        {
            change(node);
            return node;
        }
    }
}
