using System.Linq.Expressions;
using static System.Linq.Expressions.Expression;

namespace Quillmor.Core.Net;

/// <summary>The reader and the writer of one record type, each compiled from its field table when first needed.</summary>
internal static class RecordCodec<T> where T : struct
{
    private static readonly Lazy<List<WireField>> Fields = new(() => WireField.Of(typeof(T)));
    private static readonly Lazy<int> LazyFixedSize = new(() => Fields.Value.Sum(field => field.FixedSize));
    private static readonly Lazy<Reader> LazyReader = new(CompileReader);
    private static readonly Lazy<Writer> LazyWriter = new(CompileWriter);

    public delegate T Reader(byte[] data, ref int position);

    public delegate byte[] Writer(in T record);

    public static int FixedSize => LazyFixedSize.Value;

    public static Reader Read => LazyReader.Value;

    public static Writer Write => LazyWriter.Value;

    private static Reader CompileReader()
    {
        var data = Parameter(typeof(byte[]));
        var position = Parameter(typeof(int).MakeByRefType());
        var record = Variable(typeof(T));
        var at = Variable(typeof(int));
        List<Expression> steps = [Assign(record, Default(typeof(T))), Assign(at, position)];
        foreach (var field in Fields.Value)
        {
            steps.Add(Assign(Field(record, field.Info), field.Count == null
                ? Step(nameof(FieldCodec.Read), field, data, at)
                : Step(nameof(FieldCodec.ReadArray), field, data, at, CountOf(field, record))));
            steps.Add(AddAssign(at, SizeOf(field, record)));
        }

        return Lambda<Reader>(Block([record, at], [.. steps, Assign(position, at), record]), data, position).Compile();
    }

    private static Writer CompileWriter()
    {
        var record = Parameter(typeof(T).MakeByRefType());
        var data = Variable(typeof(byte[]));
        var at = Variable(typeof(int));
        var size = Fields.Value.Where(field => field.Count is { IsLiteral: false })
            .Aggregate((Expression)Constant(FixedSize), (sum, field) => AddChecked(sum, SizeOf(field, record)));
        List<Expression> steps = [Assign(data, NewArrayBounds(typeof(byte), size)), Assign(at, Constant(0))];
        foreach (var field in Fields.Value)
        {
            steps.Add(field.Count == null
                ? Step(nameof(FieldCodec.Write), field, data, at, Field(record, field.Info))
                : Step(nameof(FieldCodec.WriteArray), field, data, at, CountOf(field, record), Field(record, field.Info)));
            steps.Add(AddAssign(at, SizeOf(field, record)));
        }

        return Lambda<Writer>(Block([data, at], [.. steps, data]), record).Compile();
    }

    private static MethodCallExpression Step(string method, WireField field, params Expression[] arguments) =>
        Call(typeof(FieldCodec), method, [field.Element], arguments);

    private static Expression CountOf(WireField field, Expression record) =>
        field.Count!.IsLiteral ? Constant(field.Count.GetRawConstantValue()) : Field(record, field.Count);

    private static Expression SizeOf(WireField field, Expression record) => field.Count is { IsLiteral: false }
        ? MultiplyChecked(Call(typeof(Math), nameof(Math.Max), null, CountOf(field, record), Constant(0)), Constant(field.Width))
        : Constant(field.FixedSize);
}
