namespace Quillmor.Client.Unbuilt;

/// <summary>The guide that walks a new player through the first steps.</summary>
public sealed class NewbieGuideWin
{
    public void OnBattleEnd() { }
}
