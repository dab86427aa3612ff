namespace Quillmor.Client.Unbuilt;

/// <summary>Speed-ups, as far as the rest of the client calls in.</summary>
public sealed class AccelerateManager : Manager<AccelerateManager>
{
    public void InstantAccRst(byte[] body) { }
    public void AccUseItemRst(byte[] body) { }
}
