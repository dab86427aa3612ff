namespace Quillmor.Client.Unbuilt;

/// <summary>The city's defence, as far as the rest of the client calls in.</summary>
public sealed class DefenseManager : Manager<DefenseManager>
{
    public void SaveDefenseRst(byte[] body) { }
    public void GetDefenseDataRst(byte[] body) { }
    public void SetAutoAcceptAssistRst(byte[] body) { }
}
