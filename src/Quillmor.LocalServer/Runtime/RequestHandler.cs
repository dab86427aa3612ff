using System.Linq.Expressions;
using System.Reflection;

namespace Quillmor.LocalServer.Runtime;

/// <summary>A method marked <see cref="HandlesAttribute"/>, compiled into a function from request to reply bytes.</summary>
internal sealed class RequestHandler
{
    private readonly Lazy<Func<Player, byte[], byte[]?>> compiled;
    private readonly Type? requestType;
    private readonly Type? replyType;

    public RequestHandler(MethodInfo method, GAME_MSG replyAs)
    {
        Name = $"{method.DeclaringType!.Name}.{method.Name}";
        ReplyAs = replyAs;
        var returned = method.ReturnType;
        replyType = returned == typeof(void) ? null : returned.IsGenericType ? returned.GenericTypeArguments[0] : returned;

        var parameters = method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        bool takesRequest = parameters is [_] or [_, { IsValueType: true }] && parameters[0] == typeof(Player);
        requestType = parameters.ElementAtOrDefault(1);
        if (!method.IsStatic || !takesRequest || replyType is { IsValueType: false })
            throw new InvalidOperationException($"{Name} must be static, take (Player[, request]) and return a reply or void.");
        compiled = new(() => Compile(method));
    }

    public string Name { get; }

    public GAME_MSG ReplyAs { get; }

    /// <summary>Runs the handler. The result is the reply's body, or null when the command has none.</summary>
    public byte[]? Handle(Player player, byte[] request) => compiled.Value(player, request);

    /// <summary>Compiles now, on any thread, what the first request would otherwise wait for; the client's end is the same.</summary>
    public void Prepare()
    {
        _ = compiled.Value;
        foreach (var record in new[] { requestType, replyType }.OfType<Type>())
            Wire.Prepare(record);
    }

    public byte[]? ReplyTo(Refusal refusal) =>
        replyType == null ? null : refusal.ToReply((int)Helper(nameof(SizeOf), replyType).Invoke(null, null)!);

    private static Func<Player, byte[], byte[]?> Compile(MethodInfo method)
    {
        var player = Expression.Parameter(typeof(Player));
        var request = Expression.Parameter(typeof(byte[]));
        var call = method.GetParameters() is [_, var record]
            ? Expression.Call(method, player, Expression.Call(Helper(nameof(Read), record.ParameterType), request))
            : Expression.Call(method, player);
        Expression reply = method.ReturnType == typeof(void) ? Expression.Block(call, Expression.Default(typeof(byte[])))
            : method.ReturnType.IsGenericType ? Expression.Property(call, nameof(Message<>.Bytes))
            : Expression.Call(Helper(nameof(Write), method.ReturnType), call);
        return Expression.Lambda<Func<Player, byte[], byte[]?>>(reply, player, request).Compile();
    }

    private static MethodInfo Helper(string name, Type record) =>
        typeof(RequestHandler).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(record);

    private static T Read<T>(byte[] bytes) where T : struct => Wire.Read<T>(bytes);

    private static byte[] Write<T>(T record) where T : struct => Wire.Write(record);

    private static int SizeOf<T>() where T : struct => Wire.SizeOf<T>();
}
