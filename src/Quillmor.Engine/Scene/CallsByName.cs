using System.Globalization;
using System.Reflection;

namespace Quillmor.Engine;

/// <summary>Calls a method of a node's components by its name, private or not, with at most one argument.</summary>
internal sealed class CallsByName(Stage stage)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<(Type, string), MethodInfo[]> methods = [];

    public void Call(Node target, string name, object? argument)
    {
        bool answered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (Choose(component.GetType(), name, argument) is not { } method)
                continue;
            answered = true;
            stage.Guard($"{component.GetType().Name}.{name}", () => Invoke(component, method, argument));
        }

        if (!answered)
            stage.Report($"'{target}' has no method {name}({argument?.GetType().Name})");
    }

    private static void Invoke(Component component, MethodInfo method, object? argument)
    {
        object?[] arguments = method.GetParameters() is [var parameter] ? [Fit(argument, parameter.ParameterType)] : [];
        object? result = method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        if (result is IEnumerable<Wait> steps)
            component.StartRoutine(method.Name, steps);
    }

    /// <summary>Prefers the overload that takes the argument; a method without parameters ignores it.</summary>
    private MethodInfo? Choose(Type type, string name, object? argument)
    {
        if (!methods.TryGetValue((type, name), out var candidates))
            methods[(type, name)] = candidates = [.. Named(type, name)];
        var bare = candidates.FirstOrDefault(method => method.GetParameters().Length == 0);
        var taking = candidates.FirstOrDefault(method => method.GetParameters() is [var only] && Accepts(only, argument));
        return argument == null ? bare ?? taking : taking ?? bare;
    }

    private static IEnumerable<MethodInfo> Named(Type? type, string name) =>
        type == null ? [] : type.GetMethods(Declared).Where(method => method.Name == name).Concat(Named(type.BaseType, name));

    private static bool Accepts(ParameterInfo parameter, object? argument) => argument == null
        ? !parameter.ParameterType.IsValueType
        : parameter.ParameterType.IsInstanceOfType(argument)
            || (parameter.ParameterType.IsPrimitive && argument.GetType().IsPrimitive);

    private static object? Fit(object? argument, Type type) =>
        argument == null || type.IsInstanceOfType(argument)
            ? argument
            : Convert.ChangeType(argument, type, CultureInfo.InvariantCulture);
}
