namespace Quillmor.Client.Army;

/// <summary>What the barracks' windows ask about a row of the ship table.</summary>
internal static class ShipRows
{
    extension(SoldierMBInfo ship)
    {
        /// <summary>How many of them are in the roster.</summary>
        public uint Owned() => SoldierManager.instance.GetMySoldierInfo((uint)ship.ExcelID, (uint)ship.Level).nNum3;

        public string OwnedText() => MB_TEXT.HAVE_NUMBER.Text(ship.Owned());

        /// <summary>Writes how many are in the roster into the label, and again whenever the roster changes.</summary>
        public void ShowOwned(Label label) =>
            label.Node.FollowsStock("ships owned", () => label.Text, ship.OwnedText, () => label.Text = ship.OwnedText()).Follow();

        /// <summary>
        /// Writes how many of them the count owned leaves out, those in the city's defence and those that wait for repair,
        /// and again whenever the roster or the garrison changes; nothing while there are none.
        /// </summary>
        public void ShowOnGuard(Label label) => label.FollowsText("ships on guard", () => NotAtHomeText(ship.ExcelID, ship.Level));

        /// <summary>An empty row after the last level.</summary>
        public SoldierMBInfo NextLevel() => KelCmn.GetSoldierInfoFromMb(ship.ExcelID, ship.Level + 1);
    }

    /// <summary>
    /// What a count of the ships of that type and level at home adds for those of them that are not: on guard in the
    /// garrison, or damaged and waiting for repair, each on a line of its own; "" when there are none.
    /// </summary>
    public static string NotAtHomeText(long type, long level)
    {
        uint damaged = SoldierManager.instance.HurtSoldierMap.GetValueOrDefault(SoldierManager.Key((uint)type, (uint)level)).nNum3;
        string[] notes =
            [DefenseManager.instance.OnGuardText(type, level), damaged > 0 ? MB_TEXT.SHIPS_TO_REPAIR.Text(damaged) : ""];
        return string.Join('\n', notes.Where(note => note.Length > 0));
    }
}
