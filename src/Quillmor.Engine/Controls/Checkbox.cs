namespace Quillmor.Engine;

/// <summary>A button that is on or off. In a <see cref="RadioGroup"/> it is a radio button, and with a page a tab.</summary>
public class Checkbox : Button
{
    private bool isChecked;

    /// <summary>
    /// Raised at once when <see cref="Checked"/> changes, by a click or from code. In a group only the box that was set
    /// raises it, after the others have gone off. To hear clicks alone, use <see cref="HitArea.Bound"/>.
    /// </summary>
    public event Action<bool>? Changed;

    public bool Checked
    {
        get => isChecked;
        set
        {
            if (isChecked == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
            if (value)
                Group?.NotifyChanged();
        }
    }

    public RadioGroup? Group
    {
        get;
        set
        {
            field = value;
            value?.Join(this);
        }
    }

    /// <summary>Shown exactly while the box is checked.</summary>
    public Node? Page
    {
        get;
        set
        {
            field = value;
            value?.Active = isChecked;
        }
    }

    /// <summary>Runs the step of the first of these boxes that is checked, as that of the tab in front.</summary>
    /// <returns>Whether one was checked.</returns>
    public static bool RunChecked(params ReadOnlySpan<(Checkbox Box, Action Step)> boxes)
    {
        foreach (var (box, step) in boxes)
        {
            if (box.Checked)
            {
                step();
                return true;
            }
        }

        return false;
    }

    /// <summary>Changes the value, the looks and the pages, and notifies nobody.</summary>
    public void SetSilently(bool value)
    {
        if (isChecked == value)
            return;
        if (value)
            Group?.Selected?.SetSilently(false);
        isChecked = value;
        Page?.Active = value;
        NotifyStateChanged();
    }

    protected override void OnClicked() => Checked = Group != null || !Checked;
}

/// <summary>Checkboxes of which at most one is on.</summary>
public sealed class RadioGroup
{
    private readonly List<Checkbox> boxes = [];

    /// <summary>Raised once when another box has gone on.</summary>
    public event Action? Changed;

    public IReadOnlyList<Checkbox> Boxes => boxes;

    public Checkbox? Selected => boxes.Find(box => box.Checked);

    internal void Join(Checkbox box)
    {
        boxes.RemoveAll(each => each.IsDestroyed);
        boxes.Add(box);
    }

    internal void NotifyChanged() => Changed?.Invoke();
}
