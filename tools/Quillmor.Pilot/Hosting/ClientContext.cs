using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Quillmor.Client;

namespace Quillmor.Pilot;

/// <summary>
/// One client's own copy of <c>Quillmor.Client</c>, and so of its statics. Code from outside would reach the wrong copy,
/// so <see cref="Run"/> loads that code's assembly here as well and runs its twin. Engine and Core are shared.
/// </summary>
internal sealed class ClientContext : AssemblyLoadContext
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string ClientName = typeof(App).Assembly.GetName().Name!;

    private readonly Dictionary<Assembly, Assembly> twins = [];

    public ClientContext() : base("client", isCollectible: true)
    {
        TwinOf(typeof(App).Assembly);

        // A context that still refers to its own assemblies is never collected.
        Unloading += _ => twins.Clear();
    }

    /// <summary>This client's own copy of the client's assembly.</summary>
    public Assembly Client => TwinOf(typeof(App).Assembly);

    /// <summary>The same static method, bound to this client.</summary>
    public T Bind<T>(T method) where T : Delegate => TwinOf(method.Method).CreateDelegate<T>();

    /// <summary>Runs a lambda against this client. Its captured variables are copied in before, and out again after.</summary>
    public object? Run(Delegate code)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var method = TwinOf(code.Method);
        object? result = method.Invoke(CopyIn(code.Target, copies), BindingFlags.DoNotWrapExceptions, null, null, null);
        foreach (var (original, copy) in copies)
            CopyFields(copy, original, value => value is Delegate ? null : value);
        return result;
    }

    /// <summary>Between a type and its twin. A value that the other side has no type for is left out.</summary>
    private static void CopyFields(object from, object to, Func<object?, object?> convert)
    {
        foreach (var field in from.GetType().GetFields(Declared & ~BindingFlags.Static))
        {
            var target = to.GetType().GetField(field.Name, Declared)!;
            object? value = convert(field.GetValue(from));
            if (value is Enum && target.FieldType.IsEnum)
                target.SetValue(to, Enum.ToObject(target.FieldType, value));
            else if (target.FieldType.IsInstanceOfType(value))
                target.SetValue(to, value);
        }
    }

    /// <summary>The driver's own objects stay outside; the closures of its lambdas go in.</summary>
    private bool NeedsCopy(Type type) =>
        (type.Assembly != typeof(Game).Assembly || type.IsDefined(typeof(CompilerGeneratedAttribute))) && TwinOf(type) != type;

    private object? CopyIn(object? value, Dictionary<object, object> copies)
    {
        if (value is Delegate inner && TwinOf(inner.Method) is var method && method != inner.Method)
            return method.CreateDelegate(TwinOf(inner.GetType()), CopyIn(inner.Target, copies));
        if (value is null or Enum or Array or Delegate || !NeedsCopy(value.GetType()))
            return value;
        if (!copies.TryGetValue(value, out object? copy))
        {
            copies[value] = copy = RuntimeHelpers.GetUninitializedObject(TwinOf(value.GetType()));
            CopyFields(value, copy, field => CopyIn(field, copies));
        }

        return copy;
    }

    private MethodInfo TwinOf(MethodInfo method)
    {
        var twin = TwinOf(method.DeclaringType!).GetMethods(Declared).First(each => each.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(TwinOf)]) : twin;
    }

    private Type TwinOf(Type type) => type.IsConstructedGenericType
        ? TwinOf(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(TwinOf)])
        : TwinOf(type.Assembly).GetType(type.FullName!, throwOnError: true)!;

    /// <summary>Only the client and what refers to it need a twin.</summary>
    private Assembly TwinOf(Assembly assembly)
    {
        if (!twins.TryGetValue(assembly, out var twin))
        {
            bool seesClient = assembly.GetReferencedAssemblies().Append(assembly.GetName()).Any(name => name.Name == ClientName);
            twins[assembly] = twin = seesClient && !assembly.IsCollectible ? LoadFromAssemblyPath(assembly.Location) : assembly;
        }

        return twin;
    }
}
