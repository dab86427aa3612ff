namespace Quillmor.Engine;

/// <summary>Holds pointer and key events, in their order, until the frame's input step.</summary>
internal sealed class InputQueue(Stage stage)
{
    private readonly Queue<(Action Handle, bool LastOfFrame)> events = [];

    public bool HasEvents => events.Count > 0;

    /// <param name="lastOfFrame">Leaves later events to the next frame, so that the updates see the state this one sets.</param>
    public void Post(Action handle, bool lastOfFrame = false) => events.Enqueue((handle, lastOfFrame));

    public void Deliver()
    {
        while (events.TryDequeue(out var next))
        {
            stage.Guard("Handling input", next.Handle);
            if (next.LastOfFrame)
                break;
        }
    }
}
