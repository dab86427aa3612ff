using System.Reflection;

namespace Quillmor.Engine;

/// <summary>Takes a stage's components through creation, start, their per-frame steps and destruction.</summary>
internal sealed class Lifecycle
{
    private readonly Dictionary<(Type, LifeStep), bool> overrides = [];
    private readonly Queue<Component> unstarted = [];
    private readonly List<Component> waitingToStart = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<Tween> tweens = [];
    private readonly Queue<Node> doomed = [];

    /// <summary>Whether a tween that will end by itself is playing.</summary>
    public bool HasFiniteTweens => tweens.Exists(tween => tween.IsRunning && tween.IsPlaying && tween.Repeat == Repeat.Once);

    /// <summary>Whether a tween that <see cref="Tween.HoldsClicks"/> brings something into place, as a window that opens.</summary>
    public bool HasTweensHoldingClicks => tweens.Exists(tween => tween.IsRunning && tween.IsPlaying && tween.HoldsClicks);

    public void Create(Component component)
    {
        if (component.IsCreated || component.IsDestroyed)
            return;
        component.AwaitsStart = Overrides(component, LifeStep.Start);
        if (component.AwaitsStart)
            unstarted.Enqueue(component);
        if (Overrides(component, LifeStep.Update))
            updating.Add(component);
        if (Overrides(component, LifeStep.LateUpdate))
            lateUpdating.Add(component);
        if (component is Tween tween)
            tweens.Add(tween);
        component.Run(LifeStep.Create);
        component.LiveChanged();
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    /// <summary>Runs the start steps that are due, including those of components that these steps create.</summary>
    public void StartPending()
    {
        for (int i = 0; i < waitingToStart.Count; i++)
        {
            var component = waitingToStart[i];
            if (!component.IsRunning && !component.IsDestroyed)
                continue;
            waitingToStart.RemoveAt(i--);
            unstarted.Enqueue(component);
        }

        while (unstarted.TryDequeue(out var component))
        {
            if (component.IsRunning)
                component.Run(LifeStep.Start);
            else if (!component.IsDestroyed)
                waitingToStart.Add(component);
        }
    }

    public void Update() => RunEach(updating, LifeStep.Update);

    public void LateUpdate() => RunEach(lateUpdating, LifeStep.LateUpdate);

    public void AdvanceTweens(float seconds)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsRunning)
                tweens[i].Advance(seconds);
        }
    }

    public void FinishDestruction()
    {
        if (doomed.Count == 0)
            return;
        while (doomed.TryDequeue(out var node))
        {
            node.Unlink();
            foreach (var component in node.SelfAndDescendants().SelectMany(each => each.Components).ToList())
                component.Finish();
        }

        updating.RemoveAll(component => component.IsDestroyed);
        lateUpdating.RemoveAll(component => component.IsDestroyed);
        tweens.RemoveAll(component => component.IsDestroyed);
    }

    private void RunEach(List<Component> components, LifeStep step)
    {
        for (int i = 0, count = components.Count; i < count; i++)
        {
            // What an earlier step created starts before the next one runs, which may be the one that handles a message.
            var component = components[i];
            if (unstarted.Count > 0 || (component.IsRunning && component.AwaitsStart))
                StartPending();
            if (component.IsRunning)
                component.Run(step);
        }
    }

    /// <summary>Most components have no per-frame step, and then cost a frame nothing.</summary>
    private bool Overrides(Component component, LifeStep step)
    {
        var key = (component.GetType(), step);
        if (!overrides.TryGetValue(key, out bool found))
        {
            var method = component.GetType().GetMethod(step.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            overrides[key] = found = method?.DeclaringType != typeof(Component);
        }

        return found;
    }
}
