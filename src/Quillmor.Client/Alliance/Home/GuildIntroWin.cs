/*
 * Edits the introduction in a text area that InitialData fills after opening, and passes it to
 * GuildManager on Save.
 */
namespace Quillmor.Client.Alliance;

/// <summary>Edits the alliance's introduction. It stays open until the server has accepted the text.</summary>
[Template(PrefabName.GuildIntroWin)]
public sealed class GuildIntroWin : Window<GuildIntroWin>
{
    private const int MostCharacters = 1024;

    private TextInput content_input = null!;

    public void InitialData(string strContent) => content_input.Text = strContent;

    protected override Node Layout() =>
        Frame("Introduction", DismissPanel, size: FrameSize.Medium, body: Column(
            TextArea(out content_input, "Tell other commanders what your alliance stands for.").Growing(),
            Buttons(TextButton("Save", SaveIntro))).Spaced(8));

    /// <summary>
    /// The checks run in order and stop at the first failure: an empty text never reaches the
    /// length check, and SaveGuildIntro runs only when both pass.
    /// </summary>
    private void SaveIntro()
    {
        string text = content_input.Text;
        if (KelCmn.Demand(text != "", MB_TEXT.CONTENT_IS_NULL)
            && KelCmn.CheckLength(text, MostCharacters))
        {
            GuildManager.instance.SaveGuildIntro(text);
        }
    }
}
