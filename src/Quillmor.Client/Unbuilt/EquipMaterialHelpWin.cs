namespace Quillmor.Client.Unbuilt;

/// <summary>The workshop's help on where materials come from.</summary>
public static class EquipMaterialHelpWin
{
    public static void OpenWindow() => NotOpenYet.Show("The guide to materials");
}
