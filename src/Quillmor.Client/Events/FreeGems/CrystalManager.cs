namespace Quillmor.Client.Events;

/// <summary>The fleet that a march to a crystal cave would take. Nothing fills it, and nothing reads it.</summary>
public sealed class CrystalManager
{
    public static CrystalManager Instance { get; } = new();

    public ArmyDeploy[] now_march_soldier { get; set; } = [];
}
