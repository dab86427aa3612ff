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

    /// <summary>
    /// Names that differ from the first only by combining marks, whatever they do to the letter beneath them, alone, stacked
    /// or beside a letter of another script.
    /// </summary>
    public static TheoryData<string, string> Marked => new()
    {
        { "Harbinger", "H\u0336arbinger" },         // a long stroke through the letter
        { "Tidewatch", "Tidewat\u0335ch" },         // a short stroke through it
        { "Harbinger", "Harbi\u0338nger" },         // a solidus over it
        { "Harbinger", "Harbinger\u20D2" },         // a vertical line over it
        { "Harbinger", "H\u20DDarbinger" },         // a circle round it
        { "Harbinger", "Ha\u0301rbinger" },         // an accent above
        { "Harbinger", "Harbin\u0323ger" },         // a dot below
        { "Harbinger", "Ha\u0300\u0301\u0302\u0324rbinger" }, // stacked above and below
        { "Harbinger", "H\u0336a\u0336r\u0336b\u0336i\u0336n\u0336g\u0336e\u0336r\u0336" }, // struck through
        { "Tidewatch", "T\u0456\u0336dewatch" },    // a Cyrillic і, struck
        { "TIDEWATCH", "tidewat\u0335ch" },         // another case, struck
        { "Caf\u00E9", "Cafe" },                    // an accent that comes composed with its letter
        { "Tidewatch", "T\u00EFdewatch" },          // a diaeresis, composed
        { "Lukasz", "\u0141ukasz" },                // a letter that looks like another with a stroke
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
        { "\u0915\u0941\u0932", "\u0915\u0932" },    // a Devanagari vowel sign, part of its letter
        { "\u0E01\u0E34\u0E19", "\u0E01\u0E19" },    // a Thai vowel above
    };

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public void Names_of_other_scripts_digits_and_cases_that_look_the_same_read_alike(string name, string lookAlike)
    {
        Assert.True(NameRules.ReadsLike(name, lookAlike));
        Assert.True(NameRules.ReadsLike(lookAlike, name));
    }

    [Theory]
    [MemberData(nameof(Marked))]
    public void Names_that_differ_only_by_combining_marks_read_alike(string name, string marked)
    {
        Assert.True(NameRules.ReadsLike(name, marked));
        Assert.True(NameRules.ReadsLike(marked, name));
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
