/*
 * Shows six blank offer cards under a notice and slides the window into place. Layout builds the
 * cards and keeps their parent, where OnCreate then looks them up by name, so Layout has to run
 * first. RevealPanel only raises a flag; the next Update plays the slide and lowers the flag
 * again.
 */
using System.Numerics;

namespace Quillmor.Client.Events;

/// <summary>A second store window of six offers, which slides in. Nothing opens it, and it sells nothing.</summary>
[Template(PrefabName.RechargeWin91)]
public sealed class RechargeWin91 : Window<RechargeWin91>
{
    private const int OptionCount = 6;
    private const uint VipRulesTip = 3;
    private const string NothingOnOffer = "Nothing is on offer here.";

    private readonly MoveTween tween_position = new(new Vector2(0, -320), Vector2.Zero) { Duration = 0.3f, Ease = Ease.Out };
    private readonly Node[] option_array = new Node[OptionCount];
    private Node option_root = null!;
    private bool reveal;

    public void RevealPanel() => reveal = true;

    public override void DismissPanel()
    {
        tween_position.Play(forward: false);
        base.DismissPanel();
    }

    public void StartRecharge()
    {
    }

    /// <summary>The VIP rules from the tips table; with no such tip, the VIP window, as the other store opens.</summary>
    public void OpenVipExplainWin()
    {
        // A missing tip yields a default value with a null Rule1, so an absent row and an empty
        // rule both take the branch to the VIP window.
        var tip = CommonMB.InstanceMBInfo_Map.GetValueOrDefault(VipRulesTip);
        if (string.IsNullOrEmpty(tip.Rule1))
        {
            VIPInfoWin.OpenWindow();
            return;
        }

        if (KelCmn.GetObjFromPrefab(nameof(BulletinWin))?.Get<BulletinWin>() is not { } bulletin)
            return;
        bulletin.title_label.Text = tip.mode ?? "";
        bulletin.text_label.Text = tip.Rule1 ?? "";
        bulletin.RevealPanel();
    }

    protected override void OnCreate()
    {
        // Names count from 1 and the array from 0: option_array[0] holds Goods1 and
        // option_array[5] holds Goods6. The names must match those given in Layout.
        for (int slot = 0; slot < OptionCount; slot++)
            option_array[slot] = option_root.FindChild($"Goods{slot + 1}")!;
    }

    protected override void Update()
    {
        if (!reveal)
            return;
        // Clearing the flag afterwards makes each RevealPanel call play the slide once, not on
        // every Update.
        tween_position.Play(forward: true);
        reveal = false;
    }

    protected override Node Layout() =>
        Frame("Diamond store", DismissPanel,
            body: Column(
                Layers(
                    Table(OptionCount / 2,
                        [.. Enumerable.Range(1, OptionCount).Select(slot => Card().Named($"Goods{slot}").Tall(60))])
                        .Keep(out option_root),
                    Muted(NothingOnOffer).Centered()),
                TextButton("VIP benefits", OpenVipExplainWin).Small()))
            .With(tween_position);
}
