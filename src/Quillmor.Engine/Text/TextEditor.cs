using System.Globalization;
using System.Text;

namespace Quillmor.Engine;

/// <summary>The text, caret and selection of a field. The caret never splits what a reader sees as one character.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        if (!select)
            anchor = index;
    }

    public void Select(int start, int end) => (anchor, Caret) = (start, end);

    /// <summary>The place one character, or one word, before the caret.</summary>
    public int Before(bool word) => word
        ? Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    /// <summary>The place one character, or one word, after the caret.</summary>
    public int After(bool word)
    {
        if (!word)
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);
        var rest = Text.AsSpan(Caret).TrimStart();
        int end = rest.IndexOfAny(' ', '\n');
        return end < 0 ? Text.Length : Text.Length - rest.Length + end;
    }

    /// <summary>Puts as many whole characters in the selection's place as the limits allow.</summary>
    public void Replace(string typed, int maxBytes, int maxLength)
    {
        string kept = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        int bytes = Encoding.UTF8.GetByteCount(kept);
        int taken = 0;
        while (taken < typed.Length)
        {
            int length = StringInfo.GetNextTextElementLength(typed, taken);
            bytes += Encoding.UTF8.GetByteCount(typed.AsSpan(taken, length));
            if (bytes > maxBytes || kept.Length + taken + length > maxLength)
                break;
            taken += length;
        }

        Text = kept.Insert(SelectionStart, typed[..taken]);
        MoveTo(SelectionStart + taken, select: false);
    }
}
