using System.Reflection;
using System.Reflection.Emit;

namespace Quillmor.Tests;

/// <summary>Finds, in built code, the methods that call a given method, lambdas and local functions included.</summary>
internal static class Callers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>"Type: method" of each method of these types, and of the types nested in them, that calls the callee.</summary>
    public static IEnumerable<string> Of(MethodInfo callee, IEnumerable<Type> types) => types
        .SelectMany(Nested)
        .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        .Where(method => Calls(method, callee))
        .Select(method => $"{Home(method.DeclaringType!).FullName}: {method.Name}")
        .Distinct();

    /// <summary>The type written in the source, outside the closures that the compiler makes.</summary>
    private static Type Home(Type type)
    {
        while (type.DeclaringType != null && type.Name.StartsWith('<'))
            type = type.DeclaringType;
        return type;
    }

    /// <summary>
    /// Looks at each call opcode and the method token after it. The bytes are not decoded one instruction at a time, so
    /// a constant could pass for a call; it would have to name this very method, and at worst raises a false alarm.
    /// </summary>
    private static bool Calls(MethodBase method, MethodInfo callee)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            return false;
        for (int at = 0; at + 4 < il.Length; at++)
        {
            if (il[at] != OpCodes.Call.Value && il[at] != OpCodes.Callvirt.Value)
                continue;
            int token = BitConverter.ToInt32(il, at + 1);
            if (Resolve(method, token) is { } called && called.Module == callee.Module
                && called.MetadataToken == callee.MetadataToken)
            {
                return true;
            }
        }

        return false;
    }

    private static MethodBase? Resolve(MethodBase method, int token)
    {
        // Only method definitions, references and instantiations can be called.
        if ((token >> 24) is not (0x06 or 0x0A or 0x2B))
            return null;
        try
        {
            return method.Module.ResolveMethod(
                token,
                method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    private static IEnumerable<Type> Nested(Type type) => type.GetNestedTypes(Declared).SelectMany(Nested).Prepend(type);
}
