namespace Quillmor.Client.City;

/// <summary>Puts together the city, the farm and the HUD of the main scene, linked to the managers that drive them.</summary>
public static class CityScreen
{
    // The cameras' layers. The HUD and the windows are in the stage's own, 0; the world map belongs between the two.
    public const int CityLayer = -30;
    public const int FarmLayer = -20;

    /// <summary>The top-level nodes, in the order in which they are to be created.</summary>
    /// <param name="treasure">The dungeon's manager, which the main scene lists itself, for its badge on the HUD.</param>
    public static Node[] NewNodes(BTManager treasure)
    {
        var hud = new CityHud();
        var city = new MainCity(hud);
        var farm = new FarmCity();
        var hudNode = new Node(nameof(CityHud)).With(hud);
        var cityNode = new Node(MainCity.NodeName).With(city);
        var farmScene = new Node("FarmScene", new Node(FarmCity.NodeName).With(farm)) { Position = SceneManager.FarmHidden };

        var manager = BuildingManager.NewNode().Keep<BuildingManager>(out var buildings);
        city.Sites.Link(buildings);
        hud.Link(buildings);
        var taskNode = TaskManager.NewNode().Keep<TaskManager>(out var tasks);
        hud.Link(tasks);
        buildings.ResObj = farm.ResObj;
        var questManager = QuestManager.NewNode().Keep<QuestManager>(out var quests);
        hud.Link(quests);
        hud.Link(treasure);

        return
        [
            new Node("CityCamera").With(city.mycamera),
            new Node("FarmCamera").With(farm.mycamera),
            KeepOut.WithSides(),
            hudNode,
            cityNode,
            farmScene,
            manager,
            questManager,
            taskNode,
        ];
    }
}
