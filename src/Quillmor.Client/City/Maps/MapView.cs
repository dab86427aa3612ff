using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>
/// A flat map under a camera of its own, which the pointer drags and the wheel zooms in steps. It is kept within bounds
/// in which it covers the screen. The city and the farm are the two of them.
/// </summary>
public abstract class MapView : Component, IWheelHandler
{
    protected const float GlideSpeed = 450;

    private const float ZoomStep = 0.15f;

    /// <summary>The screen's width over the longest move of one drag step.</summary>
    private const int LongestStepPerScreen = 4;

    /// <summary>The picture overlaps the bounds, which the farm rounds, so that nothing shows through at an edge.</summary>
    private const float Bleed = 4;

    private static readonly Vector3 Parked = new(1000, 0, 0);

    private bool ispress;
    private Vector2 PrePosition;

    protected MapView(int layer) => mycamera = new Camera { Layer = layer };

    /// <summary>The map's root. Its position is the pan, in map units.</summary>
    public Node MainCityObj { get; } = new(nameof(MainCityObj));

    public Camera mycamera { get; }

    public Node city_prompt_arrow { get; } = GuideArrow.OverMap(nameof(city_prompt_arrow));

    /// <summary>The zoom: a smaller size shows the map larger.</summary>
    public float CameraSize => mycamera.Size;

    /// <summary>The upper bounds of the pan.</summary>
    public Vector2 TopRight { get; private set; }

    /// <summary>The lower bounds of the pan.</summary>
    public Vector2 LowerLeft { get; private set; }

    protected Node MainCityBg { get; } = new(nameof(MainCityBg));

    protected float normal_camerasize { get; private set; } = 1;

    protected float min_camerasize { get; private set; }

    protected float max_camerasize { get; private set; }

    /// <summary>Whether a press that began on this map is held.</summary>
    protected abstract bool IsHeld { get; }

    /// <summary>How far the upper x bound stays short of the map's edge.</summary>
    protected virtual float LeftMargin => 0;

    /// <summary>World units to the map unit.</summary>
    protected Vector2 rootvector { get => Node.Scale; set => Node.Scale = value; }

    public void ZoomIn() => mycamera.Size = Math.Max(CameraSize - ZoomStep, min_camerasize);

    public void ZoomOut() => mycamera.Size = Math.Min(CameraSize + ZoomStep, max_camerasize);

    /// <summary>Brings the map back within the bounds of the present zoom.</summary>
    public void CorrectPosition()
    {
        ComputeBounds();
        PanTo(MainCityObj.XY);
    }

    /// <summary>
    /// Moves the map as far as the pointer has moved since the last step. A jump of a quarter of the screen's width or more
    /// in one step is left out, and the drag goes on once the pointer is back within that reach of the last step.
    /// </summary>
    public void DragScreen()
    {
        var pointer = Stage.Pointer.Position;
        int moved = (int)Vector2.Distance(pointer, PrePosition);
        if (!ispress || moved < 1 || moved >= (int)Stage.ScreenSize.X / LongestStepPerScreen)
            return;
        PanTo(MainCityObj.XY + ToMap(pointer) - ToMap(PrePosition));
        PrePosition = pointer;
    }

    public virtual Vector2 DividePoint(Vector2 a, Vector2 b) => a / b;

    bool IWheelHandler.OnWheel(float notches)
    {
        Action step = notches > 0 ? ZoomIn : ZoomOut;
        for (int notch = 0; notch < Math.Abs(notches); notch++)
            step();
        CorrectPosition();
        return true;
    }

    protected static void ShowArrow(Node arrow, Vector3 position) => arrow.Get<GuideArrow>()!.Show(position);

    protected static void ParkArrow(Node arrow) => arrow.Get<GuideArrow>()!.Park(Parked);

    protected override void Start()
    {
        ispress = false;
        CorrectPosition();
    }

    protected override void Update()
    {
        if (IsHeld && Stage.Pointer.Phase == PointerPhase.Began)
            (ispress, PrePosition) = (true, Stage.Pointer.Position);

        // The frame of the release still drags, or a quick flick would lose its last stretch.
        DragScreen();
        ispress &= IsHeld;
    }

    /// <summary>Lays the backdrop, what stands on it from back to front, and the guide's arrow.</summary>
    protected void BuildMap(string backdrop, Vector2 size, Component dragControl, params IEnumerable<Node> contents)
    {
        var picture = new Sprite(backdrop) { Fit = SpriteFit.Stretch, Opaque = true };
        MainCityBg.Sized(size.X, size.Y).Clickable().Add(new Node { Size = size + new Vector2(2 * Bleed) }.With(picture));
        foreach (var node in contents.Prepend(MainCityBg).Append(city_prompt_arrow))
            MainCityObj.Add(node);
        Node.Add(MainCityObj.With(dragControl));
        Node.SeenBy = mycamera;
    }

    protected void SetZoomRange(float normal, float min, float max) =>
        (mycamera.Size, normal_camerasize, min_camerasize, max_camerasize) = (normal, normal, min, max);

    /// <summary>Goes back to the normal zoom, as every locate does first.</summary>
    protected void ResetZoom()
    {
        mycamera.Size = normal_camerasize;

        // What was at the edge when zoomed in would lie beyond it now.
        CorrectPosition();
    }

    /// <summary>Pans evenly to a target, which is not clamped.</summary>
    protected void Glide(Vector2 target, float speed) =>
        MoveTween.Begin(MainCityObj, Vector2.Distance(MainCityObj.XY, target) / speed, target);

    private void ComputeBounds()
    {
        var half = MainCityBg.Size / 2;
        TopRight = ToMap(Vector2.Zero) + half - new Vector2(LeftMargin, 0);
        LowerLeft = ToMap(Stage.ScreenSize) - half;
    }

    private void PanTo(Vector2 position) => MainCityObj.XY = Vector2.Max(LowerLeft, Vector2.Min(TopRight, position));

    private Vector2 ToMap(Vector2 screenPoint) => DividePoint(mycamera.ScreenToWorld(screenPoint), rootvector);
}
