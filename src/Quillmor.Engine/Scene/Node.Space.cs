using System.Numerics;

namespace Quillmor.Engine;

public sealed partial class Node
{
    private Vector3 position;

    /// <summary>
    /// Where the node's centre lies in its parent: y is up and smaller z is in front. For a node that a container
    /// lays out, this is an offset from its <see cref="Slot"/>. Depths add up along the tree, whatever its <see cref="Scale"/>.
    /// </summary>
    public Vector3 Position { get => position; set => position = value; }

    public float X { get => position.X; set => position.X = value; }

    public float Y { get => position.Y; set => position.Y = value; }

    public float Z { get => position.Z; set => position.Z = value; }

    /// <summary><see cref="Position"/> without its depth.</summary>
    public Vector2 XY { get => new(position.X, position.Y); set => position = new Vector3(value, position.Z); }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Multiplies the depths beneath this node, so that a deep scene fits between two windows.</summary>
    public float DepthScale { get; init; } = 1;

    /// <summary>Degrees about each axis: z turns counter-clockwise, and 180 about x or y mirrors.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Opacity, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Cuts the children's drawing and picking to this node's box.</summary>
    public bool Clips { get; set; }

    /// <summary>The camera that shows this subtree; null takes the parent's, at the top the stage's own.</summary>
    public Camera? SeenBy { get; set; }

    public Matrix3x2 ToWorld
    {
        get
        {
            EnsureLayout();
            return Parent == null ? LocalMatrix : LocalMatrix * Parent.ToWorld;
        }
    }

    public Vector3 WorldPosition
    {
        get => new(ToWorld.Translation, WorldZ);
        set
        {
            Matrix3x2.Invert(Parent?.ToWorld ?? Matrix3x2.Identity, out var fromWorld);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), fromWorld) - Slot;
            position = new Vector3(local, (value.Z - (Parent?.WorldZ ?? 0)) / (Parent?.DepthUnit ?? 1));
        }
    }

    /// <summary>The node's box in screen pixels, clipped or not. The node must be on a stage.</summary>
    public Bounds ScreenBounds => Bounds.Around(Size).Transform(ToScreen);

    /// <summary>From this node's units to screen pixels. The node must be on a stage.</summary>
    public Matrix3x2 ToScreen => ToWorld * Camera.ToScreen;

    private Camera Camera => SeenBy ?? Parent?.Camera ?? throw new InvalidOperationException($"'{this}' is not on a stage.");

    private float WorldZ => Parent == null ? position.Z : (position.Z * Parent.DepthUnit) + Parent.WorldZ;

    /// <summary>What a child's z of 1 comes to in the world.</summary>
    private float DepthUnit => DepthScale * (Parent?.DepthUnit ?? 1);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != Vector3.Zero)
            {
                var radians = Vector3.DegreesToRadians(Rotation);
                matrix *= Matrix3x2.CreateRotation(radians.Z) * Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
            }

            matrix.Translation = slot + XY;
            return matrix;
        }
    }

    /// <summary>A screen point, such as the pointer's, in this node's units.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>A movement on screen, such as a drag step, in this node's units.</summary>
    public Vector2 ScreenStepToLocal(Vector2 step) => ScreenToLocal(step) - ScreenToLocal(Vector2.Zero);

    private void SetLocalMatrix(Matrix3x2 local, float z)
    {
        float scaleX = new Vector2(local.M11, local.M12).Length();
        Scale = new Vector2(scaleX, scaleX == 0 ? 0 : local.GetDeterminant() / scaleX);
        Rotation = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11)));
        position = new Vector3(local.Translation - Slot, z);
    }
}
