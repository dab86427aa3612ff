using System.Text.Json;

namespace Quillmor.Assets;

/// <summary>
/// Sprites that are drawn together and share a folder of <c>content/art</c>. Every subclass is found by itself.
/// </summary>
internal abstract class Family
{
    public static IReadOnlyList<Family> All { get; } =
    [
        .. typeof(Family).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Family)) && !type.IsAbstract)
            .Select(type => (Family)Activator.CreateInstance(type)!)
            .OrderBy(family => family.Name, StringComparer.Ordinal),
    ];

    /// <summary>The folder, named after the class: <c>WorldTiles</c> draws into "world-tiles".</summary>
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name);

    public static Family Named(string name) => All.Single(family => family.Name == name);

    public abstract IEnumerable<(string Name, Svg Picture)> Draw();

    /// <summary>Replaces the family's folder, so that renamed sprites leave nothing behind, and counts the files.</summary>
    public int Save(string artFolder)
    {
        var sprites = Draw().ToDictionary(sprite => sprite.Name, sprite => sprite.Picture.ToString());
        string folder = Path.Combine(artFolder, Name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);

        foreach (var (name, text) in sprites)
        {
            var file = new FileInfo(Path.Combine(folder, name + ".svg"));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        return sprites.Count;
    }
}
