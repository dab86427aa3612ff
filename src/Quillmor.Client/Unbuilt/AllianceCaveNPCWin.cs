namespace Quillmor.Client.Unbuilt;

/// <summary>The keepers of an alliance's crystal cave.</summary>
public sealed class AllianceCaveNPCWin
{
    public const string NodeName = PrefabName.AllianceCaveNPCWin;

    public void DismissPanel() { }
}
