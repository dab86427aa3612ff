/*
 * Runs TemplatesGenerator over small sources and checks the problems it reports and the text it
 * generates. Each source begins with Sample, a valid template, so the failing cases also show that
 * one bad declaration does not cost the others their entry.
 */
using Quillmor.Generators.Templates;

namespace Quillmor.Engine.Tests.Scene;

public class DeclaredTemplatesTests
{
    /// <summary>
    /// Has to come first in each source, since a using directive must precede the types.
    /// </summary>
    private const string Sample = "using Quillmor.Engine;\n[Template(\"Win/Sound\")] internal sealed class Sound : Component;\n";

    /// <summary>
    /// The first four cases each break one condition: a private constructor, a constructor that
    /// needs an argument, an abstract class, and a class that is no Component. The last gives two
    /// valid classes the same path.
    /// </summary>
    public static TheoryData<string, string> Declarations => new()
    {
        { "[Template(\"Win/One\")] internal sealed class Hidden : Component { private Hidden() { } }", NotBuildable("Hidden") },
        { "[Template(\"Win/One\")] internal sealed class Told(int size) : Component { public int Size => size; }", NotBuildable("Told") },
        { "[Template(\"Win/One\")] internal abstract class Vague : Component;", NotBuildable("Vague") },
        { "[Template(\"Win/One\")] internal sealed class Stray;", NotBuildable("Stray") },
        {
            "[Template(\"Win/One\")] internal sealed class First : Component;\n[Template(\"Win/One\")] internal sealed class Second : Component;",
            "QMT002: The template 'Win/One' is both First and Second"
        },
    };

    [Theory]
    [MemberData(nameof(Declarations))]
    public void A_template_that_cannot_be_built_directly_or_a_path_taken_twice_fails_the_build(string templates, string problem)
    {
        var generated = Generated.By<TemplatesGenerator>($"{Sample}{templates}", "Sample", typeof(Component));

        // Comparing the joined list demands exactly this one problem, so a second report for the
        // same class would fail too.
        Assert.Equal(problem, string.Join('\n', generated.Problems));
        Assert.Empty(generated.Errors);
        Assert.Contains("new(\"Win/Sound\", static () => new global::Sound())", generated.Text);
    }

    [Fact]
    public void A_component_of_two_paths_is_made_for_each()
    {
        var generated = Generated.By<TemplatesGenerator>(
            $"{Sample}[Template(\"Win/One\")] [Template(\"Win/Other\")] internal sealed class Twice : Component;", "Sample", typeof(Component));

        Assert.Empty(generated.Problems.Concat(generated.Errors));
        Assert.Contains("new(\"Win/One\", static () => new global::Twice())", generated.Text);
        Assert.Contains("new(\"Win/Other\", static () => new global::Twice())", generated.Text);
    }

    /// <summary>
    /// The path is fixed in the message, so a case that uses this must declare its template as
    /// Win/One.
    /// </summary>
    private static string NotBuildable(string name) =>
        $"QMT001: {name} is the template 'Win/One', so it must be a component that is not abstract, with a constructor without arguments that is not private";
}
