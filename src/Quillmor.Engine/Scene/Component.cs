namespace Quillmor.Engine;

/// <summary>A piece of behaviour on a node. Override the steps you need; an error ends only the step it happens in.</summary>
public abstract class Component
{
    private Node? node;
    private bool wasLive;
    private bool finished;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    public Stage Stage => Node.Stage ?? throw new InvalidOperationException($"'{Node}' is not on a stage.");

    /// <summary>A disabled component is not started, updated, drawn or picked. Its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnEnabledChanged();
        }
    } = true;

    /// <summary>Shows or hides the whole node: short for <c>Node.Active</c>.</summary>
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    /// <summary>The fields of a destroyed component stay readable.</summary>
    public bool IsDestroyed => node is { IsDestroyed: true };

    /// <summary>Whether it has been added to a node.</summary>
    public bool IsAttached => node != null;

    internal bool IsRunning => Enabled && node is { IsLive: true };

    internal bool IsCreated { get; private set; }

    internal bool AwaitsStart { get; set; }

    /// <summary>
    /// Runs <paramref name="steps"/> to their first wait at once and goes on when that is over. A routine ends when its
    /// node is hidden or destroyed; one started on a hidden node waits for the node to be shown.
    /// </summary>
    /// <param name="name">What it is stopped by. Several routines may share a name.</param>
    public void StartRoutine(string name, IEnumerable<Wait> steps) => Stage.Routines.Start(this, name, steps);

    /// <summary>Stops the routines of that name and starts this one.</summary>
    public void RestartRoutine(string name, IEnumerable<Wait> steps)
    {
        StopRoutine(name);
        StartRoutine(name, steps);
    }

    /// <summary>Stops every routine of this component that has that name.</summary>
    public void StopRoutine(string name) => node?.Stage?.Routines.Stop(this, name);

    public void StopAllRoutines() => node?.Stage?.Routines.Stop(this, name: null);

    /// <summary>The component was added to its node, which may not be on a stage yet. For building, not for acting.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>The creation step: runs as the node enters the stage, hidden or not, children before their parents.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>The start step: runs once the node is live, before its first update. A call by name runs it again.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Runs after the frame's updates, routines and tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>The node became live: after its creation, and whenever it is shown again.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>The node, or one above it, was hidden or destroyed.</summary>
    protected virtual void OnHide()
    {
    }

    protected virtual void OnEnabledChanged()
    {
    }

    /// <summary>The window was minimised or restored. Frames go on meanwhile.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>The program is about to end; the destruction step follows.</summary>
    protected virtual void OnQuit()
    {
    }

    /// <summary>The destruction step, at the end of the frame in which the node was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Stores a setting that bears on the node's size.</summary>
    protected void Relayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        node?.InvalidateLayout();
    }

    internal void AttachTo(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"This {GetType().Name} belongs to '{node}' already.");
        node = owner;
        OnAttach();
    }

    internal void LiveChanged()
    {
        if (!IsCreated || wasLive == Node.IsLive)
            return;
        wasLive = Node.IsLive;
        if (!wasLive)
            StopAllRoutines();
        Run(wasLive ? LifeStep.Show : LifeStep.Hide);
    }

    /// <summary>Runs the destruction step, once, if the creation step has run.</summary>
    internal void Finish()
    {
        if (!IsCreated || finished)
            return;
        finished = true;
        Run(LifeStep.Destroy);
    }

    internal void Run(LifeStep step)
    {
        IsCreated |= step == LifeStep.Create;
        AwaitsStart &= step != LifeStep.Start;
        try
        {
            switch (step)
            {
                case LifeStep.Create: OnCreate(); break;
                case LifeStep.Show: OnShow(); break;
                case LifeStep.Start: Start(); break;
                case LifeStep.Update: Update(); break;
                case LifeStep.LateUpdate: LateUpdate(); break;
                case LifeStep.Pause: OnPause(true); break;
                case LifeStep.Resume: OnPause(false); break;
                case LifeStep.Hide: OnHide(); break;
                case LifeStep.Quit: OnQuit(); break;
                case LifeStep.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            Stage.Report($"{step} of {GetType().Name} on '{Node}' failed", error);
        }
    }
}

internal enum LifeStep
{
    Create,
    Show,
    Start,
    Update,
    LateUpdate,
    Pause,
    Resume,
    Hide,
    Quit,
    Destroy,
}
