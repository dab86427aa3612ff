namespace Quillmor.Client.Kit;

/// <summary>One requirement: what is needed, what the player has, and whether that is enough.</summary>
/// <param name="Node">The whole row, to hide it.</param>
public sealed record CostLine(Node Node, Sprite Icon, Label Name, Label Need, Label Have, Sprite Tick)
{
    /// <returns><paramref name="met"/>, so that several rows combine with <c>&amp;</c>.</returns>
    public bool Show(string need, string have, bool met)
    {
        (Need.Text, Have.Text) = (need, have);
        Have.Tone = met ? Tone.Plain : Tone.Bad;
        Tick.SpriteName = met ? KitSprites.Met : KitSprites.NotMet;
        return met;
    }
}
