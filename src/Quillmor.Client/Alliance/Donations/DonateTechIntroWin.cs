using System.Numerics;

namespace Quillmor.Client.Alliance;

/// <summary>What a technology or the alliance's level is, and what its next level still needs. It grows in and shrinks out.</summary>
[Template(PrefabName.DonateTechIntroWin)]
public sealed class DonateTechIntroWin : Window<DonateTechIntroWin>
{
    private readonly MoveTween tween_position = new(new Vector2(0, -16), Vector2.Zero) { Duration = DonationPopups.Seconds, Ease = Ease.Out };
    private readonly ScaleTween tween_scale = new(0.6f, 1) { Duration = DonationPopups.Seconds, Ease = Ease.Out };
    private Label name_label = null!, desc_label = null!, level_limit_label = null!, dev_need_label = null!;

    protected override float? FixedDepth => DonationPopups.Depth;

    public static new DonateTechIntroWin OpenWindow()
    {
        var window = Window<DonateTechIntroWin>.OpenWindow();
        DonationPopups.Play(window.tween_position, window.tween_scale, forward: true);
        return window;
    }

    /// <summary>A technology as the row that opened it read it: a help pop-up read at a glance, which does not follow it.</summary>
    public void InitialTechData(GuildTechUnit sTechUnit)
    {
        string name = KelCmn.GetGuildTechInfo(sTechUnit.nExcelID1, 1).TechName;
        desc_label.Text = MB_TEXT.GUILD_TECH_DESC.Text(name);
        name_label.Text = GuildTechItem.Caption(sTechUnit);
        dev_need_label.Text = MB_TEXT.GUILD_TECH_NEED_DEV.Text(Math.Abs((long)GuildTechItem.Target(sTechUnit) - sTechUnit.nDev3));
        level_limit_label.Text = MB_TEXT.GUILD_TECH_LIMIT_LEVEL.Text();
        level_limit_label.Visible = true;
    }

    /// <summary>The alliance's own level, its name and the points still needed as they were when it opened.</summary>
    public void InitialGuildData()
    {
        var guild = GuildManager.instance.my_guild_info;
        name_label.Text = KelCmn.GetLevelStr(CommonData.player_online_info.AllianceName, guild.nLevel12);
        desc_label.Text = MB_TEXT.DONATE_GUILD_DESC.Text();
        level_limit_label.Text = "";
        level_limit_label.Visible = false;
        dev_need_label.Text = MB_TEXT.GUILD_TECH_NEED_DEV.Text(
            Math.Abs((long)guild.nDev7 - KelCmn.GetGuildInfo(guild.nLevel12 + 1).GuildDev));
    }

    public override void DismissPanel() => DonationPopups.Play(tween_position, tween_scale, forward: false);

    protected override Node Layout()
    {
        tween_scale.Finished = DestroyWin;
        return Popup(
                Strong(out name_label).Clipped(), Paragraph(out desc_label), Muted(out dev_need_label),
                Muted(out level_limit_label), Buttons(TextButton("Close", DismissPanel)))
            .Wide(DonationPopups.Width).With(tween_position).With(tween_scale);
    }

    /// <summary>Only the end of the backward play closes it, whichever way it was played before.</summary>
    private void DestroyWin()
    {
        if (!tween_scale.IsForward)
            base.DismissPanel();
    }
}
