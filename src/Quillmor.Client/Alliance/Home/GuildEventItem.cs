/*
 * Draws one log record as a row in which the text grows to fill the width and the muted time
 * stands after it.
 */
namespace Quillmor.Client.Alliance;

/// <summary>A line of the alliance's log.</summary>
public sealed class GuildEventItem : GuildRow<GuildEvent>
{
    private Label content_label = null!, time_label = null!;

    public override void InitialData(GuildEvent record)
    {
        content_label.Text = record.Content5.ToText();
        time_label.Text = DataConvert.TimeIntToSMPStr(record.nTime3);
    }

    protected override Node Layout() => CardRow(Text(out content_label).Growing(), Muted(out time_label));
}
