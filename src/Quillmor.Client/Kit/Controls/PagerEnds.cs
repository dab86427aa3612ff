namespace Quillmor.Client.Kit;

/// <summary>
/// Greys out a pager's arrows at either end. The windows write the page as "now/of" into the pager's label, and turn no
/// page past the first or the last, so the label alone tells which arrow would do nothing.
/// </summary>
internal sealed class PagerEnds(Label page, Button previous, Button next) : Component
{
    private string? read;

    protected override void LateUpdate()
    {
        if (page.Text == read)
            return;
        read = page.Text;
        string[] parts = read.Split('/');
        bool known = parts.Length == 2 & uint.TryParse(parts[0], out uint now) & uint.TryParse(parts[^1], out uint of);

        previous.Enabled = !known || now > 1;
        next.Enabled = !known || now < of;
    }
}
