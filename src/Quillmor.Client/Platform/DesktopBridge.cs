namespace Quillmor.Client.Platform;

/// <summary>
/// The desktop's native side. Of its commands only the request for the device id needs an answer, and that comes back
/// after the call has returned, as a phone's would; every other command is dropped.
/// </summary>
public sealed class DesktopBridge : APIBase
{
    private readonly Queue<string> callbacks = [];

    protected override int do_cmd(string strCmd, string strParam)
    {
        if (strCmd == "getMacAddress")
            callbacks.Enqueue($"uuid {DeviceIds.Unique}");
        return 0;
    }

    protected override void Update()
    {
        for (int count = callbacks.Count; count > 0; count--)
            CallbackFromPlugin(callbacks.Dequeue());
    }
}
