using System.Globalization;

namespace Quillmor.Client.Kit;

/// <summary>Greys out an amount picker's "less" at nothing and its "more" at the most.</summary>
internal sealed class StepEnds(TextInput number, Func<uint> most, Button less, Button more) : Component
{
    protected override void LateUpdate()
    {
        ulong present = ulong.TryParse(number.Text, CultureInfo.InvariantCulture, out ulong typed) ? typed : 0;
        less.Enabled = present > 0;
        more.Enabled = present < most();
    }
}
