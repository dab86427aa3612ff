using System.Numerics;

namespace Quillmor.Client.Kit;

/// <summary>Varies what a builder made. Each returns the node, like the engine's <see cref="NodeChaining"/>.</summary>
public static class Styling
{
    private const float SmallButtonMinWidth = 44;
    private const float BadgeInset = 2;

    extension(Node node)
    {
        /// <summary>Draws a box of the <see cref="Theme"/> behind the node's children.</summary>
        public Node On(PanelStyle style) => node.With(new Panel(style));

        public Node Padded(Insets padding) => node.Change<Container>(container => container.Padding = padding);

        /// <summary>Sets the gap of a row, a column or a grid.</summary>
        public Node Spaced(float gap) => node.Get<Grid>() != null
            ? node.Change<Grid>(grid => grid.Gap = new Vector2(gap))
            : node.Change<Flow>(flow => flow.Gap = gap);

        /// <summary>Gathers the children of a row or column at its start, middle or end.</summary>
        public Node Packed(Align along) => node.Change<Flow>(flow => flow.Along = along);

        /// <summary>Centres a label's text, or the children of a row or column in both directions.</summary>
        public Node Centered() => node.Get<Label>() != null
            ? node.Change<Label>(label => label.Horizontal = Align.Center)
            : node.Change<Flow>(flow => flow.Along = flow.Across = Align.Center);

        public Node Right() => node.Change<Label>(label => label.Horizontal = Align.End);

        public Node Lines(int most) => node.Change<Label>(label => label.MaxLines = most);

        /// <summary>For what players write, which may be of any length: it ends in an ellipsis.</summary>
        public Node Clipped(int lines = 1) => node.Lines(lines).Change<Label>(label => label.Overflow = TextOverflow.Ellipsis);

        public Node Toned(Tone tone) => node.Change<Label>(label => label.Tone = tone);

        /// <summary>
        /// A button in the colours of diamonds. One that spends them takes no click once it has come under a resting
        /// pointer, until the pointer moves (<see cref="HitArea.Spends"/>); one that only leads to them, as to the store,
        /// or stands out as the title's Start does, is <paramref name="spends"/> false.
        /// </summary>
        public Node Diamond(bool spends = true) =>
            node.Change<PushButton>(button => (button.Look, button.Spends) = (Theme.DiamondButton, spends));

        /// <summary>A price that shows only while the button that pays it can be pressed; greyed, it keeps its room unseen.</summary>
        public Node PaidBy(Func<PushButton> button) => node.With(new PaidByButton(button));

        /// <summary>A button that destroys or attacks.</summary>
        public Node Danger() => node.Change<PushButton>(button => button.Look = Theme.DangerButton);

        /// <summary>A button of second rank, such as "Cancel".</summary>
        public Node Quiet() => node.Change<PushButton>(button => button.Look = Theme.QuietButton);

        /// <summary>Gives an icon button a face: the ordinary one unless told.</summary>
        public Node Faced(ButtonLook? look = null) =>
            node.Change<PushButton>(button => button.Look = look ?? Theme.OrdinaryButton);

        /// <summary>A button that fits a list's row.</summary>
        public Node Small()
        {
            node.MinSize = new Vector2(SmallButtonMinWidth, 0);
            return node.Tall(Theme.SmallControlHeight).Padded(new Insets(6, 0))
                .Change<PushButton>(button => button.Label.Style = Theme.SmallButtonText);
        }

        /// <summary>Puts a picture before a button's caption.</summary>
        public Node WithIcon(string sprite, float size = Theme.SmallIconSize) => node.Change<PushButton>(button =>
            (button.Icon.SpriteName, button.Icon.Visible, button.Icon.Node.Size) = (sprite, true, new Vector2(size)));

        /// <summary>Makes a card or any other box a button: it lights up under the pointer and clicks.</summary>
        public Node Tappable(Action? onClick = null)
        {
            var button = node.Add(new Button { Bound = onClick });
            var glow = node.Add(new Node().On(Theme.BareButton.Face).At(0, 0)).Get<Panel>()!;
            button.Clicking += PlayClickSound;
            button.StateChanged += () =>
            {
                float radius = node.Get<Panel>()?.Style.Radius ?? Theme.Radius;
                glow.Style = Theme.Face(Theme.BareButton, button.State) with { Radius = radius };
                glow.Node.Size = node.Size;
            };
            return node;
        }

        /// <summary>Hangs a <see cref="Dot"/> or a <see cref="Badge"/> on the top right corner or after a tab's text.</summary>
        public Node Badged(Node badge)
        {
            node.Add(node.Get<Checkbox>() != null ? badge : badge.At(0, 0).With(new CornerAnchor()));
            return node;
        }

        private Node Change<T>(Action<T> change) where T : Component
        {
            change(node.Get<T>() ?? throw new InvalidOperationException($"'{node}' has no {typeof(T).Name}."));
            return node;
        }
    }

    extension(Label label)
    {
        /// <summary>Colours the label by what it means.</summary>
        public Tone Tone { set => label.Color = Theme.Color(value); }
    }

    private sealed class CornerAnchor : Component
    {
        protected override void LateUpdate() => Node.XY = (Node.Parent!.Size / 2) - new Vector2(BadgeInset);
    }
}
