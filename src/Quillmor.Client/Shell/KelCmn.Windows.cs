namespace Quillmor.Client.Shell;

/// <summary>Helpers that the whole client shares. This file holds those that open and scale windows.</summary>
public static partial class KelCmn
{
    /// <summary>The live node of that name, or else a new instance of the template of that path.</summary>
    public static Node? GetObjFromPrefab(string strObjName) =>
        App.Stage.Find(strObjName) ?? App.Stage.Templates.Instantiate(strObjName);

    /// <summary>Scales a window's root so that its lengths are screen units.</summary>
    public static void SetTransformLocalScale(Node oTransform, bool bChat) => oTransform.Scale = CommonData.iphonescale;
}
