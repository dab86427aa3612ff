/*
 * Runs the NamedCalls scan over the built assemblies and fails if a name handed to the engine
 * resolves to nothing. The first test judges the game's own assemblies, and the last checks that
 * names passed through helpers show up as uses. The middle test judges the scan itself against
 * PlantedWin, whose expected problem lines are written out in full. PlantedWin is only read as IL,
 * so a change to its members or strings has to be matched in that list.
 */
namespace Quillmor.Client.Tests.Names;

public class CallsByNameTests
{
    [Fact]
    public void Every_name_handed_to_the_engine_resolves()
    {
        var problems = NamedCalls.Problems(typeof(Stage).Assembly, typeof(App).Assembly);

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Each_kind_of_mistake_is_found_and_each_sound_call_passes()
    {
        // The third assembly is this test's own, which brings PlantedWin into the scan. A problem
        // line starts with the name of the class it was found in, so the prefix drops what is
        // reported elsewhere.
        var problems = NamedCalls.Problems(typeof(Stage).Assembly, typeof(App).Assembly, typeof(PlantedWin).Assembly)
            .Where(problem => problem.StartsWith(nameof(PlantedWin), StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

        // Sound is proved right by its absence: a line reported for it would break the equality.
        Assert.Equal(
            string.Join('\n',
        [
            "PlantedWin.Helped: 'Planted/Win' (PlantedWin) has no method Refreh()",
            "PlantedWin.Mistakes: 'Planted/Win' (PlantedWin) has no method Refreh()",
            "PlantedWin.Mistakes: 'Planted/Win' (PlantedWin) has no method TakeCount()",
            "PlantedWin.Mistakes: no component has a method NoSuchStep()",
            "PlantedWin.Mistakes: no template or component goes by the name 'Planted/Wni'",
            "PlantedWin.Mistakes: stops a routine 'Blinking' that PlantedWin never starts",
            "PlantedWin.Mistakes: there is no scene 'Nowhere'",
            "PlantedWin.Mistakes: there is no template 'Planted/Gone'",
            "PlantedWin.Routines: 'Planted/Win' (PlantedWin) has no method Spare()",
        ]), string.Join('\n', problems));
    }

    [Fact]
    public void Helpers_that_pass_a_name_on_are_checked_where_they_are_called()
    {
        var uses = NamedCalls.Scan(typeof(Stage).Assembly, typeof(App).Assembly).Uses;

        Assert.Contains(uses, use => use.Use == Use.Call && use.Values[Role.Target] is Strings { Texts: var texts }
            && texts.Contains(PrefabName.CharInfoWin));
        Assert.Contains(uses, use => use.Use == Use.Instantiate && use.Values[Role.Template] is Strings { Texts: var paths }
            && paths.Contains(Client.Platform.OfferWallConnector.TemplatePath));
    }
}

/// <summary>Calls by name, right and wrong, for the scan to judge. Nothing runs them.</summary>
[Template(Path)]
internal sealed class PlantedWin : Component
{
    private const string Path = "Planted/Win";

    public void Refresh()
    {
    }

    public void TakeCount(int count) => _ = count;

    public void Sound(bool wide, Node node)
    {
        Stage.Call(Path, nameof(Refresh));
        Stage.Call(Path, nameof(TakeCount), 3);
        // Both texts are kept and both must resolve, "Planted/Win" by its template path and
        // "PlantedWin" by its class name.
        Stage.Call(wide ? Path : nameof(PlantedWin), nameof(Refresh));
        Stage.Call(node, nameof(Refresh));
        KelCmn.SendMessage(Path, nameof(TakeCount), 4);
        StartRoutine(nameof(Sound), []);
        StopRoutine(nameof(Sound));
        // Nothing starts Steps by name, but it returns waits, and that is enough to count as a
        // routine.
        StopRoutine(nameof(Steps));
        Stage.Templates.Instantiate(Path);
        Stage.Scenes.Load(LoginScene.Name);
    }

    public void Mistakes(Node node)
    {
        Stage.Call(Path, "Refreh");
        Stage.Call("Planted/Wni", nameof(Refresh));
        // Null cannot go into an int parameter, so the method exists and still does not answer.
        Stage.Call(Path, nameof(TakeCount), null);
        Stage.Call(node, "NoSuchStep");
        StopRoutine("Blinking");
        Stage.Templates.Instantiate("Planted/Gone");
        Stage.Scenes.Load("Nowhere");
    }

    public void Helped() => Send(Path, "Refreh");

    public void Routines(bool once)
    {
        // The local may hold either text, and just "Spare" is reported.
        string method = once ? nameof(Refresh) : "Spare";
        Stage.Call(Path, method);
    }

    /// <summary>
    /// Both names are this method's own arguments, so the mistake is reported in Helped, where the
    /// texts are written.
    /// </summary>
    private static void Send(string window, string method) => KelCmn.SendMessage(window, method);

    private static IEnumerable<Wait> Steps()
    {
        yield return Wait.Seconds(1);
    }
}
