/*
 * Turns a RecordLayout into the C# source of one static class. Write emits the layout text, then
 * either the fault alone or, through WriteCodec, a reader and a writer. Both walk the same slots
 * in the same order and step a local offset by the same Size expression, so a change to one side
 * must be made to the other. Whether the layout has a type name decides if fields are written as
 * record.@name or as calls to a nested Fields class.
 */
using System.Linq;
using System.Text;

namespace Quillmor.Generators.Codec;

/// <summary>
/// Writes a record's codec: its fixed size, a reader that checks every field against the bytes left, and a writer that
/// sizes the message once. A record that the codec cannot name is read and written as a type parameter, its fields reached
/// through accessors that the runtime binds by name.
/// </summary>
internal static class CodecWriter
{
    /// <summary>
    /// The emitted calls rely on Read, ReadArray, Write and WriteArray of this class; global::
    /// keeps the name from binding to anything nearer.
    /// </summary>
    private const string Steps = "global::Quillmor.Core.Net.FieldCodec";

    public static (string Name, string Body) Write(RecordLayout record)
    {
        var code = new StringBuilder()
            .Append("namespace ").Append(RecordLayout.CodecNamespace).Append(";\n\n")
            .Append("internal static class ").Append(record.ClassName).Append("\n{\n")
            .Append("    public const string Layout = ").Append(Literal(record.Described)).Append(";\n\n");
        // A faulty layout has neither slots nor a type name, so without this branch it would get
        // an empty generic codec instead of its fault.
        if (record.Fault != null)
            code.Append("    public const string Fault = ").Append(Literal(record.Fault)).Append(";\n");
        else
            WriteCodec(code, record);
        return (record.ClassName, code.Append("}\n").ToString());
    }

    private static void WriteCodec(StringBuilder code, RecordLayout record)
    {
        bool named = record.TypeName != null;
        string type = record.TypeName ?? "T";
        string generic = named ? "" : "<T>";
        string constraint = named ? "" : " where T : struct";
        // Counted arrays add 0 here: an int followed by the bytes it counts gives 4.
        code.Append("    public const int FixedSize = ").Append(record.FixedSize).Append(";\n\n");

        code.Append("    public static ").Append(type).Append(" Read").Append(generic)
            .Append("(byte[] data, ref int position)").Append(constraint).Append("\n    {\n")
            .Append("        var record = default(").Append(type).Append(");\n")
            .Append("        int at = position;\n");
        // The count's slot stands just before its array's, so the record already holds the count
        // when the array is read.
        foreach (var slot in record.Slots)
        {
            code.Append("        ").Append(Field(named, slot.Name)).Append(" = ").Append(Steps);
            if (slot.IsArray)
                code.Append(".ReadArray<").Append(slot.Element).Append(">(data, at, ").Append(Count(named, slot)).Append(");\n");
            else
                code.Append(".Read<").Append(slot.Element).Append(">(data, at);\n");
            code.Append("        at += ").Append(Size(named, slot)).Append(";\n");
        }

        // The caller's position moves only after the last field, so an exception on the way leaves
        // it as it was.
        code.Append("        position = at;\n        return record;\n    }\n\n");

        // Constant arrays are already in FixedSize, so only counted ones add a term. With the int
        // above holding 10, the message takes 4 + 10 * 1 = 14 bytes.
        string size = string.Concat(record.Slots.Where(slot => slot.IsArray && slot.CountField != null)
            .Select(slot => " + " + Size(named, slot, "fields")));
        code.Append("    public static byte[] Write").Append(generic).Append("(in ").Append(type).Append(" record)")
            .Append(constraint).Append("\n    {\n");
        // The accessors take a plain ref, which an in parameter does not give; AsRef points at the
        // same record without copying it.
        if (!named)
            code.Append("        ref T fields = ref global::System.Runtime.CompilerServices.Unsafe.AsRef(in record);\n");
        code.Append("        byte[] data = new byte[checked(FixedSize").Append(size).Append(")];\n");
        if (record.Slots.Count > 0)
            code.Append("        int at = 0;\n");
        foreach (var slot in record.Slots)
        {
            code.Append("        ").Append(Steps);
            if (slot.IsArray)
                code.Append(".WriteArray<").Append(slot.Element).Append(">(data, at, ").Append(Count(named, slot, "fields"));
            else
                code.Append(".Write<").Append(slot.Element).Append(">(data, at");
            code.Append(", ").Append(Field(named, slot.Name, "fields")).Append(");\n")
                .Append("        at += ").Append(Size(named, slot, "fields")).Append(";\n");
        }

        code.Append("        return data;\n    }\n");
        if (!named)
            WriteAccessors(code, record);
    }

    private static void WriteAccessors(StringBuilder code, RecordLayout record)
    {
        code.Append("\n    private static class Fields<T>\n    {\n");
        foreach (var slot in record.Slots)
        {
            // The attribute's name has no @, which only escapes keywords in source. Each accessor
            // returns a ref, so one expression serves to read and to assign.
            code.Append("        [global::System.Runtime.CompilerServices.UnsafeAccessor(")
                .Append("global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = ").Append(Literal(slot.Name)).Append(")]\n")
                .Append("        public static extern ref ").Append(slot.Type).Append(" @").Append(slot.Name).Append("(ref T record);\n");
        }

        code.Append("    }\n");
    }

    /// <summary>The field as a place to read or fill: on the record itself, or through its accessor.</summary>
    private static string Field(bool named, string name, string variable = "record") =>
        named ? $"record.@{name}" : $"Fields<T>.@{name}(ref {variable})";

    private static string Count(bool named, WireSlot slot, string variable = "record") =>
        slot.CountConstant is int count ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : Field(named, slot.CountField!, variable);

    /// <summary>The bytes that a field takes: its width, or a counted array's count (never below 0) times it.</summary>
    private static string Size(bool named, WireSlot slot, string variable = "record") => slot.IsArray && slot.CountField != null
        ? $"checked(global::System.Math.Max({Count(named, slot, variable)}, 0) * {slot.Width})"
        : slot.FixedSize.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Backslashes go first, or those added before quotes would be doubled. Line breaks are not
    /// escaped, so the text must be a single line.
    /// </summary>
    private static string Literal(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
