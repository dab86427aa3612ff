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
        /// Writes how many of them stand in the city's defence, which the count owned leaves out, and again whenever the
        /// roster or the garrison changes; nothing while there are none.
        /// </summary>
        public void ShowOnGuard(Label label) =>
            label.FollowsText("ships on guard", () => DefenseManager.instance.OnGuardText(ship.ExcelID, ship.Level));

        /// <summary>An empty row after the last level.</summary>
        public SoldierMBInfo NextLevel() => KelCmn.GetSoldierInfoFromMb(ship.ExcelID, ship.Level + 1);
    }
}
