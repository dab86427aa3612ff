using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// One running game: the scene tree and the frame that drives it. The host feeds <see cref="Pointer"/> and
/// <see cref="Keyboard"/>, then calls <see cref="Step"/> and <see cref="Draw"/>, all on one thread.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>While only slow scenery moves, a frame may stay on the screen until the quickest thing has moved this far.</summary>
    private const float CalmStepPixels = 2;

    /// <summary>For this long after the last input every frame is drawn, for what the input set off.</summary>
    private const double LivelySeconds = 1;

    /// <summary>The longest a frame stays on the screen while it is calm, so that what changes otherwise shows soon.</summary>
    private static readonly TimeSpan LongestCalmPeriod = TimeSpan.FromSeconds(1.0 / 20);

    /// <summary>A frame that waits for a clip's next page comes this much after it, as a host may wake a little early.</summary>
    private const double PageMarginSeconds = 0.003;

    private readonly CallsByName calls;
    private readonly InputQueue input;
    private readonly Action savePreferences;
    private readonly long firstTimestamp;
    private double inputSeconds;
    private bool disposed;

    public Stage(StageHost? host = null)
    {
        Host = host ?? new StageHost();
        firstTimestamp = Host.Time.GetTimestamp();
        calls = new CallsByName(this);
        input = new InputQueue(this);
        Routines = new Routines(this);
        Display = new DisplayList(this);
        Templates = new Templates(this);
        Scenes = new Scenes(this);
        Pointer = new Pointer(this, input);
        Keyboard = new Keyboard(this, input);
        Downloads = new Downloads(Host.Time);
        savePreferences = Host.Preferences.Save;
        Admit([Root]);
        Root.SeenBy = Camera = Add(new Node("Camera") { SurvivesLoad = true }).Add<Camera>();
    }

    public event Action<Problem>? ProblemReported;

    public StageHost Host { get; }

    /// <summary>The unnamed parent of all top-level nodes.</summary>
    public Node Root { get; } = new();

    /// <summary>Shows every node that names no other camera.</summary>
    public Camera Camera { get; }

    public Templates Templates { get; }

    public Scenes Scenes { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    public Downloads Downloads { get; }

    public Vector2 ScreenSize => Host.ScreenSize;

    /// <summary>The time of this frame, in seconds since the stage was made.</summary>
    public double Seconds { get; private set; }

    /// <summary>The seconds between the previous frame and this one. It can be hours.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host then ends its loop and disposes of the stage.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether input or a scene load waits for a frame.</summary>
    public bool HasPendingWork => HasPendingInput || Scenes.IsBusy;

    /// <summary>
    /// Counts the changes on the stage that a layout follows: a node added, removed, shown or hidden, or one whose layout
    /// was made void, as by a new text or size. What only moves, turns or fades is not counted.
    /// </summary>
    public long LayoutChanges { get; private set; }

    internal void NoteLayoutChange() => LayoutChanges++;

    /// <summary>How many frames the host has put on the screen; none under a host that shows none, as in tests.</summary>
    public long FramesShown { get; private set; }

    /// <summary>The host has put the frame that it drew last on the screen.</summary>
    public void FrameShown() => FramesShown++;

    /// <summary>Whether pointer or key events wait for the next step.</summary>
    public bool HasPendingInput => input.HasEvents;

    /// <summary>Whether a tween that will end by itself is playing.</summary>
    public bool IsTweening => Lifecycle.HasFiniteTweens;

    /// <summary>
    /// Whether a pause of some milliseconds now would go unseen: the player has left the game alone for a second, nothing
    /// loads, no window is on its way into place, and only slow scenery moves, so that the frame may stay on the screen
    /// longer than a refresh anyway (<see cref="FramePeriod"/>). The city's carts leave it at rest; a view that pans by
    /// itself, as the city to the building that the guide points at, and a battle do not.
    /// </summary>
    /// <param name="refresh">The time between two refreshes of the display, as for <see cref="FramePeriod"/>.</param>
    public bool IsAtRest(TimeSpan refresh) => FramePeriod(refresh) > refresh && !Lifecycle.HasTweensHoldingClicks;

    /// <summary>For a second after any input, while the pointer is held and while input or a scene load waits.</summary>
    private bool IsLively => Seconds - inputSeconds < LivelySeconds || Pointer.IsDown || HasPendingWork;

    /// <summary>Set by the host while the window is minimised.</summary>
    public bool Paused
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Broadcast(value ? LifeStep.Pause : LifeStep.Resume);
        }
    }

    internal Lifecycle Lifecycle { get; } = new();

    internal Routines Routines { get; }

    /// <summary>The one paint that all widgets draw with, so that drawing allocates nothing.</summary>
    internal SKPaint Paint { get; } = new();

    internal DisplayList Display { get; }

    internal Motion Motion { get; } = new();

    /// <summary>What the last frame found hiding what lay behind it, kept so that drawing allocates nothing.</summary>
    internal List<Cover> Covers { get; } = [];

    /// <summary>Runs one frame, all but its drawing.</summary>
    /// <exception cref="ObjectDisposedException">The stage has been disposed of.</exception>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        double now = Host.Time.GetElapsedTime(firstTimestamp).TotalSeconds;
        DeltaTime = (float)(now - Seconds);
        Seconds = now;
        FrameCount++;

        Lifecycle.StartPending();
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        if (input.HasEvents)
            inputSeconds = now;
        input.Deliver();
        Pointer.EndInput();
        Lifecycle.StartPending();
        Lifecycle.Update();
        Routines.ResumeDue();
        Lifecycle.AdvanceTweens(DeltaTime);
        Lifecycle.LateUpdate();
        Lifecycle.FinishDestruction();
        Scenes.LoadPending();
        SavePreferences();
        Host.Mixer.LetGoUnheard();
    }

    /// <summary>Draws the screen into <paramref name="viewport"/>, a part of the canvas in its own pixels.</summary>
    /// <returns>The share of the screen whose pictures are still being made; 0 for a whole frame.</returns>
    /// <exception cref="ObjectDisposedException">The stage has been disposed of.</exception>
    public float Draw(SKCanvas canvas, SKRect viewport)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return Renderer.Draw(this, Display.Rebuild(), canvas, viewport);
    }

    /// <summary>
    /// How long the host may leave the last frame on the screen: one refresh of the display while anything drawn moves
    /// quickly or changes otherwise, for a second after any input, and while input or a scene load waits. While only slow
    /// scenery drifts, as long as the quickest thing takes to move two pixels, up to a twentieth of a second, and no longer
    /// than until the next page of a playing clip; that looks the same, and spares drawing where there is no graphics card.
    /// </summary>
    public TimeSpan FramePeriod(TimeSpan refresh)
    {
        if (IsLively)
            return refresh;
        // Compared in seconds: a speed near nothing gives more of them than a time span holds.
        double calm = Math.Min(CalmStepPixels / Motion.Speed, LongestCalmPeriod.TotalSeconds);
        calm = Math.Min(calm, Motion.NextPage + PageMarginSeconds);
        var capped = TimeSpan.FromSeconds(calm);
        return capped > refresh ? capped : refresh;
    }

    /// <summary>The nodes on screen that draw or take clicks, from back to front.</summary>
    public IReadOnlyList<Placed> OnScreen() => Display.Rebuild().ToArray();

    /// <summary>What a click on that screen point would hit.</summary>
    public HitArea? Pick(Vector2 point)
    {
        Display.Rebuild();
        return Display.Pick(point);
    }

    /// <summary>Adds a top-level node; its creation steps run inside this call.</summary>
    public Node Add(Node node) => Root.Add(node);

    /// <summary>The first live node of that name, at any depth.</summary>
    public Node? Find(string name) => Root.Search(node => node.Name == name, activeOnly: true);

    /// <summary>The first <typeparamref name="T"/> on a live node.</summary>
    public T? Find<T>() where T : class => Root.Search(node => node.Get<T>() != null, activeOnly: true)?.Get<T>();

    /// <summary>Calls a method on the live node of that name, at once. Without such a node nothing happens.</summary>
    public void Call(string nodeName, string method, object? argument = null)
    {
        if (Find(nodeName) is { } target)
            Call(target, method, argument);
    }

    /// <summary>Calls the method on every component of the node that has it, and reports it when none has.</summary>
    public void Call(Node target, string method, object? argument = null) => calls.Call(target, method, argument);

    /// <summary>Runs an action so that an error in it is reported and ends nothing else.</summary>
    public void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Report($"{what} failed", error);
        }
    }

    /// <param name="quiet">See <see cref="Problem.Quiet"/>.</param>
    public void Report(string message, Exception? error = null, bool quiet = false)
    {
        var problem = new Problem(message, error, quiet);
        Log(problem.ToString());
        ProblemReported?.Invoke(problem);
    }

    public void Log(string line) => Host.Log?.Invoke(line);

    /// <summary>Opens a web or mail address. Anything else could start a program, and is only logged.</summary>
    /// <returns>Whether it was opened; a desktop may have no program for it.</returns>
    public bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log($"'{address}' is no web address and was not opened");
            return false;
        }

        if (Host.Desktop.OpenLink(link))
            return true;
        Log($"'{address}' could not be opened: the desktop has no program for it");
        return false;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Tells every component that the program ends, destroys them all, and lets go at once of what the stage holds of them.
    /// A step or a drawing after that throws.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Broadcast(LifeStep.Quit);
        Root.DestroyChildren();
        Lifecycle.FinishDestruction();
        disposed = true;
        Display.Clear();
        Covers.Clear();
        Downloads.Dispose();
        Paint.Dispose();

        // What a full disk kept out may go in now that the player has freed some space.
        SavePreferences(Host.Preferences.Flush);
        Guard("Storing the secrets", Host.Secrets.Flush);
    }

    internal void Admit(ReadOnlySpan<Node> nodes)
    {
        var entered = new List<Component>();
        foreach (var node in nodes)
            node.Enter(this, entered);
        foreach (var component in entered)
            Lifecycle.Create(component);
    }

    private void SavePreferences() => SavePreferences(savePreferences);

    /// <summary>
    /// A disk that refuses the preferences has been told to the player already (<see cref="Preferences.Unwritable"/>), and
    /// the next change or the end tries again, so it is only logged.
    /// </summary>
    private void SavePreferences(Action save)
    {
        try
        {
            save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log($"The preferences were not saved: {error.Message}");
        }
        catch (Exception error)
        {
            Report("Saving the preferences failed", error);
        }
    }

    private void Broadcast(LifeStep step)
    {
        var live = Root.SelfAndDescendants().Where(node => node.IsLive);
        foreach (var component in live.SelectMany(node => node.Components).ToList())
            component.Run(step);
    }
}
