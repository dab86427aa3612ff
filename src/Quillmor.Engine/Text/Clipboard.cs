namespace Quillmor.Engine;

/// <summary>Where fields copy to and paste from. This one stays inside the process; a desktop host overrides it.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
