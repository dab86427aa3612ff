using System.Reflection;
using System.Runtime.CompilerServices;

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
    /// Only once nothing of the client runs any more: its code would meet its statics empty. Reading a static runs its
    /// type's initialisers if they have not run yet, and some of those read other statics; so all run first, while every
    /// static still holds what it held.
    /// </summary>
    public static void LetGo(Assembly client)
    {
        var types = Types(client).SelectMany(type => SelfAndBases(type, client)).Distinct().ToList();
        foreach (var type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var field in types.SelectMany(type => type.GetFields(Declared)))
            LetGo(field);
    }

    /// <summary>
    /// A field that can be set is emptied; a read-only one keeps its object, which is emptied if it is a collection. Values
    /// that hold nothing else stay as they are.
    /// </summary>
    private static void LetGo(FieldInfo field)
    {
        if (field.IsLiteral || field.FieldType.IsPrimitive || field.FieldType.IsEnum || field.FieldType == typeof(string))
            return;
        if (!field.IsInitOnly)
        {
            field.SetValue(null, null);
            return;
        }

        object? value = field.GetValue(null);
        if (value is not Array && value?.GetType().GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is
            { ReturnType: var returned } clear && returned == typeof(void))
        {
            clear.Invoke(value, null);
        }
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
