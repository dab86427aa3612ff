namespace Quillmor.LocalServer.Players;

/// <summary>
/// What one transaction tells one client. After the reply go the gains (which the client adds), then the features' notices,
/// then the totals: those overwrite whatever the client booked by itself, so last is the one place where they are always right.
/// </summary>
internal sealed class Outbox(Player player, PlayerLink link)
{
    private readonly List<(GAME_MSG Command, byte[] Body)> early = [];
    private readonly List<(GAME_MSG Command, byte[] Body)> notices = [];

    public bool AttributesChanged { get; set; }
    public bool RosterChanged { get; set; }

    /// <summary>No notice takes items away, so the whole bag goes out.</summary>
    public bool ItemsLost { get; set; }

    public List<ItemUnit> NewItems { get; } = [];
    public List<EquipUnit> NewEquipment { get; } = [];

    public void Add(GAME_MSG command, byte[] body) => notices.Add((command, body));

    /// <summary>
    /// The roster goes with the force figures that it makes, which the client asks for only after its own doings: ships gained
    /// or lost elsewhere move them too.
    /// </summary>
    public void PushRoster(bool beforeReply)
    {
        RosterChanged = false;
        if (!link.HasAnswered(GAME_MSG.GAMECMD_GET_ARMY))
            return;
        var list = beforeReply ? early : notices;
        list.Add((GAME_MSG.GAMECMD_GET_ARMY, Inventory.ListArmy(player).Bytes));
        list.Add((GAME_MSG.GAMECMD_UPLOAD_SHADOW, Wire.Write(Forces.Report(player))));
    }

    public void PushAttributes()
    {
        var attributes = Profile.GetAttributes(player);
        AttributesChanged = false;

        // Before the client has its card, any level would look like a level-up.
        if (link.HasAnswered(GAME_MSG.GAMECMD_GET_CHAR_ATB))
            Add(GAME_MSG.GAMECMD_GET_SIMPLE_CHAR_ATB, Wire.Write(attributes));
    }

    /// <summary>Adds the notices about goods. A list that the client has yet to fetch needs none.</summary>
    public void Seal()
    {
        if (AttributesChanged)
            PushAttributes();
        if (RosterChanged)
            PushRoster(beforeReply: false);

        if (NewEquipment.Count > 0 && link.HasAnswered(GAME_MSG.GAMECMD_GET_EQUIPMENT))
        {
            var head = new STC_GAMECMD_NEW_EQUIPMENT_T { nNum1 = NewEquipment.Count };
            notices.Insert(0, (GAME_MSG.GAMECMD_NEW_EQUIPMENT, head.With(NewEquipment).Bytes));
        }

        if (link.HasAnswered(GAME_MSG.GAMECMD_GET_ITEM))
            TellOfItems();
    }

    public void SendEarlyNotices() => early.ForEach(notice => link.Notify(notice.Command, notice.Body));

    public void SendNotices() => notices.ForEach(notice => link.Notify(notice.Command, notice.Body));

    private void TellOfItems()
    {
        var head = new STC_GAMECMD_NEW_ITEM_T { nNum1 = (uint)NewItems.Count };
        if (ItemsLost)
            Add(GAME_MSG.GAMECMD_GET_ITEM, Inventory.ListItems(player).Bytes);
        else if (NewItems.Count > 0)
            notices.Insert(0, (GAME_MSG.GAMECMD_NEW_ITEM, head.With(NewItems).Bytes));
    }
}
