using System.Collections.Frozen;
using System.Reflection;

namespace Quillmor.Core.Net;

/// <summary>One field of a record as it travels: a number, or an array with the field or constant that counts it.</summary>
internal sealed record WireField(FieldInfo Info, Type Element, int Width, FieldInfo? Count)
{
    private static readonly FrozenDictionary<Type, int> Widths = new Dictionary<Type, int>
    {
        [typeof(byte)] = 1,
        [typeof(sbyte)] = 1,
        [typeof(short)] = 2,
        [typeof(ushort)] = 2,
        [typeof(int)] = 4,
        [typeof(uint)] = 4,
        [typeof(float)] = 4,
        [typeof(long)] = 8,
        [typeof(ulong)] = 8,
    }.ToFrozenDictionary();

    /// <summary>The bytes it takes when every counted array is empty.</summary>
    public int FixedSize => Count == null ? Width : Count.IsLiteral ? Width * (int)Count.GetRawConstantValue()! : 0;

    /// <summary>A record's fields in wire order. Constants and types with no width hold a position but do not travel.</summary>
    /// <exception cref="WireException">The record breaks the numbering rules.</exception>
    public static List<WireField> Of(Type record)
    {
        // A number has no public fields, and would be read as 0 from no bytes.
        if (record.IsPrimitive || record.IsEnum)
            throw new WireException($"{record.Name} is no record: wrap it in one.");

        var declared = record.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(field => !field.IsStatic || (field.IsLiteral && PositionOf(field) > 0))
            .OrderBy(PositionOf)
            .ToList();
        var fields = new List<WireField>();
        foreach (var (index, field) in declared.Index())
        {
            if (PositionOf(field) != index + 1)
                throw new WireException($"{record.Name}.{field.Name} should end in its position, {index + 1}.");
            if (field.IsLiteral)
                continue;

            var element = field.FieldType.GetElementType() ?? field.FieldType;
            if (!Widths.TryGetValue(element.IsEnum ? element.GetEnumUnderlyingType() : element, out int width))
                continue;
            var count = field.FieldType.IsArray ? declared.ElementAtOrDefault(index - 1) : null;
            if (field.FieldType.IsArray && count?.FieldType != typeof(int))
                throw new WireException($"{record.Name}.{field.Name} must follow an int that counts it.");
            fields.Add(new WireField(field, element, width, count));
        }

        return fields;
    }

    private static int PositionOf(FieldInfo field)
    {
        int digits = field.Name.AsSpan().LastIndexOfAnyExceptInRange('0', '9') + 1;
        return int.TryParse(field.Name.AsSpan(digits), out int position) ? position : 0;
    }
}
