namespace Quillmor.Client.Shell;

/// <summary>Lies beside a checkbox: shows a node while the box is on, and can call a method by name when it goes on.</summary>
public sealed class MyCheckboxControlledObject : Component
{
    private bool isStart;
    private bool wasChecked;

    public Node? target { get; init; }

    /// <summary>Acts on "off" in place of "on".</summary>
    public bool inverse { get; init; }

    public Node? EventReceiver { get; init; }

    /// <summary>Not called for what is set before the first frame, while the window is being built.</summary>
    public string FunctionName { get; init; } = "";

    public void OnActivate(bool bActive)
    {
        wasChecked = bActive;
        bool state = bActive ^ inverse;
        target?.Active = state;
        if (isStart && state && EventReceiver != null && FunctionName != "")
            Stage.Call(EventReceiver, FunctionName);
    }

    protected override void OnCreate()
    {
        if (Node.Get<Checkbox>() is not { } box)
            return;
        OnActivate(box.Checked);

        // Unlike Changed, this also tells of a box that its group turns off.
        box.StateChanged += () =>
        {
            if (box.Checked != wasChecked)
                OnActivate(box.Checked);
        };
    }

    protected override void Update() => isStart = true;
}
