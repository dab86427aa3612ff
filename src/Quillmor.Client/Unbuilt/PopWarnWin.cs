/*
 * Drops the callback it is given, so callers cannot wait for it.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The warning window.</summary>
public sealed class PopWarnWin : Component
{
    public void SetCallBack(Action<Node> func) { }
}
