namespace Quillmor.Client.Quests;

/// <summary>The bar over the city that names the guide quest; a click opens the quest book at it.</summary>
public sealed class GuideQuestBar : View
{
    private const float ParkedX = -1000;
    private const double ScrollStepSeconds = 0.5;

    private Label content_label = null!;
    private ScrollPanel content_panel = null!;

    public float begin_pos { get; set; } = 200;

    public float end_pos { get; set; } = -200;

    public bool start_anim { get; private set; }

    public void ShowBar(string strText)
    {
        Node.X = 0;
        content_label.Text = strText;
        Node.Active = true;
    }

    public void HideBar()
    {
        Node.X = ParkedX;
        Node.Active = false;
        start_anim = false;
    }

    /// <summary>Sets the text and scrolls back to its start, leaving the bar as it is.</summary>
    public void InitialText(string strText)
    {
        content_label.Text = strText;
        content_panel.ScrollToStart();
    }

    /// <summary>A ticker that moves the text left by a unit every half second. Nothing starts it.</summary>
    public IEnumerable<Wait> Scroll()
    {
        while (true)
        {
            yield return Wait.Seconds(ScrollStepSeconds);
            var label = content_label.Node;
            label.X--;
            if (label.X < end_pos)
                label.X += begin_pos;
        }
    }

    private static void OpenQuestBook() => QuestManager.instance.OpenGuideQuestWin();

    // The text drags within its panel, which takes the pointer: a click on it opens the book as one on the icon does.
    protected override Node Layout() =>
        Row(
            Icon("quest_icon", 16),
            Ui.Scroll(out content_panel, Caption(out content_label).Lines(1), FlowDirection.Row).Growing()
                .Set(node => node.Get<HitArea>()!.Bound = OpenQuestBook))
            .Padded(new Insets(2, Theme.Gap)).On(Theme.SolidPlate).Sized(150, 22)
            .Tappable(OpenQuestBook);
}
