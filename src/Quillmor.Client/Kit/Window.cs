using System.Numerics;
using System.Reflection;

namespace Quillmor.Client.Kit;

/// <summary>
/// What all windows do alike: the device's scale, a place in the depth stack, a veil that blocks clicks and keys, Esc and
/// a short fade, during which it takes no clicks. A subclass need not call the base of any of its life steps.
/// </summary>
public abstract class Window : View
{
    private const float FadeSeconds = 0.12f;
    /// <summary>The name of the dark cover behind a window, which dims what it holds and hides nothing.</summary>
    public const string VeilName = "veil";

    private const float VeilSide = 4000;

    private float? heldDepth;

    /// <summary>The close button of the window's frame, if it has one.</summary>
    public Node? CloseButton => Node.FindChild(Ui.CloseButtonName);

    /// <summary>Whether no window of the depth stack lies in front of this one.</summary>
    public bool IsFrontmost => Node.Z == CommonData.GetMaxDepth();

    /// <summary>A depth of its own, outside the stack, for a pop-up that must lie in front of every window.</summary>
    protected virtual float? FixedDepth => null;

    /// <summary>Whether what lies behind is darkened. It takes no clicks or keys either way.</summary>
    protected virtual bool HasVeil => true;

    public virtual void DismissPanel()
    {
        ReleaseDepth();
        Node.Destroy();
    }

    /// <summary>Takes a fresh depth and gives back the one it held.</summary>
    public void BringToFront()
    {
        ReleaseDepth();
        heldDepth = FixedDepth == null ? CommonData.GetDepth() : null;
        Node.Position = new Vector3(0, 0, heldDepth ?? FixedDepth ?? 0);
    }

    protected virtual void OnEscape() => DismissPanel();

    /// <summary>Enter was pressed, and no field kept it.</summary>
    protected virtual void OnEnter()
    {
    }

    /// <summary>A click hit none of the window's controls, nor its frame.</summary>
    protected virtual void OnClickOutside()
    {
    }

    protected sealed override void OnAttach()
    {
        Node.Add(new Modal { OnEscape = OnEscape, OnEnter = OnEnter, Bound = OnClickOutside });
        Node.Add(new AlphaTween(0, 1) { Duration = FadeSeconds, Ease = Ease.Out, AutoPlay = true, HoldsClicks = true });
        if (HasVeil)
            Node.Add(NewVeil());
        KelCmn.SetTransformLocalScale(Node, bChat: false);
        base.OnAttach();
    }

    /// <summary>The dark cover that tells the player that what lies behind takes no input.</summary>
    protected static Node NewVeil() => new Node(VeilName).With(new Panel(Theme.Veil)).Sized(VeilSide, VeilSide).At(0, 0);

    /// <summary>Gives back the depth that it took, wherever it stands now.</summary>
    protected void ReleaseDepth()
    {
        if (heldDepth is { } depth)
            CommonData.SubDepth(depth);
        heldDepth = null;
    }
}

/// <summary>A window that is opened by the path in its <see cref="TemplateAttribute"/>.</summary>
/// <typeparam name="T">The subclass itself.</typeparam>
public abstract class Window<T> : Window where T : Window<T>
{
    /// <summary>The open window of this class, if there is one.</summary>
    public static T? Opened => App.Stage.Find<T>();

    /// <summary>Opens the window, or finds it open, and brings it to the front.</summary>
    public static T OpenWindow() => OpenAt(typeof(T).GetCustomAttributes<TemplateAttribute>().Single().Path);

    /// <summary>Like <see cref="OpenWindow"/>, for a class that is registered under several paths.</summary>
    protected static T OpenAt(string path)
    {
        var window = KelCmn.GetObjFromPrefab(path)?.Get<T>()
            ?? throw new InvalidOperationException($"'{path}' is not a {typeof(T).Name}.");
        window.BringToFront();
        return window;
    }
}
