namespace Quillmor.Client.Items;

/// <summary>
/// Asks for a new name of the commander or the alliance, showing how many of the rename item the bag held when it was set
/// up. It stays open until the server has accepted one.
/// </summary>
[Template(PrefabName.ChangeNameWin)]
public sealed class ChangeNameWin : Window<ChangeNameWin>
{
    private Label title_label = null!, have_num_label = null!;
    private ItemSummary summary = null!;
    private TextInput new_name_input = null!;
    private PushButton use_btn = null!;
    private ItemExcelID now_excelid;

    public void InitialCharData() => Show(ItemExcelID.MODIFY_CHAR_NAME, MB_TEXT.MODIFY_CHAR_NAME_TITLE);

    public void InitialGuildData() => Show(ItemExcelID.MODIFY_GUILD_NAME, MB_TEXT.MODIFY_GUILD_NAME_TITLE);

    protected override void OnEnter() => UseItem();

    protected override Node Layout() =>
        Dialog(Title(out title_label), DismissPanel,
            Column(
                Embed(out summary),
                Row(TextField(out new_name_input, "New name").Growing(), Muted(out have_num_label)).Spaced(8)).Spaced(8),
            TextButton(out use_btn, "Rename", UseItem));

    private void Show(ItemExcelID item, MB_TEXT title)
    {
        now_excelid = item;
        title_label.Text = title.Text();
        summary.Show(KelCmn.GetItemInfo((uint)item));
        // The count of its setup: the server decides whether a rename item is owned.
        have_num_label.Text = MB_TEXT.HAVE_NUMBER.Text(ItemsManager.instance.GetItem((uint)item).nNum2);
        new_name_input.Focus();
    }

    /// <summary>
    /// Sends an empty name, which the server refuses, as it decides whether a rename item is owned. Sends nothing for a window
    /// that was never set up for one of the two rename items.
    /// </summary>
    private void UseItem()
    {
        string name = new_name_input.Text;
        ChangeNameType? whose = now_excelid switch
        {
            ItemExcelID.MODIFY_GUILD_NAME => ChangeNameType.GUILD_NAME,
            ItemExcelID.MODIFY_CHAR_NAME => ChangeNameType.CHAR_NAME,
            _ => null,
        };
        if ((name == "" || KelCmn.CheckNameChars(name))
            && KelCmn.Demand(name.ToUtf8().Length <= NameRules.MaxBytes, MB_TEXT.NAME_TOO_LONG)
            && whose != null)
        {
            ItemsManager.instance.UseModifyNameItem(whose.Value, name);
        }
    }
}
