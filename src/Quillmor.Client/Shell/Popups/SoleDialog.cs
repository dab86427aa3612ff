namespace Quillmor.Client.Shell;

/// <summary>For a dialog of which there is only one, whatever scene is loaded.</summary>
internal static class SoleDialog
{
    /// <summary>Lets a new dialog survive scene loads, or destroys it when there is one of its class already.</summary>
    public static void Keep<T>(T dialog) where T : Component
    {
        if (dialog.Stage.Find<T>() == dialog)
            dialog.Node.SurvivesLoad = true;
        else
            dialog.Node.Destroy();
    }
}
