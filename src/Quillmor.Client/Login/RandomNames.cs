namespace Quillmor.Client.Login;

/// <summary>Draws from a table of name parts, whose columns may differ in length.</summary>
public abstract class NameMaker(string?[][] m_na, Random? random)
{
    protected const int FamilyColumn = 0;

    private readonly Random m_rand = random ?? new Random(App.Stage.Host.Random.Next());

    protected int Draw() => m_rand.Next();

    /// <summary>A column that is empty or missing gives the empty text.</summary>
    protected string Pick(int column) =>
        m_na.ElementAtOrDefault(column) is [_, ..] cells ? cells[Draw() % cells.Length] ?? "" : "";
}

/// <summary>Makes "Given.Family" from columns of family, male and female names.</summary>
public sealed class RandomNameEn(string?[][] table, Random? random = null) : NameMaker(table, random)
{
    private const int MaleColumn = 1;
    private const int FemaleColumn = 2;

    public string gen(bool bBoy, bool bRandSex)
    {
        bool isMale = bRandSex ? Draw() % 2 == 0 : bBoy;
        string family = Pick(FamilyColumn);
        return $"{Pick(isMale ? MaleColumn : FemaleColumn)}.{family}";
    }
}

/// <summary>Joins a family name and one or two given-name parts, after one of four patterns.</summary>
/// <param name="percents">How likely each pattern is.</param>
public sealed class RandomName(string?[][] table, int[] percents, Random? random = null) : NameMaker(table, random)
{
    private const int FirstMaleColumn = 1;
    private const int FirstFemaleColumn = 4;

    /// <summary>The given-name columns of each pattern, counted from the first of that sex.</summary>
    private static readonly int[][] Patterns = [[1], [2], [0, 1], [1, 1]];

    public string gen(bool isBoy)
    {
        int first = isBoy ? FirstMaleColumn : FirstFemaleColumn;
        int roll = Draw() % 100;
        var pattern = Patterns.Where((_, index) => percents.Skip(index + 1).Sum() <= roll).First();
        return Pick(FamilyColumn) + string.Concat(pattern.Select(column => Pick(first + column)));
    }
}
