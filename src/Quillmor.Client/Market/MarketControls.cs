namespace Quillmor.Client.Market;

/// <summary>What the market's windows are made of besides the kit: resource choices and amount fields.</summary>
internal static class MarketControls
{
    private const int AmountDigits = 10;
    private const float AmountWidth = 52;
    private const float ChoiceWidth = 56, ChoiceHeight = 18;

    public static readonly RESOURCE_TYPE[] Resources = [RESOURCE_TYPE.IRON, RESOURCE_TYPE.OIL, RESOURCE_TYPE.SILICON, RESOURCE_TYPE.GOLD];

    public static readonly RESOURCE_TYPE[] Filters = [RESOURCE_TYPE.ALL, .. Resources];

    /// <summary>A box that shows the chosen resource's name and opens its list.</summary>
    public static Node ResourceButton(out Label label, Action onPop, string caption, string field) =>
        Row(Strong(out label, caption, field).Lines(1).Centered()).Centered().On(Theme.Field).Sized(ChoiceWidth, ChoiceHeight)
            .Tappable(onPop);

    /// <summary>
    /// A list of resources, each entry named with the resource's display name, which is how the handler tells them apart. It
    /// starts hidden and lies in front of what it covers, so it must come later in the layout.
    /// </summary>
    public static Node ResourceList(out Node list, IEnumerable<RESOURCE_TYPE> types, Action<Node> onSelect, string field)
    {
        var column = Column().Spaced(2).Padded(4).On(Theme.Window).On(Theme.WindowEdge).Wide(ChoiceWidth + 8);
        foreach (var type in types)
        {
            string name = KelCmn.GetResName(type);
            Node entry = null!;
            entry = TextButton(name, () => onSelect(entry)).Small().Named(name);
            column.Add(entry);
        }

        list = column.Named(field).Hidden();
        return list;
    }

    /// <summary>
    /// A field for an amount that is read when the player is done: Enter, or leaving it after typing. Leaving it untouched is no
    /// submission, so that clicking into a shown "5K" and away keeps the amount.
    /// </summary>
    public static Node AmountField(out TextInput input, Action onSubmit, string field)
    {
        var node = NumberField(out input, onEdit: null, maxDigits: AmountDigits, field: field).Wide(AmountWidth);
        var amount = input;
        bool typed = false;
        amount.Edited += () => typed = true;
        amount.FocusChanged += focused => typed &= !focused;
        amount.Submitted += () =>
        {
            if (amount.HasFocus || typed)
                onSubmit();
            typed = false;
        };
        return node;
    }

    /// <summary>The amount that a submitted text gives: truncated to steps, and a number beyond 32 bits above any maximum.</summary>
    public static uint Parsed(string text) => MarketRules.ToSteps(MarketRules.ParseAmount(text));

    /// <summary>The amount that the slider stands for, whole steps above the least, shown in the field.</summary>
    public static uint SlidAmount(Slider slider, TextInput input, uint least, uint most)
    {
        uint amount = least + MarketRules.ToSteps((uint)(slider.Value * (float)(most - least)));
        input.Text = KelCmn.GetNumStr(amount);
        return amount;
    }

    /// <summary>
    /// The amount that the field was given, held between the least and the most, with the slider moved to it. A text that is no
    /// number, or a most of 0, puts the field and the slider back at 0 and gives nothing.
    /// </summary>
    public static uint? TypedAmount(TextInput input, Slider slider, uint least, uint most)
    {
        if (!KelCmn.IsNumeric(input.Text) || most == 0)
        {
            input.Text = "0";
            slider.Value = 0;
            return null;
        }

        uint typed = Parsed(input.Text);
        uint amount = typed > most ? most : typed < least ? least : typed;
        slider.Value = (amount - least) / (float)(most - least);
        input.Text = KelCmn.GetNumStr(amount);
        return amount;
    }

    /// <summary>Yellow when nothing is left.</summary>
    public static string Yellowed(string text, bool yellow) => yellow ? $"[FFFF00]{text}[-]" : text;

    public static uint Holding(RESOURCE_TYPE type)
    {
        var card = CommonData.player_online_info;
        return type switch
        {
            RESOURCE_TYPE.IRON => card.Iron,
            RESOURCE_TYPE.OIL => card.Oil,
            RESOURCE_TYPE.SILICON => card.Silicon,
            RESOURCE_TYPE.GOLD => card.Gold,
            _ => 0,
        };
    }

    /// <summary>Whether the player holds less than that of a resource; no resource type is never short.</summary>
    public static bool IsShort(RESOURCE_TYPE type, uint amount) =>
        type is >= RESOURCE_TYPE.IRON and <= RESOURCE_TYPE.GOLD && Holding(type) < amount;
}
