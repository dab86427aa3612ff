using System.Globalization;
using Quillmor.Core.Battle.Fraywick;

namespace Quillmor.Core.Battle.ServerBattle;

/// <summary>The text interface of the guild-battle calculator, for an outside host. See docs/battle.md for the texts.</summary>
public sealed class BattleCal
{
    private int seed;
    private Fraywick.Config config = Fraywick.Config.NormalField;
    private List<BattleWarrior?> leftList = [];
    private List<BattleWarrior?> rightList = [];

    /// <summary>Reads "id*row*team*force*sort"; null when fields are missing, which later fails the battle.</summary>
    /// <exception cref="FormatException">A field is no number.</exception>
    public static BattleWarrior? ConvertToBW(string str)
    {
        if (str.Split('*') is not [var id, var sequence, var team, var force, var sort, ..])
        {
            Console.WriteLine("team str contains 6 properties");
            return null;
        }

        return new BattleWarrior(
            Number<ulong>(id), id, Number<int>(team), Number<int>(sequence), Number<float>(force),
            Util.ConvertSoldierSort2WarriorType(Number<int>(sort)));
    }

    /// <param name="str1">The left side's troops, joined by commas.</param>
    /// <param name="str2">The right side's.</param>
    /// <param name="smallField">1 for the small field.</param>
    public void Init(int sed, float attackEnhanceRatio, string str1, string str2, int smallField)
    {
        (seed, leftList, rightList) = (sed, Side(str1), Side(str2));
        config = (smallField == 1 ? Fraywick.Config.SmallField : Fraywick.Config.NormalField) with
        {
            ATK_ENHANCE_RATIO = attackEnhanceRatio,
        };
    }

    /// <summary>Runs a fresh battle to its end. The host gets every failure as text too.</summary>
    public string GetResult()
    {
        try
        {
            return new GB(seed, config, leftList, rightList).Start();
        }
        catch (Exception failure)
        {
            return $"0,{failure.Message}--{failure.StackTrace}";
        }
    }

    private static List<BattleWarrior?> Side(string text) => text == "" ? [] : [.. text.Split(',').Select(ConvertToBW)];

    private static T Number<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>One guild battle, from its set-up to its result text.</summary>
public sealed class GB
{
    private const int LeftCode = 1;
    private const int RightCode = 2;

    private readonly GuildBattle _battle;

    public GB(int seed, Fraywick.Config config, IEnumerable<BattleWarrior?>? ll, IEnumerable<BattleWarrior?>? rl)
    {
        _battle = new GuildBattle(seed, config);
        _battle.ConvertToWarriorList(ll, TagType.Left);
        _battle.ConvertToWarriorList(rl, TagType.Right);
    }

    public string Start()
    {
        while (!_battle.Tick())
        {
        }

        string outcome = _battle.ExceedMaxTick
            ? $"0,maxTick-{Fraywick.Config.MAX_TICK_NUM}"
            : $"{(_battle.InnerWin ? LeftCode : RightCode)}";
        return $"{outcome},{BattleResult(_battle.WarriorLeft, LeftCode)},{BattleResult(_battle.WarriorRight, RightCode)}";
    }

    private static string BattleResult(List<Warrior> list, int type) =>
        string.Join(',', list.Select(warrior => $"{warrior.ID}*{(long)warrior.HP}*{type}"));
}
