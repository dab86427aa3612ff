using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Quillmor.Generators.Codec;

/// <summary>One field as it travels: a number, or an array counted by the int field or the constant before it.</summary>
internal sealed class WireSlot(
    string name, string type, string element, string kind, int width, bool isArray, string? countField, int? countConstant)
{
    public string Name => name;

    /// <summary>The field's type, and its element's if it is an array, as the codec names them.</summary>
    public string Type => type;

    public string Element => element;

    public int Width => width;

    public bool IsArray => isArray;

    /// <summary>The int field that counts the array, if no constant does.</summary>
    public string? CountField => countField;

    public int? CountConstant => countConstant;

    /// <summary>The bytes it takes when every counted array is empty.</summary>
    public int FixedSize => !IsArray ? Width : CountConstant is int count ? Width * count : 0;

    /// <summary>The field as the layout list writes it: <c>nCount2 i32</c>, <c>szName3 u8[32]</c>, <c>szText5 u8[nLen4]</c>.</summary>
    public string Described => !IsArray ? $"{Name} {kind}"
        : $"{Name} {kind}[{(CountConstant is int count ? count.ToString(CultureInfo.InvariantCulture) : CountField)}]";
}

/// <summary>
/// A record's fields in wire order, by the numbering rules of docs/wire.md, or the fault that keeps it off the wire. A field
/// whose type has no width holds its position and does not travel; so does a constant.
/// </summary>
/// <param name="fault">Why the record cannot travel; its codec throws this at every use.</param>
internal sealed class RecordLayout(string className, string? typeName, string? fault, IReadOnlyList<WireSlot> slots)
{
    public const string CodecNamespace = "Quillmor.Codecs";

    /// <summary>The codec's class, which the runtime derives from the record's full name.</summary>
    public string ClassName => className;

    /// <summary>The record as the codec names it, or null if the codec cannot name it and reaches its fields through accessors.</summary>
    public string? TypeName => typeName;

    public string? Fault => fault;

    public IReadOnlyList<WireSlot> Slots => slots;

    public int FixedSize => Slots.Sum(slot => slot.FixedSize);

    /// <summary>The fixed size and the fields in wire order, or the fault: one line of the checked list of layouts.</summary>
    public string Described => Fault != null
        ? $"cannot travel: {Fault}"
        : $"{FixedSize}: {string.Join(", ", Slots.Select(slot => slot.Described))}";

    /// <summary>Structs of a protocol namespace, and those with a public field that ends in a number.</summary>
    public static bool IsRecord(INamedTypeSymbol type)
    {
        if (type.TypeKind != TypeKind.Struct || type.IsRefLikeType || type.IsFileLocal || IsGeneric(type))
            return false;
        var space = type.ContainingNamespace;
        return space.ToDisplayString().Split('.').Contains("Protocol")
            || PublicFields(type).Any(field => (!field.IsStatic || field.IsConst) && PositionOf(field.Name) > 0);
    }

    public static RecordLayout Of(INamedTypeSymbol record)
    {
        string className = ClassNameOf(record);
        var declared = PublicFields(record)
            .Where(field => !field.IsStatic || (field.IsConst && PositionOf(field.Name) > 0))
            .OrderBy(field => PositionOf(field.Name))
            .ToList();
        var slots = new List<WireSlot>();
        bool typesReachable = true, readOnly = false;
        for (int index = 0; index < declared.Count; index++)
        {
            var field = declared[index];
            if (PositionOf(field.Name) != index + 1)
                return Faulty(className, $"{record.Name}.{field.Name} should end in its position, {index + 1}.");
            if (field.IsConst)
                continue;

            var array = field.Type as IArrayTypeSymbol;
            var element = array?.ElementType ?? field.Type;
            var underlying = element is INamedTypeSymbol { TypeKind: TypeKind.Enum } named ? named.EnumUnderlyingType! : element;
            int width = WidthOf(underlying);
            if (width == 0)
                continue;
            var count = array != null && index > 0 ? declared[index - 1] : null;
            // A constant that an editor has not finished has no value yet, and counts nothing.
            if (array != null && (count?.Type.SpecialType != SpecialType.System_Int32 || count is { IsConst: true, ConstantValue: not int }))
                return Faulty(className, $"{record.Name}.{field.Name} must follow an int that counts it.");

            typesReachable &= Reachable(field.Type);
            readOnly |= field.IsReadOnly;
            slots.Add(new WireSlot(field.Name, Qualified(field.Type), Qualified(element), KindOf(underlying), width, array != null,
                count is { IsConst: false } ? count.Name : null, count is { IsConst: true } ? (int)count.ConstantValue! : null));
        }

        // The codec names the record if it can; otherwise, or to fill read-only fields, it reaches them through accessors.
        bool reachable = Reachable(record) && !readOnly;
        if (!reachable && !typesReachable)
            return Faulty(className, $"{record.Name} has a field of a type that is private to another.");
        return new RecordLayout(className, reachable ? Qualified(record) : null, null, slots);
    }

    /// <summary>The record's full name as the runtime gives it, with dots and plus signs as underscores.</summary>
    private static string ClassNameOf(INamedTypeSymbol record)
    {
        string name = record.MetadataName;
        for (var outer = record.ContainingType; outer != null; outer = outer.ContainingType)
            name = outer.MetadataName + "_" + name;
        var space = record.ContainingNamespace;
        return (space.IsGlobalNamespace ? "" : space.ToDisplayString().Replace('.', '_') + "_") + name;
    }

    private static RecordLayout Faulty(string className, string fault) => new(className, null, fault, []);

    private static IEnumerable<IFieldSymbol> PublicFields(INamedTypeSymbol type) => type.GetMembers().OfType<IFieldSymbol>()
        .Where(field => field.DeclaredAccessibility == Accessibility.Public && !field.IsImplicitlyDeclared);

    private static bool IsGeneric(INamedTypeSymbol type)
    {
        for (var at = type; at != null; at = at.ContainingType)
        {
            if (at.Arity > 0)
                return true;
        }

        return false;
    }

    private static bool Reachable(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array)
            return Reachable(array.ElementType);
        for (ITypeSymbol? at = type; at != null; at = at.ContainingType)
        {
            if (at.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal)
                && at.SpecialType == SpecialType.None)
            {
                return false;
            }
        }

        return true;
    }

    private static int PositionOf(string name)
    {
        int digits = name.Length;
        while (digits > 0 && name[digits - 1] is >= '0' and <= '9')
            digits--;
        return int.TryParse(name.Substring(digits), NumberStyles.Integer, CultureInfo.InvariantCulture, out int position) ? position : 0;
    }

    private static int WidthOf(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Byte or SpecialType.System_SByte => 1,
        SpecialType.System_Int16 or SpecialType.System_UInt16 => 2,
        SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Single => 4,
        SpecialType.System_Int64 or SpecialType.System_UInt64 => 8,
        _ => 0,
    };

    private static string KindOf(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Byte => "u8",
        SpecialType.System_SByte => "i8",
        SpecialType.System_Int16 => "i16",
        SpecialType.System_UInt16 => "u16",
        SpecialType.System_Int32 => "i32",
        SpecialType.System_UInt32 => "u32",
        SpecialType.System_Single => "f32",
        SpecialType.System_Int64 => "i64",
        _ => "u64",
    };

    private static string Qualified(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
}
