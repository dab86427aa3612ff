namespace Quillmor.Client.Research;

/// <summary>One line of a list of technologies or special techs. It is filled once: as idle, running or waiting.</summary>
public abstract class ResearchRow : View
{
    private const float Height = 48;
    private const float IconSide = 38;
    private const float ButtonWidth = 64;

    private Sprite tech_icon = null!;
    private Label tech_name = null!, tech_desc = null!, unlock_label = null!;
    private Node research_obj = null!, lock_obj = null!;
    private CountdownView research_time = null!;
    private PushButton select_btn = null!, cancel_btn = null!, speed_up_btn = null!;
    private uint? idleTech;

    /// <summary>Hears a tap on an idle row, with its technology.</summary>
    public Action<uint>? OnSelect { get; set; }

    /// <summary>The button that opens an idle row's technology, at which the guide points.</summary>
    public Node SelectButton => select_btn.Node;

    /// <summary>Greys an idle row whose next level cannot be researched now. It can still be tapped.</summary>
    public void RefreshStatus()
    {
        if (idleTech is not { } tech)
            return;
        tech_icon.Grey = !CheckStatus(tech);
        select_btn.Look = tech_icon.Grey ? Theme.QuietButton : Theme.OrdinaryButton;
    }

    protected abstract bool CheckStatus(uint tech);

    protected void Describe(string? icon, string name, string? desc) =>
        (tech_icon.SpriteName, tech_name.Text, tech_desc.Text) = (icon ?? "", name, desc ?? "");

    /// <param name="buildingLevel">The level of the building that unlocks it.</param>
    /// <param name="unlockLevel">The building level that the first level needs. Below it, that replaces the description.</param>
    protected void ShowIdle(uint tech, uint buildingLevel, uint unlockLevel)
    {
        idleTech = tech;
        unlock_label.Text = MB_TEXT.UNLOCK_TECH_NEED_LEVEL.Text(unlockLevel);
        lock_obj.Active = buildingLevel < unlockLevel;
        tech_desc.Visible = !lock_obj.Active;
        RefreshStatus();
    }

    protected void ShowRunning(ulong eventId, uint endTime, uint totalTime, TIME_EVENT type, Action cancel)
    {
        ShowQueued(MB_TEXT.SURE_CANCEL_WORK, cancel);
        research_time.RunToRest(endTime, totalTime, KelCmn.GetFullTimeStrFromSec, ResearchTexts.TimeIsUp);
        speed_up_btn.Bound = () => AccelerateWin.OpenWindow().InitialData((int)endTime, (int)totalTime, eventId, type);
    }

    protected void ShowWaiting(Action cancel)
    {
        ShowQueued(MB_TEXT.SURE_CANCEL_WAIT_WORK, cancel);
        research_time.Stop(MB_TEXT.WAITING.Text());
        speed_up_btn.Enabled = false;
    }

    protected override Node Layout() =>
        CardRow(
            Icon(out tech_icon, size: IconSide),
            Column(
                Strong(out tech_name),
                Muted(out tech_desc),
                Text(out unlock_label).Lines(1).Toned(Tone.Bad).Keep(out lock_obj).Hidden(),
                CountdownBar(out research_time).Hidden()).Spaced(2).Growing(),
            TextButton(out select_btn, "Select", Select).Wide(ButtonWidth),
            Row(
                TextButton(out cancel_btn, MB_TEXT.CANCEL.Text()).Quiet().Wide(ButtonWidth),
                TextButton(out speed_up_btn, MB_TEXT.SPEED_UP.Text()).Diamond().Wide(ButtonWidth))
                .Keep(out research_obj).Hidden())
            .Padded(new Insets(6, 0)).Tall(Height).Tappable(Select);

    private void Select()
    {
        if (idleTech is { } tech)
            OnSelect?.Invoke(tech);
    }

    /// <summary>The answer to the question still counts when the list has been redrawn meanwhile.</summary>
    private void ShowQueued(MB_TEXT question, Action cancel)
    {
        (research_obj.Active, research_time.Visible, select_btn.Visible) = (true, true, false);
        cancel_btn.Bound = () => KelCmn.Confirm(question, cancel);
    }
}
