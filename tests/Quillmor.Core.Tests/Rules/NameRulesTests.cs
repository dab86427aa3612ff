using Quillmor.Core.Rules;

namespace Quillmor.Core.Tests.Rules;

public class NameRulesTests
{
    private static readonly GameTables Tables = GameTables.LoadShipped(ContentFolder.Locate());

    /// <summary>Letters of other scripts, digits, other cases and their mixtures that a reader takes for the first name.</summary>
    public static TheoryData<string, string> LookAlikes => new()
    {
        { "FoxTester", "F\u043ExTester" },          // a Cyrillic о
        { "Tidewatch", "T\u0456dewatch" },          // a Cyrillic і
        { "Tidewatch", "\u0422\u0456d\u0435w\u0430t\u0441h" }, // Т, і, е, а and с, all Cyrillic
        { "COPE", "\u0421\u041E\u0420\u0415" },     // all capitals, all Cyrillic
        { "HEMO", "\u041D\u0415\u041C\u041E" },     // Cyrillic capitals whose small letters differ from the Latin
        { "rod", "\u0433od" },                      // a Cyrillic г, whose capital differs from the Latin
        { "Kappa", "\u039Aappa" },                  // a Greek capital kappa
        { "Nova", "\u039Dova" },                    // a Greek capital nu
        { "Apollo", "\u0391p\u03BFll\u03BF" },      // a Greek alpha and omicrons
        { "Fox", "F0x" },                           // the digit zero
        { "Wolf", "Wo1f" },                         // the digit one
        { "Wolf", "WoIf" },                         // a capital I for a small l
        { "Storm", "Storrn" },                      // rn for m
        { "FoxTester", "FOXTESTER" },               // another case
        { "FoxTester", "f\u041EXTESTER" },          // another case and a Cyrillic capital О
        { "Oscar", "0SCAR" },                       // another case and the digit zero
        { "Baywater", "\uFF22\uFF41\uFF59water" },  // full-width letters
        { "Caf\u00E9", "Cafe\u0301" },              // a composed and a decomposed accent
    };

    /// <summary>Names that differ by a letter that shows, however alike they are otherwise.</summary>
    public static TheoryData<string, string> Distinct => new()
    {
        { "FoxTester", "FoxTaster" },
        { "Tidewatch", "Tidewatcher" },
        { "Fox1", "Fox2" },
        { "Kestrel", "Kestral" },
        { "Nova", "Nora" },
        { "Ivan", "Evan" },
        { "Lili", "Lill" },
        { "WOLF", "WOIF" },
        { "Caf\u00E9", "Cafe" },
        { "Tidewatch", "T\u00EFdewatch" },
    };

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public void Names_of_other_scripts_digits_and_cases_that_look_the_same_read_alike(string name, string lookAlike)
    {
        Assert.True(NameRules.ReadsLike(name, lookAlike));
        Assert.True(NameRules.ReadsLike(lookAlike, name));
    }

    [Theory]
    [MemberData(nameof(Distinct))]
    public void Names_that_differ_by_a_letter_that_shows_do_not(string name, string near) =>
        Assert.False(NameRules.ReadsLike(name, near));

    /// <summary>
    /// What the field shows as nothing, or a mark with no letter, is told as such; blanks and quotes, which a player sees,
    /// and marks on a letter are not.
    /// </summary>
    [Theory]
    [InlineData("Mar\u200Blow", true)]
    [InlineData("\u202EMarlow", true)]
    [InlineData("Marlow\uFEFF", true)]
    [InlineData("Mar\u3164low", true)]
    [InlineData("\u3164", true)]
    [InlineData("Mar\uFE0Flow", true)]
    [InlineData("\u0301", true)]
    [InlineData("\u0301\u0308\u20DD", true)]
    [InlineData("\u0301Marlow", true)]
    [InlineData("Two words", false)]
    [InlineData("Two\twords", false)]
    [InlineData("Two\u00A0words", false)]
    [InlineData("Mar\"low", false)]
    [InlineData("Cafe\u0301", false)]
    [InlineData("Marlow", false)]
    public void A_character_that_does_not_show_is_told_apart_from_a_blank(string name, bool unseen)
    {
        Assert.Equal(unseen, NameRules.HoldsUnseen(name));
        Assert.Equal(name is not ("Marlow" or "Cafe\u0301"), Tables.IsBadName(name));
    }
}
