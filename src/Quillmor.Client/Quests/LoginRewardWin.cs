namespace Quillmor.Client.Quests;

/// <summary>The login streak's rewards, a line for each day of "online_quest": reached days to claim, later ones ahead.</summary>
[Template(PrefabName.LoginRewardWin)]
public sealed class LoginRewardWin : Window<LoginRewardWin>
{
    /// <summary>The day is reached and has nothing to claim, can be claimed, or is still ahead.</summary>
    public const uint Reached = 0, Claimable = 1, Ahead = 2;

    public const float ItemPitch = 42;

    /// <summary>The height of a reward, its icon over its count, which a day's line holds whole.</summary>
    public const float ItemHeight = 36;

    private const float Depth = -8;

    private Grid RewardGrid = null!;
    private ScrollPanel reward_panel = null!;

    protected override float? FixedDepth => Depth;

    private static QuestManager Manager => QuestManager.instance;

    public static new LoginRewardWin? OpenWindow() => Window<LoginRewardWin>.OpenWindow();

    public uint CheckClaim(uint nIndex)
    {
        uint state = nIndex > Manager.LoginQuestStatus.nVal2 ? Ahead : Reached;
        return Manager.LoginQuestRewardList.Exists(day => day.nVal2 == nIndex) ? Claimable : state;
    }

    public void InitialReward()
    {
        KelCmn.DeleteChildObj(RewardGrid.Node);
        LoginRewardLine? firstClaim = null;
        foreach (var (i, row) in CommonMB.ContinuesLoginReward_List.Index())
        {
            uint day = (uint)i + 1;
            var line = RewardGrid.Add<LoginRewardLine>($"reward{i}");
            line.InitialData(row.VipPoint, day, CheckClaim(day));
            if (CheckClaim(day) == Claimable)
                firstClaim ??= line;
            var items = QuestRewards.Groups(row.ItemStr, 2).ToList();
            foreach (var (k, pair) in items.Index())
                line.AddItem(k).InitialData(new LoginReward(pair[0], pair[1]));
            if (row.GemReward != 0)
                line.AddItem(items.Count).InitialGemData(row.GemReward);
        }

        // The week's later days lie below the fold: the list opens on the first day that waits for its claim.
        reward_panel.ScrollToStart();
        if (firstClaim != null)
            reward_panel.Reveal(firstClaim.Node);
    }

    protected override Node Layout() =>
        Frame("Login rewards", DismissPanel, body: ScrollList(out reward_panel, out RewardGrid, empty: ""));
}

/// <summary>One reward of a day: an item with its count, or the day's diamonds.</summary>
public readonly record struct LoginReward(uint ExcelId, uint Num);

/// <summary>One day of the streak: its VIP points, its rewards and its claim.</summary>
public sealed class LoginRewardLine : View
{
    private const string DaysSuffix = "days";

    private Label vip_label = null!, day_label = null!;
    private PushButton claim_btn = null!;
    private Node Reward = null!;

    public uint reward_index { get; private set; }

    public void InitialData(uint nVip, uint nDay, uint nClaim)
    {
        reward_index = nDay;
        vip_label.Text = MB_TEXT.ADD_VIP_POINT.Text(nVip);
        day_label.Text = $"{nDay}{DaysSuffix}";
        claim_btn.Node.Active = nClaim != LoginRewardWin.Reached;
        claim_btn.Enabled = nClaim == LoginRewardWin.Claimable;
    }

    public void ClaimReward() => QuestManager.instance.ClaimContinuesLoginReward(reward_index);

    /// <summary>The item at that place of the line's rewards.</summary>
    internal LoginRewardItem AddItem(int k)
    {
        var item = Reward.AddChild<LoginRewardItem>($"item{k}");
        item.Node.At(k * LoginRewardWin.ItemPitch, 0);
        return item;
    }

    protected override Node Layout() =>
        CardRow(
            Column(Strong(out day_label).Lines(1), Caption(out vip_label).Lines(1)).Wide(80),
            new Node("rewards").Sized(LoginRewardWin.ItemPitch * 5, LoginRewardWin.ItemHeight)
                .Add(new Node(nameof(Reward)).At(-(LoginRewardWin.ItemPitch * 2), 0).Keep(out Reward)),
            Spacer(),
            TextButton(out claim_btn, "Claim", ClaimReward).Small())
            .Padded(new Insets(4, Theme.Gap)).Tall(LoginRewardWin.ItemHeight + (2 * Theme.Gap));
}

/// <summary>One reward in a day's line; a click on an item tells about it, and diamonds take none.</summary>
public sealed class LoginRewardItem : View
{
    private Sprite item_icon = null!;
    private Label item_num = null!;
    private Button tap = null!;

    public LoginReward now_item_data { get; private set; }

    public void InitialData(LoginReward sLoginReward)
    {
        now_item_data = sLoginReward;
        item_icon.SpriteName = KelCmn.GetItemInfo(sLoginReward.ExcelId).IconName ?? "";
        item_num.Text = $"x{sLoginReward.Num}";
        tap.Enabled = sLoginReward.ExcelId != 0;
    }

    public void InitialGemData(uint nGem)
    {
        now_item_data = new LoginReward(0, 0);
        item_icon.SpriteName = KelCmn.GetDiamondIconName();
        item_num.Text = $"x{nGem}";
        tap.Enabled = false;
    }

    public void OpenItenInfoWin()
    {
        if (now_item_data.ExcelId != 0)
            ItemInfoWin.OpenWindow().InitialData(now_item_data.ExcelId);
    }

    protected override Node Layout() =>
        Column(Icon(out item_icon, KitSprites.Diamond, size: 22), Caption(out item_num).Centered().Lines(1))
            .Sized(LoginRewardWin.ItemPitch - 2, LoginRewardWin.ItemHeight).Tappable(OpenItenInfoWin).Set(node => tap = node.Get<Button>()!);
}
