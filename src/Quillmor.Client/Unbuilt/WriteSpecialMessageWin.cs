namespace Quillmor.Client.Unbuilt;

/// <summary>Writes a mail to the game master or to the whole alliance.</summary>
public sealed class WriteSpecialMessageWin
{
    public enum SpecialMailType { GM = 1, GUILD = 2 }

    public SpecialMailType mail_type { get; set; }
    public TextInput title_input { get; set; }

    public static WriteSpecialMessageWin? OpenWindow()
    {
        NotOpenYet.Show("The post office");
        return null;
    }
}
