using System.Numerics;

namespace Quillmor.Client.WorldMap;

/// <summary>Moves the map's own bars out to the edges of a screen that is larger than 480 by 320.</summary>
public sealed class TiledMapInIPad : Component
{
    public Node? TopBar { get; init; }

    public Node? BottomBar { get; init; }

    protected override void OnCreate()
    {
        var screen = ScreenClasses.OfDevice;
        float right = screen is ScreenClass.Wide or ScreenClass.Medium ? ScreenClasses.SideMargin : 0;
        float outwards = screen == ScreenClass.Tablet ? ScreenClasses.TabletMargin : 0;
        TopBar?.XY += new Vector2(right, outwards);
        BottomBar?.XY += new Vector2(right, -outwards);
    }
}
