/*
 * Parses the text in one forward pass with a single cursor and draws as it goes, without building
 * a tree. NextTag loads one tag's attributes into a shared table; the element's reader takes them
 * by name, and AllConsumed refuses those left over. That has to happen before the next tag is
 * read, because the next tag overwrites the table. Definitions stores gradients, clip paths and
 * the text positions of reusable groups, which later elements look up by id, so a definition must
 * come before the element that draws with it. While the canvas is null, elements are parsed but
 * not drawn.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine;

/// <summary>
/// Records an SVG file of the game's art as a picture. The art is written by code (tools/Quillmor.Assets), so this reads
/// only what that writer emits: paths, circles, ellipses and rounded rectangles filled or stroked with colours and
/// gradients, groups under transforms or clip paths, and drawings defined once and used many times. Anything else is
/// refused with <see cref="InvalidDataException"/>, so that a new kind of element fails loudly instead of drawing wrong.
/// </summary>
internal sealed class SvgReader
{
    /// <summary>
    /// Must not exceed 32, because the consumed field keeps one bit of an int per attribute.
    /// </summary>
    private const int MostAttributes = 16;
    /// <summary>
    /// ReadSize needs the whole first tag, up to its closing bracket, to fit in this many bytes.
    /// </summary>
    private const int HeadBytes = 1024;
    /// <summary>
    /// Matches SVG's initial miter limit. No reader asks for a stroke-miterlimit attribute, so a
    /// file that sets one is refused.
    /// </summary>
    private const float DefaultStrokeMiter = 4;

    private readonly string text;
    private readonly Dictionary<string, Gradient> gradients = [];
    /// <summary>
    /// The reader owns these paths; Read disposes them once the picture is recorded or the reading
    /// has failed.
    /// </summary>
    private readonly Dictionary<string, SKPath> clips = [];

    /// <summary>Where the content of each drawing defined for a <c>use</c> starts.</summary>
    private readonly Dictionary<string, int> symbols = [];

    /// <summary>
    /// Offsets into the text for the current tag's attributes, so that no string is made until a
    /// value is asked for. The array is reused by each tag, and entries from attributeCount on are
    /// stale.
    /// </summary>
    private readonly (int NameStart, int NameLength, int ValueStart, int ValueLength)[] attributes =
        new (int, int, int, int)[MostAttributes];

    /// <summary>
    /// One paint serves all fills and strokes, so Draw has to set or clear its colour and shader
    /// for each shape.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true };
    /// <summary>
    /// Null outside recording and while a definition is being checked; the drawing code tests for
    /// this.
    /// </summary>
    private SKCanvas? canvas;
    private int position;
    private int attributeCount;
    /// <summary>
    /// Bit i is set once attribute i of the current tag has been asked for.
    /// </summary>
    private int consumed;
    /// <summary>
    /// Cap and join are read from the svg element and apply to all strokes in the file; a shape
    /// that sets its own is refused.
    /// </summary>
    private SKStrokeCap cap = SKStrokeCap.Butt;
    private SKStrokeJoin join = SKStrokeJoin.Miter;

    private SvgReader(string text) => this.text = text;

    /// <summary>The picture of an SVG file; its cull rectangle is the file's width and height.</summary>
    public static SKPicture Read(ReadOnlySpan<byte> source)
    {
        var reader = new SvgReader(Ascii(source));
        try
        {
            return reader.ReadDocument();
        }
        finally
        {
            reader.paint.Dispose();
            foreach (var clip in reader.clips.Values)
                clip.Dispose();
        }
    }

    /// <summary>
    /// The natural size in units: the file's width and height, or else its view box. It reads only the first element, as a
    /// layout needs the size long before the picture.
    /// </summary>
    public static Vector2 ReadSize(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> buffer = stackalloc byte[HeadBytes];
        int length = 0, read;
        // A read may return fewer bytes than asked for, so the loop appends until the bracket
        // turns up or the file ends. A full buffer is refused before the next pass, since reading
        // into an empty slice would return 0 and look like the end of the file.
        while ((read = stream.Read(buffer[length..])) > 0 && !buffer[..(length += read)].Contains((byte)'>'))
        {
            if (length == buffer.Length)
                throw Refused("an svg element this long");
        }

        var head = buffer[..length];
        int end = head.IndexOf((byte)'>');
        // Cutting just after the bracket keeps the ASCII check to the first tag. If the file ended
        // without a bracket, all that was read is passed on and NextTag refuses it as unfinished.
        var reader = new SvgReader(Ascii(head[..(end < 0 ? length : end + 1)]));
        return reader.Head().Size;
    }

    /// <summary>Reads the svg element: its size in units and the view box drawn in it.</summary>
    private (Vector2 Size, SKRect ViewBox, bool Empty) Head()
    {
        if (!NextTag(out var name, out bool closing, out bool empty) || closing || !name.SequenceEqual("svg"))
            throw Refused("a file that does not start with an svg element");
        // A missing width or height becomes 0, which the fallback below takes as not given. A
        // value with a unit, such as 100px, does not parse and is refused.
        var size = new Vector2(Number("width", 0), Number("height", 0));
        string? box = Attribute("viewBox");
        var viewBox = box == null ? SKRect.Create(size.X, size.Y) : ViewBox(box);
        // One missing side replaces both, which keeps the view box's proportions: width 200 with
        // no height and a view box of 0 0 50 40 gives 50 by 40, not 200 by 40.
        if (size.X <= 0 || size.Y <= 0)
            size = new Vector2(viewBox.Width, viewBox.Height);
        // ReadDocument divides by the view box's width and height, so zero must not get past here.
        if (size.X <= 0 || size.Y <= 0 || viewBox.Width <= 0 || viewBox.Height <= 0)
            throw Refused("an svg element without a size");
        return (size, viewBox, empty);

        // The buffer has room for five numbers so that a fifth shows up as a list of the wrong
        // length and is refused with this message, instead of being dropped.
        static SKRect ViewBox(string box) => Numbers(box, stackalloc float[5]) is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw Refused($"the view box {box}");
    }

    private SKPicture ReadDocument()
    {
        // Head leaves the svg element's remaining attributes unchecked, so they are read and
        // checked here, before Children moves to the next tag.
        var (size, viewBox, empty) = Head();
        if (empty)
            throw Refused("an empty svg element");
        // Marks the namespace as known so that AllConsumed accepts it; its value is not looked at.
        Attribute("xmlns");
        cap = Attribute("stroke-linecap") switch
        {
            null or "butt" => SKStrokeCap.Butt,
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            var other => throw Refused($"the line cap {other}"),
        };
        join = Attribute("stroke-linejoin") switch
        {
            null or "miter" => SKStrokeJoin.Miter,
            "round" => SKStrokeJoin.Round,
            "bevel" => SKStrokeJoin.Bevel,
            var other => throw Refused($"the line join {other}"),
        };
        AllConsumed("svg");

        using var recorder = new SKPictureRecorder();
        canvas = recorder.BeginRecording(SKRect.Create(size.X, size.Y));
        // The scale is set first but acts last on a point. With a view box of 10 10 50 50 and a
        // width of 100, x = 60 is first moved to 50 and then doubled to 100, the right edge.
        canvas.Scale(size.X / viewBox.Width, size.Y / viewBox.Height);
        canvas.Translate(-viewBox.Left, -viewBox.Top);
        Children("svg");
        canvas = null;
        // Children has already read the closing svg tag, so nothing but white space may follow.
        if (NextTag(out _, out _, out _))
            throw Refused("there is more after the svg element");
        return recorder.EndRecording();
    }

    /// <summary>Reads and draws elements until the one named closes.</summary>
    private void Children(string parent)
    {
        // Recursion runs from here through Element and Group or Use back to here, so nesting in
        // the file becomes depth on the call stack.
        while (NextChild(parent, out var name, out bool empty))
            Element(name.ToString(), empty);
    }

    /// <summary>Moves past the next tag within the parent; false once the parent is closed.</summary>
    private bool NextChild(string parent, out ReadOnlySpan<char> name, out bool empty)
    {
        if (!NextTag(out name, out bool closing, out empty))
            throw Refused($"the {parent} element is not closed");
        // The closing name has to match the innermost open element, so badly nested tags are
        // refused here.
        if (closing && !name.SequenceEqual(parent))
            throw Refused($"{parent} closed by {name}");
        return !closing;
    }

    /// <summary>
    /// The guards are part of the check: a shape or use with content, or a defs without any, falls
    /// through to the refusal.
    /// </summary>
    private void Element(string name, bool empty)
    {
        switch (name)
        {
            case "defs" when !empty:
                AllConsumed(name);
                Definitions();
                return;
            case "g":
                Group(empty);
                return;
            case "use" when empty:
                Use();
                return;
            case "path" when empty:
                Shape(name, Path());
                return;
            case "circle" when empty:
                float radius = Number("r");
                Shape(name, Oval(radius, radius));
                return;
            case "ellipse" when empty:
                Shape(name, Oval(Number("rx"), Number("ry")));
                return;
            case "rect" when empty:
                Shape(name, Rectangle());
                return;
            default:
                throw Refused($"the element {name}{(empty ? "" : " with content")}");
        }
    }

    private void Definitions()
    {
        while (NextChild("defs", out var name, out bool empty))
        {
            // Asking for the id here also marks it as consumed, before the reader of the
            // particular definition checks for leftovers.
            string id = Attribute("id") ?? throw Refused($"the definition {name} has no id");
            string tag = name.ToString();
            switch (tag)
            {
                case "linearGradient" or "radialGradient" when !empty:
                    gradients[id] = ReadGradient(tag);
                    break;
                case "clipPath" when !empty:
                    clips[id] = ReadClip();
                    break;
                case "g" when !empty:
                    AllConsumed(tag);
                    // NextTag has just passed the opening tag, so the position is that of the
                    // group's first child. Use jumps back to it.
                    symbols[id] = position;

                    // Read once without drawing, so that what it holds is checked even if nothing uses it.
                    var drawing = canvas;
                    canvas = null;
                    Children("g");
                    canvas = drawing;
                    break;
                default:
                    throw Refused($"the definition {tag}");
            }
        }
    }

    private Gradient ReadGradient(string tag)
    {
        bool radial = tag == "radialGradient";
        bool userSpace = Attribute("gradientUnits") switch
        {
            null or "objectBoundingBox" => false,
            "userSpaceOnUse" => true,
            var other => throw Refused($"the gradient units {other}"),
        };
        // The defaults are fractions of the shape's box: a linear gradient runs from its left to
        // its right edge, a radial one from its centre. For a radial gradient C is the radius and
        // D is not used.
        var gradient = radial
            ? new Gradient(true, userSpace, Number("cx", 0.5f), Number("cy", 0.5f), Number("r", 0.5f), 0)
            : new Gradient(false, userSpace, Number("x1", 0), Number("y1", 0), Number("x2", 1), Number("y2", 0));
        // Has to come before the loop, as reading the first stop replaces the gradient's
        // attributes.
        AllConsumed(tag);

        var colours = new List<SKColor>();
        var offsets = new List<float>();
        var opacities = new List<float>();
        while (NextChild(tag, out var name, out bool empty))
        {
            if (!name.SequenceEqual("stop") || !empty)
                throw Refused($"the element {name} in a gradient");
            // Offsets are kept from falling, as a gradient's positions have to be in order: a stop
            // at 0.4 after one at 0.6 is moved to 0.6. The lower bound cannot pass 1, so the
            // clamp's range stays valid.
            float offset = Math.Clamp(Number("offset"), offsets.Count > 0 ? offsets[^1] : 0, 1);
            colours.Add(Colour(Attribute("stop-color") ?? throw Refused("a stop has no colour")));
            opacities.Add(Math.Clamp(Number("stop-opacity", 1), 0, 1));
            offsets.Add(offset);
            AllConsumed("stop");
        }

        if (colours.Count == 0)
            throw Refused($"the {tag} has no stops");
        // The three arrays have the same length and share an index, one entry per stop.
        return gradient with { Stops = [.. colours], Opacities = [.. opacities], Offsets = [.. offsets] };
    }

    /// <summary>
    /// Accepts exactly one path with no attribute but its data, then the closing tag. The caller
    /// takes ownership of the path.
    /// </summary>
    private SKPath ReadClip()
    {
        AllConsumed("clipPath");
        if (!NextTag(out var name, out bool closing, out bool empty) || closing || !name.SequenceEqual("path") || !empty)
            throw Refused("a clip path holds something other than one path");
        var path = Path();
        AllConsumed("path");
        if (!NextTag(out name, out closing, out _) || !closing || !name.SequenceEqual("clipPath"))
        {
            // The path is not in the clips dictionary yet, so Read would not dispose it.
            path.Dispose();
            throw Refused("a clip path holds more than one path");
        }

        return path;
    }

    private void Group(bool empty)
    {
        // Both values are copied out now because reading the children overwrites the attribute
        // table.
        string? transform = Attribute("transform");
        string? clip = Attribute("clip-path");
        AllConsumed("g");
        if (empty)
            return;
        canvas?.Save();
        // The transform goes first so that the clip path is measured in the group's own
        // coordinates.
        if (transform != null)
            Transform(transform);
        // With a null canvas the argument is not evaluated, so the clip is looked up when the
        // group is drawn. A group in defs may therefore name a clip path defined after it.
        if (clip != null)
            canvas?.ClipPath(clips.GetValueOrDefault(Reference(clip)) ?? throw Refused($"the clip path {clip}"), antialias: true);
        Children("g");
        canvas?.Restore();
    }

    private void Use()
    {
        string href = Attribute("href") ?? throw Refused("a use has no href");
        string? transform = Attribute("transform");
        AllConsumed("use");
        if (!href.StartsWith('#') || !symbols.TryGetValue(href[1..], out int start))
            throw Refused($"the use of {href}");
        // Inside a definition the id is checked but the drawing is not followed; its content was
        // already read when it was defined.
        if (canvas == null)
            return;

        canvas.Save();
        if (transform != null)
            Transform(transform);
        // The drawing is parsed again from its start for each use. Children stops at the group's
        // closing tag, and the cursor then returns to just after the use tag. The attribute table
        // has been overwritten by then.
        int resume = position;
        position = start;
        Children("g");
        position = resume;
        canvas.Restore();
    }

    /// <summary>
    /// The caller owns the result. ParseSvgPathData returns null for data it cannot read, which is
    /// turned into a refusal.
    /// </summary>
    private SKPath Path()
    {
        string data = Attribute("d") ?? throw Refused("a path has no d");
        return SKPath.ParseSvgPathData(data) ?? throw Refused("a path's data does not read");
    }

    private SKPath Oval(float rx, float ry)
    {
        float cx = Number("cx", 0), cy = Number("cy", 0);
        using var builder = new SKPathBuilder();
        // A radius of zero or less leaves the path empty, so the shape draws nothing but its
        // attributes are still checked.
        if (rx > 0 && ry > 0)
            builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return builder.Detach();
    }

    private SKPath Rectangle()
    {
        float x = Number("x", 0), y = Number("y", 0), width = Number("width"), height = Number("height");
        float rx = Number("rx", 0);
        // An rx given alone rounds both axes equally.
        float ry = Number("ry", rx);
        using var builder = new SKPathBuilder();
        if (width > 0 && height > 0)
        {
            // Radii are limited to half of their own side: a rectangle 10 wide and 40 high with rx
            // 8 gets radii of 5 and 8.
            builder.AddRoundRect(
                new SKRect(x, y, x + width, y + height),
                Math.Clamp(rx, 0, width / 2),
                Math.Clamp(ry, 0, height / 2));
        }

        return builder.Detach();
    }

    /// <summary>Fills and then strokes a shape as its attributes say, then checks that it said nothing else.</summary>
    private void Shape(string name, SKPath path)
    {
        // Takes ownership of the path and disposes it on each way out.
        using (path)
        {
            // SVG fills a shape in black when it names no fill; an outline alone needs a fill of
            // none.
            string fill = Attribute("fill") ?? "#000000";
            float fillOpacity = Number("fill-opacity", 1);
            string? stroke = Attribute("stroke");
            float strokeWidth = Number("stroke-width", 1);
            float strokeOpacity = Number("stroke-opacity", 1);
            AllConsumed(name);
            // Colours and gradient ids are resolved in Draw, after this return, so a group in defs
            // may use a gradient defined later.
            if (canvas == null)
                return;

            paint.Style = SKPaintStyle.Fill;
            Draw(path, fill, fillOpacity);
            // Skia draws a stroke of width 0 as a hairline, whereas in SVG it is invisible, hence
            // the test.
            if (stroke != null && strokeWidth > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = strokeWidth;
                paint.StrokeCap = cap;
                paint.StrokeJoin = join;
                paint.StrokeMiter = DefaultStrokeMiter;
                Draw(path, stroke, strokeOpacity);
            }
        }
    }

    /// <summary>
    /// Draws with the style and stroke settings that Shape has just put on the paint; this method
    /// sets the colour or shader.
    /// </summary>
    private void Draw(SKPath path, string paintValue, float opacity)
    {
        if (paintValue == "none")
            return;
        opacity = Math.Clamp(opacity, 0, 1);
        if (!paintValue.StartsWith("url(", StringComparison.Ordinal))
        {
            var colour = Colour(paintValue);
            paint.Shader = null;
            paint.Color = colour.WithAlpha(Alpha(opacity));
            canvas!.DrawPath(path, paint);
            return;
        }

        var gradient = gradients.GetValueOrDefault(Reference(paintValue)) ?? throw Refused($"the paint {paintValue}");
        var local = SKMatrix.Identity;
        if (!gradient.UserSpace)
        {
            // Maps the unit square onto the shape's box, measured without the stroke. For a box at
            // 20, 10 that is 100 by 50, the gradient point 0.5, 0.5 lands on 70, 35.
            var box = path.TightBounds;
            // A flat box has no such mapping, so a straight horizontal or vertical line is not
            // drawn with a gradient of this kind.
            if (box.Width <= 0 || box.Height <= 0)
                return;
            local = SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        }

        var start = new SKPoint(gradient.A, gradient.B);
        var colours = gradient.Colours(opacity);
        using var shader = gradient.Radial
            ? SKShader.CreateRadialGradient(start, gradient.C, colours, gradient.Offsets, SKShaderTileMode.Clamp, local)
            : SKShader.CreateLinearGradient(
                start, new SKPoint(gradient.C, gradient.D), colours, gradient.Offsets, SKShaderTileMode.Clamp, local);
        // The paint's alpha multiplies the shader's output. The shape's opacity is already in the
        // stop colours, so the paint must be opaque or an earlier shape's alpha would dim this
        // one.
        paint.Color = SKColors.White;
        paint.Shader = shader;
        canvas!.DrawPath(path, paint);
        // The shader is disposed on return while the paint lives on, so the paint lets go of it
        // first.
        paint.Shader = null;
    }

    /// <summary>Applies a transform list: translate, scale, rotate (about a point, too) and matrix.</summary>
    private void Transform(string list)
    {
        var rest = list.AsSpan().Trim();
        // Six numbers is the longest list, that of matrix. The buffer is refilled for each
        // transform, so its values must be used before the next one is read.
        Span<float> buffer = stackalloc float[6];
        while (!rest.IsEmpty)
        {
            // Refuses a missing bracket, a bracket without a name before it, and a closing bracket
            // that comes first.
            int open = rest.IndexOf('('), close = rest.IndexOf(')');
            if (open <= 0 || close < open)
                throw Refused($"the transform {list}");
            var name = rest[..open].Trim();
            var values = Numbers(rest[(open + 1)..close], buffer);
            rest = rest[(close + 1)..].TrimStart(" ,");
            // Applied in the order written, so the last one acts first on a point: translate(10 0)
            // scale(2) takes x = 3 to 6 and then to 16. Without a canvas the list is still parsed
            // and checked.
            switch (name.ToString(), values.Length)
            {
                case ("translate", 1 or 2):
                    canvas?.Translate(values[0], values.Length == 2 ? values[1] : 0);
                    break;
                case ("scale", 1 or 2):
                    canvas?.Scale(values[0], values.Length == 2 ? values[1] : values[0]);
                    break;
                case ("rotate", 1):
                    canvas?.RotateDegrees(values[0]);
                    break;
                case ("rotate", 3):
                    canvas?.RotateDegrees(values[0], values[1], values[2]);
                    break;
                case ("matrix", 6):
                    // SVG lists the matrix column by column, a b c d e f, while SKMatrix takes it
                    // row by row, hence the order 0 2 4, 1 3 5.
                    var matrix = new SKMatrix(values[0], values[2], values[4], values[1], values[3], values[5], 0, 0, 1);
                    canvas?.Concat(in matrix);
                    break;
                default:
                    throw Refused($"the transform {list}");
            }
        }
    }

    /// <summary>Moves past the next tag and reads its attributes; false at the end of the text.</summary>
    private bool NextTag(out ReadOnlySpan<char> name, out bool closing, out bool empty)
    {
        // Forgets the previous tag's attributes, so whatever a caller needs from them has to be
        // taken before this call.
        attributeCount = 0;
        consumed = 0;
        name = default;
        closing = empty = false;
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
        if (position == text.Length)
            return false;
        if (text[position] != '<')
            throw Refused("text between elements");
        position++;
        if (position < text.Length && text[position] is '!' or '?')
            throw Refused("a comment, declaration or instruction");
        closing = position < text.Length && text[position] == '/';
        if (closing)
            position++;
        name = NameAt();
        while (true)
        {
            SkipSpace();
            if (position >= text.Length)
                throw Refused("a tag is not finished");
            if (text[position] == '>')
            {
                position++;
                return true;
            }

            // A slash that is not followed by the bracket goes on to NameAt, which refuses it as
            // an attribute without a name.
            if (text[position] == '/' && !closing && position + 1 < text.Length && text[position + 1] == '>')
            {
                position += 2;
                empty = true;
                return true;
            }

            // A closing tag may hold nothing but its name, and the table must not overflow.
            if (closing || attributeCount == MostAttributes)
                throw Refused($"the tag {name}");
            int nameStart = position;
            int nameLength = NameAt().Length;
            SkipSpace();
            // The equals sign and a double quote must follow each other directly; single quotes
            // are refused.
            if (position + 1 >= text.Length || text[position] != '=' || text[position + 1] != '"')
                throw Refused($"an attribute of {name}");
            int valueStart = position += 2;
            int end = text.IndexOf('"', valueStart);
            // Entities are not decoded, so a value containing an ampersand is refused and the
            // others can be used exactly as written.
            if (end < 0 || text.AsSpan(valueStart, end - valueStart).ContainsAny('&', '<'))
                throw Refused($"an attribute of {name}");
            // For <g id="a"> read from position 0 this stores 3, 2, 7, 1, and the cursor moves on
            // to the bracket at 9.
            attributes[attributeCount++] = (nameStart, nameLength, valueStart, end - valueStart);
            position = end + 1;
        }
    }

    private ReadOnlySpan<char> NameAt()
    {
        int start = position;
        // A colon is part of the name, so a prefixed name is compared as a whole.
        while (position < text.Length && (char.IsAsciiLetterOrDigit(text[position]) || text[position] is '-' or ':' or '_'))
            position++;
        if (position == start)
            throw Refused("a tag or attribute without a name");
        return text.AsSpan(start, position - start);
    }

    private void SkipSpace()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
    }

    /// <summary>
    /// Returns the first match, or null if there is none. A repeated attribute keeps its second bit
    /// clear, so AllConsumed refuses the tag.
    /// </summary>
    private string? Attribute(string name)
    {
        for (int i = 0; i < attributeCount; i++)
        {
            var (nameStart, nameLength, valueStart, valueLength) = attributes[i];
            if (text.AsSpan(nameStart, nameLength).SequenceEqual(name))
            {
                consumed |= 1 << i;
                return text.Substring(valueStart, valueLength);
            }
        }

        return null;
    }

    /// <summary>
    /// Without a default the attribute is required. The default covers absence alone: a value that
    /// is present but malformed is refused. Parsing ignores the machine's culture, so the decimal
    /// separator is a point.
    /// </summary>
    private float Number(string name, float? otherwise = null)
    {
        for (int i = 0; i < attributeCount; i++)
        {
            var (nameStart, nameLength, valueStart, valueLength) = attributes[i];
            if (text.AsSpan(nameStart, nameLength).SequenceEqual(name))
            {
                consumed |= 1 << i;
                return float.TryParse(
                    text.AsSpan(valueStart, valueLength), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                    ? value
                    : throw Refused($"{name}=\"{text.AsSpan(valueStart, valueLength)}\"");
            }
        }

        return otherwise ?? throw Refused($"an element without {name}");
    }

    /// <summary>Refuses any attribute that the element's reader did not ask for.</summary>
    private void AllConsumed(string element)
    {
        for (int i = 0; i < attributeCount; i++)
        {
            // If the second of two attributes was the one asked for, consumed is binary 10 and the
            // first is refused.
            if ((consumed & (1 << i)) == 0)
                throw Refused($"the attribute {text.AsSpan(attributes[i].NameStart, attributes[i].NameLength)} of {element}");
        }
    }

    /// <summary>
    /// Returns the filled part of the caller's buffer, not a copy, so it changes when that buffer
    /// is used again.
    /// </summary>
    private static Span<float> Numbers(ReadOnlySpan<char> list, Span<float> into)
    {
        int count = 0;
        foreach (var range in list.SplitAny(" ,"))
        {
            var part = list[range];
            // A comma followed by a space yields an empty part between them, so "1, 2" still
            // counts as two numbers.
            if (part.IsEmpty)
                continue;
            // The count is tested before the parse writes to the buffer, so one number too many is
            // refused rather than running past the end.
            if (count == into.Length ||
                !float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out into[count++]))
            {
                throw Refused($"the numbers {list}");
            }
        }

        return into[..count];
    }

    private static string Ascii(ReadOnlySpan<byte> source) =>
        System.Text.Ascii.IsValid(source)
            ? System.Text.Encoding.ASCII.GetString(source)
            : throw Refused("a file that is not ASCII");

    /// <summary>
    /// Expects 0 to 1, which callers ensure by clamping, since a larger value would not fit the
    /// byte. An opacity of 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static byte Alpha(float opacity) => (byte)MathF.Round(255 * opacity);

    /// <summary>
    /// Accepts six hex digits after a hash and nothing else, so colour names and short forms are
    /// refused. The result is opaque; callers replace its alpha.
    /// </summary>
    private static SKColor Colour(string value) =>
        value.Length == 7 && value[0] == '#' && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, null, out uint rgb)
            ? new SKColor(0xff000000 | rgb)
            : throw Refused($"the colour {value}");

    /// <summary>
    /// Cuts the id out of the reference: url(#sky) gives sky.
    /// </summary>
    private static string Reference(string url) =>
        url.StartsWith("url(#", StringComparison.Ordinal) && url.EndsWith(')') ? url[5..^1] : throw Refused($"the paint {url}");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside an
    /// expression.
    /// </summary>
    private static InvalidDataException Refused(string what) =>
        new($"The art's SVG reader does not know {what}.");

    /// <summary>A gradient's kind and geometry: x1 y1 x2 y2 for a linear one, cx cy r for a radial one.</summary>
    private sealed record Gradient(bool Radial, bool UserSpace, float A, float B, float C, float D)
    {
        public SKColor[] Stops { get; init; } = [];
        public float[] Opacities { get; init; } = [];
        public float[] Offsets { get; init; } = [];

        /// <summary>The stops' colours, each with its opacity times the shape's.</summary>
        public SKColor[] Colours(float opacity)
        {
            // A new array is made each time because shapes with different opacities can share one
            // gradient. A stop at 0.5 in a shape at 0.5 gets an alpha of 64.
            var colours = new SKColor[Stops.Length];
            for (int i = 0; i < colours.Length; i++)
                colours[i] = Stops[i].WithAlpha(Alpha(Opacities[i] * opacity));
            return colours;
        }
    }
}
