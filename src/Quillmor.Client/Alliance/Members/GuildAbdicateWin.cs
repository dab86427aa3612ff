namespace Quillmor.Client.Alliance;

/// <summary>A field for an heir's name. Nothing opens it: the chief hands over in <see cref="GuildMemberWin"/>.</summary>
[Template(PrefabName.GuildAbdicateWin)]
public sealed class GuildAbdicateWin : Window<GuildAbdicateWin>
{
    private TextInput member_name_label = null!;

    protected override Node Layout() =>
        Dialog("Hand over", DismissPanel, Column(TextField(out member_name_label, "A member's name", NameRules.MaxBytes)));
}
