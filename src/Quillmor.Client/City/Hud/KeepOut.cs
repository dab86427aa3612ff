using System.Numerics;

namespace Quillmor.Client.City;

/// <summary>Two dark pieces beside the 480-unit layout. A wider screen moves them out to its own edges.</summary>
public sealed class KeepOut : Manager<KeepOut>
{
    private const float SideWidth = 120;
    private const float SideHeight = 360;

    /// <summary>The margins are rounded down, so the pieces keep one unit clear of the screen.</summary>
    private const float SideX = 241 + (SideWidth / 2);

    private Node? left_obj, right_obj;

    /// <summary>The scene's keep-out. One that is made on demand has no side pieces.</summary>
    public static Node WithSides()
    {
        var node = NewNode().Keep<KeepOut>(out var keepOut);
        (node.Scale, node.Y) = (CommonData.iphonescale, 10);
        keepOut.left_obj = node.Add(Side(-SideX));
        keepOut.right_obj = node.Add(Side(SideX));
        return node;
    }

    public void ShowIphone5KeepOut()
    {
        left_obj?.X -= ScreenClasses.SideMargin;
        right_obj?.X += ScreenClasses.SideMargin;
        MoveTo(y: 0);
    }

    public void HideKeepOut() => MoveTo(y: 10);

    private static Node Side(float x) => new Node().On(Theme.Veil).Sized(SideWidth, SideHeight).At(x, 0);

    private void MoveTo(float y)
    {
        if (KelCmn.GetIphoneType() != IPHONE_TYPE.IPHONE)
            Node.Position = new Vector3(0, y, -10);
    }
}
