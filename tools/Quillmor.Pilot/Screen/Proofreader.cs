using System.Text.RegularExpressions;
using Quillmor.Client.Shell;

namespace Quillmor.Pilot;

/// <summary>Finds the labels in front that a player would frown at.</summary>
internal sealed partial class Proofreader(Screen screen)
{
    /// <summary>What the client's lookup gives for a text that its table lacks.</summary>
    private const string MissingText = "unknown err";

    /// <summary>The pixels by which the boxes around two texts may meet without their letters touching.</summary>
    private const float Leeway = 2;

    private readonly Placed[] front = [.. screen.Front];

    [GeneratedRegex(@"\{\d+([,:][^{}]*)?\}")]
    private static partial Regex Placeholder { get; }

    public IEnumerable<string> Faults()
    {
        Print[] prints = [.. Prints()];
        foreach (var (index, print) in prints.Index())
        {
            if (Placeholder.IsMatch(print.Label.PlainText))
                yield return $"{Name(print)} shows a raw placeholder";
            if (print.Label.PlainText.Contains(MissingText))
                yield return $"{Name(print)} shows a missing text";
            if (print.Label.IsCutOff || RunsOffWindow(print))
                yield return $"{Name(print)} is cut off";
            foreach (var nearer in prints.Skip(index + 1).Where(nearer => Collide(print, nearer)))
                yield return $"{Name(print)} overlaps {Name(nearer)}";
        }

        foreach (var hidden in HiddenByPassingMessage(prints))
            yield return $"{Name(hidden)} is hidden by the passing message";
    }

    /// <summary>
    /// The texts that a message which passes by itself covers. It lets clicks through, so what lies beneath is still in
    /// use: it must stand clear of every text, or it hides what it reports.
    /// </summary>
    private IEnumerable<Print> HiddenByPassingMessage(Print[] prints)
    {
        if (screen.Stage.Find(PrefabName.PromptWin) is not { } message || message.Get<Modal>() is { Enabled: true })
            return [];
        var plates = front.Where(item => item.Node.IsWithin(message) && item.Node.Get<Panel>() is { Enabled: true }
            && !IsMoving(item.Node)).Select(item => item.Bounds.Intersect(item.Clip)).ToArray();
        Print[] hidden = [.. prints.Where(print => !print.Item.Node.IsWithin(message) && !IsMoving(print.Item.Node)
            && Carrier(print.Item.Node) is null or ScrollPanel
            && Array.Exists(plates, plate => plate.Overlaps(print.Ink.Intersect(print.Item.Clip))))];

        // On a screen with no clear place for it at any of its widths the message stands in the middle, as it is made to.
        // That search lays the whole screen out again for each width, so it is made only for a message that hides a text.
        bool hasNoRoom = hidden.Length > 0
            && message.SelfAndDescendants().FirstOrDefault(node => node.Name == "pop_text")?.Parent is { } box
            && PromptWin.ClearRoom(screen.Stage, message, box) is null;
        return hasNoRoom ? [] : hidden;
    }

    private static bool IsMoving(Node node) =>
        Screen.SelfAndAncestors(node).Any(each => each.Components.Any(part => part is Tween { IsPlaying: true }));

    /// <summary>The list or map that carries the node when it is dragged.</summary>
    private static IDragHandler? Carrier(Node node) => node.GetInParents<IDragHandler>();

    private IEnumerable<Print> Prints()
    {
        foreach (var (index, item) in front.Index())
        {
            if (item.Node.Get<Label>() is { Enabled: true } label && !string.IsNullOrWhiteSpace(label.PlainText))
                yield return new Print(index, item, label, label.InkBounds.Transform(item.ToScreen).Inflate(-Leeway));
        }
    }

    private bool RunsOffWindow(Print print) => !screen.Whole.Contains(print.Ink) && front[0].Node.Get<Modal>() != null
        && print.Item.Clip == screen.Whole && Carrier(print.Item.Node) == null && !IsMoving(print.Item.Node);

    /// <summary>Texts that pass each other on a map or in flight do not count, nor those with a plate between them.</summary>
    private bool Collide(Print back, Print nearer)
    {
        var shared = back.Ink.Intersect(back.Item.Clip).Intersect(nearer.Ink).Intersect(nearer.Item.Clip);
        var carrier = Carrier(back.Item.Node);
        return !shared.IsEmpty && back.Item.Layer == nearer.Item.Layer && !IsMoving(back.Item.Node) && !IsMoving(nearer.Item.Node)
            && (carrier is null or ScrollPanel || carrier == Carrier(nearer.Item.Node))
            && !front[(back.Index + 1)..(nearer.Index + 1)].Any(between =>
                between.Node.Get<Widget>() is (Panel or Sprite) and { Enabled: true } && between.Bounds.Contains(shared.Center));
    }

    private string Name(Print print) => $"The label \"{print.Label.PlainText}\" of '{screen.PathOf(print.Item.Node)}'";

    private sealed record Print(int Index, Placed Item, Label Label, Bounds Ink);
}
