namespace Quillmor.Client.Research;

/// <summary>The attack and the chance that a special tech has reached.</summary>
public sealed class StrikeFigures : View
{
    private Label atk_label = null!, rate_label = null!;

    public void Show(uint tech)
    {
        var reached = MagicManager.instance.GetTopTechDetail(tech);
        (atk_label.Text, rate_label.Text) = ($"{reached.Attack}", reached.Chance());
    }

    protected override Node Layout() =>
        Column(StatRow("Attack", out atk_label), StatRow("Chance to strike", out rate_label)).Spaced(0);
}
