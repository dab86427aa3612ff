using System.Numerics;

namespace Quillmor.Client.Shell;

/// <summary>The helpers that the whole client shares, one file to a topic. This one finds, makes and addresses nodes.</summary>
public static partial class KelCmn
{
    private const float TabletChatScale = 0.0057f;
    private const float EquipStarStep = 10;
    private const float CrystalStarStep = 9;

    /// <summary>The live node of that name, or else a new instance of the template of that path.</summary>
    public static Node? GetObjFromPrefab(string strObjName) =>
        App.Stage.Find(strObjName) ?? App.Stage.Templates.Instantiate(strObjName);

    /// <summary>Calls a method on the live node of that name, at once. Without such a node nothing happens.</summary>
    public static void SendMessage(string strObjName, string strMethodName, object? data = null) =>
        App.Stage.Call(strObjName, strMethodName, data);

    /// <summary>The node itself or the first beneath it of that name, parents before children, inactive ones too.</summary>
    public static Node? GetChildObjByName(Node objFather, string strName) => objFather.FindChild(strName);

    public static void DeleteChildObj(Node objFather) => objFather.DestroyChildren();

    public static Node? SetObjVisible(Node objFather, string strName, bool bVisible)
    {
        var found = GetChildObjByName(objFather, strName);
        found?.Active = bVisible;
        return found;
    }

    /// <summary>Scales a window's root so that its lengths are screen units.</summary>
    public static void SetTransformLocalScale(Node oTransform, bool bChat) => oTransform.Scale =
        GetDeviceType() == DEVICE_TYPE.IPHONE ? CommonData.iphonescale
        : bChat ? new Vector2(TabletChatScale) : CommonData.ipadscale;

    /// <summary>Fills an empty node with a row of stars, two steps of quality to a star. The node takes the row's size.</summary>
    public static void ShowEquipStar(Node objStar, int nQuality) => ShowStars(objStar, nQuality, EquipStarStep);

    /// <inheritdoc cref="ShowEquipStar"/>
    public static void ShowCrystalStar(Node objStar, int nQuality) => ShowStars(objStar, nQuality, CrystalStarStep);

    public static void ShowIsOkIcon(Sprite icon, bool bOk) => icon.SpriteName = GetIsOkPic(bOk);

    /// <summary>Where something goes that stands just right of a label which begins at its position.</summary>
    public static float GetLabelOffsetX(Label label) => (PrintedSize(label).X * label.Node.Scale.X) + label.Node.X + 1;

    /// <inheritdoc cref="GetLabelOffsetX"/>
    /// <remarks>Symbols print in one style whatever their colour, so this is <see cref="GetLabelOffsetX"/>.</remarks>
    public static float GetLabelOffsetXColor(Label label) => GetLabelOffsetX(label);

    /// <summary>Where something goes that stands just above a label which begins at its position.</summary>
    public static float GetLabelOffsetY(Label label) => (PrintedSize(label).Y * label.Node.Scale.Y) + label.Node.Y + 1;

    private static Vector2 PrintedSize(Label label) => label.Measure(label.Node.Width ?? float.PositiveInfinity);

    private static void ShowStars(Node row, int halves, float step)
    {
        if (row.Get<Container>() == null)
            row.Add(new Flow(FlowDirection.Row));
        row.DestroyChildren();
        for (int star = 0; 2 * star < halves; star++)
            row.Add(Icon(GetStarIconName(bStar: (2 * star) + 1 < halves), step).Named($"item{star:D2}"));
    }
}
