using System.Text.Json;

namespace Quillmor.Pilot;

/// <summary>
/// A situation to put the world in. Each class that implements this can be asked for by name: <c>DevelopedCity</c> is
/// "developed-city".
/// </summary>
public interface IStage
{
    /// <summary>Runs on the world's thread, in one transaction. The client hears only what the rules tell it.</summary>
    void Arrange(Player player);
}

/// <summary>Finds the stages by name.</summary>
internal static class Stages
{
    public static IReadOnlyDictionary<string, Type> ByName { get; } = typeof(IStage).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IStage)) && !type.IsAbstract)
        .ToDictionary(type => JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name));
}
