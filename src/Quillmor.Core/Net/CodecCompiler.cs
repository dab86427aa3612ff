/*
 * Builds expression trees that call FieldCodec once for each field WireField lists, and compiles
 * them into delegates of the given signature. A reader fills a default record while a local offset
 * advances; a writer works out the whole size first, then fills one buffer. Both use the same
 * count and size helpers, so their offsets agree.
 */
using System.Linq.Expressions;
using static System.Linq.Expressions.Expression;

namespace Quillmor.Core.Net;

/// <summary>
/// Compiles a record's reader and writer from its field table. It is not generic, or the runtime would compile the compiler
/// itself once for every record.
/// </summary>
internal static class CodecCompiler
{
    public static int FixedSizeOf(Type type) => WireField.Of(type).Sum(field => field.FixedSize);

    public static Delegate CompileReader(Type type, Type signature)
    {
        var data = Parameter(typeof(byte[]));
        var position = Parameter(typeof(int).MakeByRefType());
        var record = Variable(type);
        var at = Variable(typeof(int));
        List<Expression> steps = [Assign(record, Default(type)), Assign(at, position)];
        foreach (var field in WireField.Of(type))
        {
            steps.Add(Assign(Field(record, field.Info), field.Count == null
                ? Step(nameof(FieldCodec.Read), field, data, at)
                : Step(nameof(FieldCodec.ReadArray), field, data, at, CountOf(field, record))));
            steps.Add(AddAssign(at, SizeOf(field, record)));
        }

        // The caller's position moves only after the last field is read, so a step that throws
        // leaves it unchanged.
        return Lambda(signature, Block([record, at], [.. steps, Assign(position, at), record]), data, position).Compile();
    }

    public static Delegate CompileWriter(Type type, Type signature)
    {
        var record = Parameter(type.MakeByRefType());
        var data = Variable(typeof(byte[]));
        var at = Variable(typeof(int));
        var fields = WireField.Of(type);
        // Run-time counts are added when the delegate runs: 3 elements of width 4 add 12 bytes.
        // Overflow throws instead of wrapping.
        var size = fields.Where(field => field.Count is { IsLiteral: false })
            .Aggregate((Expression)Constant(FixedSizeOf(type)), (sum, field) => AddChecked(sum, SizeOf(field, record)));
        List<Expression> steps = [Assign(data, NewArrayBounds(typeof(byte), size)), Assign(at, Constant(0))];
        foreach (var field in fields)
        {
            steps.Add(field.Count == null
                ? Step(nameof(FieldCodec.Write), field, data, at, Field(record, field.Info))
                : Step(nameof(FieldCodec.WriteArray), field, data, at, CountOf(field, record), Field(record, field.Info)));
            steps.Add(AddAssign(at, SizeOf(field, record)));
        }

        return Lambda(signature, Block([data, at], [.. steps, data]), record).Compile();
    }

    private static MethodCallExpression Step(string method, WireField field, params Expression[] arguments) =>
        Call(typeof(FieldCodec), method, [field.Element], arguments);

    /// <summary>
    /// A reader takes a run-time count from the record it is still filling, so the count field must
    /// precede its array or it reads as 0.
    /// </summary>
    private static Expression CountOf(WireField field, Expression record) =>
        field.Count!.IsLiteral ? Constant(field.Count.GetRawConstantValue()) : Field(record, field.Count);

    /// <summary>
    /// A negative run-time count takes no room, in step with WriteArray, which clamps it to 0 for
    /// bytes.
    /// </summary>
    private static Expression SizeOf(WireField field, Expression record) => field.Count is { IsLiteral: false }
        ? MultiplyChecked(Call(typeof(Math), nameof(Math.Max), null, CountOf(field, record), Constant(0)), Constant(field.Width))
        : Constant(field.FixedSize);
}
