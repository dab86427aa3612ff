using System.Reflection;
using System.Runtime.CompilerServices;
using Quillmor.Client;

namespace Quillmor.Pilot;

/// <summary>
/// Lets go of what a closed client's statics hold: its stage, its managers, its world and its tables. The copies of the
/// assemblies may stay loaded for as long as anything in the process still refers to their types, but nothing that the
/// client made stays with them.
/// </summary>
internal static class ClosedStatics
{
    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The types whose statics can hold something, found once in the driver's own copy of the client: each by the name of
    /// a type of the client and how far up its bases it lies, since a generic base, such as a manager's, has statics for
    /// each class that it is made for. Looking only for these spares each closed copy the loading of all its other types.
    /// </summary>
    private static readonly Lazy<(string Type, int Up)[]> Holders = new(() =>
    [
        .. Types(typeof(App).Assembly).Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => SelfAndBases(type, typeof(App).Assembly).Select((each, up) => (Each: each, Up: up, Type: type)))
            .Where(holder => holder.Each.GetFields(Declared).Any(Holds))
            .Select(holder => holder.Each.IsConstructedGenericType ? (holder.Type.FullName!, holder.Up) : (holder.Each.FullName!, 0))
            .Distinct(),
    ]);

    /// <summary>
    /// Only once nothing of the client runs any more: its code would meet its statics empty. Reading a static runs its
    /// type's initialisers if they have not run yet, and some of those read other statics; so all run first, while every
    /// static still holds what it held.
    /// </summary>
    public static void LetGo(Assembly client)
    {
        var types = Holders.Value.Select(holder => Up(client.GetType(holder.Type, throwOnError: true)!, holder.Up)).Distinct()
            .ToList();
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var field in types.SelectMany(type => type.GetFields(Declared)).Where(Holds))
            LetGo(field);
    }

    /// <summary>Whether a static field can hold something that the client made.</summary>
    private static bool Holds(FieldInfo field) =>
        !(field.IsLiteral || field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string))
        && (!field.IsInitOnly || (!field.FieldType.IsArray && (!field.FieldType.IsSealed || ClearOf(field.FieldType) != null)));

    /// <summary>A collection's way to empty itself.</summary>
    private static MethodInfo? ClearOf(Type type) =>
        type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is { ReturnType: var returned } clear
        && returned == typeof(void) ? clear : null;

    private static Type Up(Type type, int steps)
    {
        for (int step = 0; step < steps; step++)
            type = type.BaseType!;
        return type;
    }

    /// <summary>A field that can be set is emptied; a read-only one keeps its object, which is emptied if it is a collection.</summary>
    private static void LetGo(FieldInfo field)
    {
        if (!field.IsInitOnly)
            field.SetValue(null, null);
        else if (field.GetValue(null) is { } value)
            ClearOf(value.GetType())?.Invoke(value, null);
    }

    /// <summary>The bases too: the statics of a generic base, such as a manager's one instance, are its own.</summary>
    private static IEnumerable<Type> SelfAndBases(Type type, Assembly client)
    {
        for (var each = type; each != null && each.Assembly == client && !each.ContainsGenericParameters; each = each.BaseType)
            yield return each;
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
