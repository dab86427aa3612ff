using System.Globalization;

namespace Quillmor.Client.Army;

/// <summary>
/// The three formations kept in the preferences, which all accounts on the device share for marches and garrisons alike.
/// Each is stored as "position*type*level*count" entries joined by ":".
/// </summary>
public static class SavedFormations
{
    public const int Slots = 3;

    /// <summary>Begins the name under which each is kept; the slot's number ends it.</summary>
    internal const string KeyPrefix = "formation_head";

    /// <param name="slot">From 1.</param>
    public static Dictionary<int, ArmyUnit> Load(int slot) => Parse(App.Stage.Host.Preferences.GetString(Key(slot)));

    public static void Save(int slot, IReadOnlyDictionary<int, ArmyUnit> fleet) =>
        App.Stage.Host.Preferences.SetString(Key(slot), Format(fleet));

    public static string Format(IReadOnlyDictionary<int, ArmyUnit> fleet) => string.Join(':', fleet.OrderBy(cell => cell.Key)
        .Select(cell => $"{cell.Key}*{cell.Value.nExcelID1}*{cell.Value.nLevel2}*{cell.Value.nNum3}"));

    /// <summary>Skips an entry that is short, holds no number, lies outside the grid or repeats a position.</summary>
    public static Dictionary<int, ArmyUnit> Parse(string text)
    {
        var fleet = new Dictionary<int, ArmyUnit>();
        foreach (string entry in text.Split(':'))
        {
            uint?[] parts = [.. entry.Split('*').Select(Number)];
            if (parts is [{ } at, { } type, { } level, { } count, ..] && at < SoldierManager.MaxTroopNum)
                fleet.TryAdd((int)at, new() { nExcelID1 = type, nLevel2 = level, nNum3 = count });
        }

        return fleet;
    }

    private static uint? Number(string text) =>
        uint.TryParse(text, CultureInfo.InvariantCulture, out uint number) ? number : null;

    private static string Key(int slot) => $"{KeyPrefix}{slot}";
}
