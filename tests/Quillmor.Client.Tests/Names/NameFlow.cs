/*
 * Works out, without running a method, what its body passes to each call, as far as the IL shows
 * it. Read walks the bytes twice over one shared table of locals: the first walk fills the table,
 * the second reports the resolved calls to the callback. Within a walk, Step and Call push and pop
 * Values on a model of the evaluation stack, and Carry keeps a copy of it for a branch target.
 * Where knowledge ends, the model holds Unknown instead of a guess. NamedCalls supplies the
 * callback and takes an Argument value as a sign that a name is passed on.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;

namespace Quillmor.Client.Tests.Names;

/// <summary>What a stack slot, local or argument is known to hold while a method's code is read.</summary>
internal abstract record Value
{
    /// <summary>
    /// Merging does not lead back from here: a text on one path and Unknown on the other give
    /// Unknown, so a half-known name counts as not known.
    /// </summary>
    public static readonly Value Unknown = new UnknownValue();

    /// <summary>
    /// Kept apart from Unknown because a null argument rules out value-type parameters, while an
    /// unknown one rules out nothing.
    /// </summary>
    public static readonly Value Null = new NullValue();

    /// <summary>What either of two paths may leave; the strings of both, or nothing known.</summary>
    public static Value Merge(Value? a, Value b) => (a, b) switch
    {
        (null, _) => b,
        (Strings x, Strings y) => new Strings(x.Texts.Union(y.Texts)),
        _ when a == b => a,
        _ => Unknown,
    };
}

/// <summary>One of these texts: a literal, a constant, or a <c>nameof</c>.</summary>
internal sealed record Strings(ImmutableHashSet<string> Texts) : Value
{
    public Strings(string text)
        : this([text])
    {
    }

    /// <summary>
    /// The set compares by reference on its own, so two values with the same texts would differ
    /// without this.
    /// </summary>
    public bool Equals(Strings? other) => other != null && Texts.SetEquals(other.Texts);

    public override int GetHashCode() => Texts.Count;
}

/// <summary>The method's own argument of that IL index, so the method passes a name through.</summary>
internal sealed record Argument(int Index) : Value;

/// <summary>An object made or boxed right there, whose type is known.</summary>
internal sealed record Typed(Type Type) : Value;

internal sealed record NullValue : Value;

internal sealed record UnknownValue : Value;

/// <summary>
/// Reads a method's IL once from start to end and tells, at each call, what each argument holds. Branches carry the
/// stack to their targets; a local holds whatever any store in the method puts there.
/// </summary>
internal static class NameFlow
{
    /// <summary>
    /// Keyed by the opcode's number. Two-byte codes have 0xFE as their high byte, which makes the
    /// short negative, and Walk builds its key in the same form.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Calls <paramref name="onCall"/> with every method the body calls, and the values of its arguments.</summary>
    public static void Read(MethodBase method, Action<MethodBase, Value[]> onCall)
    {
        // A method without IL, such as an extern one, has no calls to report.
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } il)
            return;
        // A load can stand earlier in the IL than a store that a loop runs before it, so the table
        // must be filled before calls are reported.
        var locals = new Dictionary<int, Value>();
        Walk(method, body, il, locals, onCall: null);
        Walk(method, body, il, locals, onCall);
    }

    private static void Walk(
        MethodBase method, MethodBody body, byte[] il, Dictionary<int, Value> locals, Action<MethodBase, Value[]>? onCall)
    {
        var module = method.Module;
        // Tokens in generic code may refer to type parameters, which resolve only with the owner's
        // arguments at hand.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The runtime enters a catch block or a filter with the exception as the one item on the
        // stack. Finally blocks start empty, so they are left out.
        var handlers = body.ExceptionHandlingClauses
            .Where(clause => clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter)
            .SelectMany(clause => clause.Flags == ExceptionHandlingClauseOptions.Filter
                ? new[] { clause.HandlerOffset, clause.FilterOffset }
                : [clause.HandlerOffset])
            .ToHashSet();
        // Stacks brought by branches, keyed by IL offset. An entry written by a backward branch is
        // not read, since the walk has already passed that offset.
        var atTarget = new Dictionary<int, Value[]>();
        var stack = new List<Value>();
        bool reachable = true;
        int at = 0;
        while (at < il.Length)
        {
            int start = at;
            // A branch target joins the carried stack with the one that falls into it. For a
            // conditional argument, one path jumps in with "A" and the other falls in with "B", so
            // the slot holds both. After a jump, code that no earlier branch leads to starts with
            // an empty stack.
            if (handlers.Contains(start))
                stack = [Value.Unknown];
            else if (atTarget.TryGetValue(start, out var carried))
                stack = reachable ? MergeStacks(stack, carried) : [.. carried];
            else if (!reachable)
                stack = [];
            reachable = true;

            short value = il[at++];
            // A first byte of 0xFE announces a second one: 0xFE 0x01 becomes 0xFE01, the number of
            // ceq.
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il[at++]));
            var code = Codes[value];
            int operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => il[at],
                OperandType.InlineVar => BitConverter.ToUInt16(il, at),
                OperandType.InlineI8 or OperandType.InlineR => 0,
                _ => BitConverter.ToInt32(il, at),
            };
            // The operand has to be skipped before next is taken, because branch offsets count
            // from the end of the whole instruction. A switch with 3 targets has an operand of 4 +
            // 4 * 3 = 16 bytes.
            at += OperandSize(code, il, at);
            int next = at;

            switch (code.FlowControl)
            {
                case FlowControl.Call when code == OpCodes.Calli:
                    // The call site's signature is not read, so the number of slots taken is not
                    // known. Later pops from the emptied model give Unknown.
                    stack.Clear();
                    continue;
                // Covers call, callvirt and newobj, whose effect on the stack depends on the
                // callee and not on the opcode alone, so they bypass Step.
                case FlowControl.Call:
                    var callee = Resolve(() => module.ResolveMethod(operand, typeArguments, methodArguments));
                    Call(code, callee, stack, onCall);
                    continue;
            }

            // Must come before the branch is followed, so that its condition is off the stack when
            // the stack is carried to the target.
            Step(code, operand, stack, locals, module, typeArguments, methodArguments, onCall != null);
            switch (code.FlowControl)
            {
                case FlowControl.Branch or FlowControl.Cond_Branch when code == OpCodes.Switch:
                    // The count follows the one-byte opcode and the offsets start at start + 5. A
                    // value that matches no case falls through, so the next instruction stays
                    // reachable.
                    int count = BitConverter.ToInt32(il, start + 1);
                    for (int i = 0; i < count; i++)
                        Carry(atTarget, next + BitConverter.ToInt32(il, start + 5 + (4 * i)), stack);
                    break;
                case FlowControl.Branch or FlowControl.Cond_Branch:
                    bool small = code.OperandType == OperandType.ShortInlineBrTarget;
                    // A short offset is a signed byte: 0xF6 reads as 246 in operand but means a
                    // jump back by 10.
                    int offset = small ? (sbyte)il[start + code.Size] : BitConverter.ToInt32(il, start + code.Size);
                    Carry(atTarget, next + offset, stack);
                    reachable = code.FlowControl == FlowControl.Cond_Branch;
                    break;
                case FlowControl.Return or FlowControl.Throw:
                    reachable = false;
                    break;
            }
        }
    }

    private static void Call(OpCode code, MethodBase? callee, List<Value> stack, Action<MethodBase, Value[]>? onCall)
    {
        // An unresolved callee is not reported, and it leaves the stack's height in doubt, so
        // nothing of the model is kept.
        if (callee == null)
        {
            stack.Clear();
            return;
        }

        bool isNew = code == OpCodes.Newobj;
        // An instance call takes one slot more than its parameters. A newobj does not, because the
        // instance does not exist yet.
        int count = callee.GetParameters().Length + (callee.IsStatic || isNew ? 0 : 1);
        var arguments = Pop(stack, count);
        if (isNew)
        {
            stack.Add(new Typed(callee.DeclaringType!));
            // The new object goes in front so that index 0 is the instance, as in other instance
            // calls. A constructor with 2 parameters pops 2 values and reports 3.
            arguments = [new Typed(callee.DeclaringType!), .. arguments];
        }
        else if (callee is MethodInfo { ReturnType: var returned } && returned != typeof(void))
        {
            stack.Add(Value.Unknown);
        }

        onCall?.Invoke(callee, arguments);
    }

    private static void Step(
        OpCode code, int operand, List<Value> stack, Dictionary<int, Value> locals, Module module, Type[]? typeArguments,
        Type[]? methodArguments, bool settled)
    {
        if (code == OpCodes.Ldstr)
        {
            stack.Add(new Strings(module.ResolveString(operand)));
        }
        else if (code == OpCodes.Ldnull)
        {
            stack.Add(Value.Null);
        }
        else if (code == OpCodes.Dup)
        {
            stack.Add(stack.Count > 0 ? stack[^1] : Value.Unknown);
        }
        else if (ArgumentIndex(code, operand) is { } argument)
        {
            stack.Add(new Argument(argument));
        }
        else if (LocalIndex(code, operand, OpCodes.Ldloc, OpCodes.Ldloc_S, OpCodes.Ldloc_0) is { } load)
        {
            // The first walk answers Unknown because more stores may follow. A local filled from
            // another local therefore stays Unknown in the second walk too.
            stack.Add(settled && locals.TryGetValue(load, out var held) ? held : Value.Unknown);
        }
        else if (LocalIndex(code, operand, OpCodes.Stloc, OpCodes.Stloc_S, OpCodes.Stloc_0) is { } store)
        {
            // Merged and not replaced, since either of two stores may be the one that ran: "A" in
            // one branch and "B" in the other leave both texts.
            locals[store] = Value.Merge(locals.GetValueOrDefault(store), Pop(stack, 1)[0]);
        }
        else if (code == OpCodes.Box)
        {
            // The box names the real type. A true passed as object is loaded as an int constant,
            // and becomes a Boolean here.
            Pop(stack, 1);
            stack.Add(Resolve(() => module.ResolveType(operand, typeArguments, methodArguments)) is { } boxed
                ? new Typed(boxed)
                : Value.Unknown);
        }
        else if (code.Name!.StartsWith("ldc.i4", StringComparison.Ordinal))
        {
            stack.Add(new Typed(typeof(int)));
        }
        else
        {
            // Other instructions just keep the height right, with unknown results. One that pops
            // Popref_popi_popi, for example, takes 3 slots.
            Pop(stack, Pops(code));
            for (int i = 0; i < Pushes(code); i++)
                stack.Add(Value.Unknown);
        }
    }

    /// <summary>
    /// The index counts the instance as 0 in a non-static method, so its first declared parameter
    /// is 1. Null means that the instruction is not an argument load.
    /// </summary>
    private static int? ArgumentIndex(OpCode code, int operand) =>
        code == OpCodes.Ldarg || code == OpCodes.Ldarg_S ? operand
        : code == OpCodes.Ldarg_0 ? 0
        : code == OpCodes.Ldarg_1 ? 1
        : code == OpCodes.Ldarg_2 ? 2
        : code == OpCodes.Ldarg_3 ? 3
        : null;

    /// <summary>The local that one of the three forms of a load or store names.</summary>
    private static int? LocalIndex(OpCode code, int operand, OpCode wide, OpCode small, OpCode zero) =>
        code == wide || code == small ? operand
        : code.Value >= zero.Value && code.Value < zero.Value + 4 ? code.Value - zero.Value
        : null;

    private static void Carry(Dictionary<int, Value[]> atTarget, int target, List<Value> stack) =>
        atTarget[target] = atTarget.TryGetValue(target, out var known) ? [.. MergeStacks([.. known], [.. stack])] : [.. stack];

    /// <summary>
    /// Heights can differ when one path lost its model at an unresolved call. The second stack is
    /// then taken whole, as pairing its slots with the first would mix up arguments.
    /// </summary>
    private static List<Value> MergeStacks(List<Value> a, IReadOnlyList<Value> b) =>
        a.Count == b.Count ? [.. a.Zip(b, Value.Merge)] : [.. b];

    /// <summary>
    /// Fills from the last slot to the first, so the result is in the order of the parameters. With
    /// 3 wanted and 2 held, the first is Unknown and the other two keep their values.
    /// </summary>
    private static Value[] Pop(List<Value> stack, int count)
    {
        var popped = new Value[count];
        for (int i = count - 1; i >= 0; i--)
        {
            popped[i] = stack.Count > 0 ? stack[^1] : Value.Unknown;
            if (stack.Count > 0)
                stack.RemoveAt(stack.Count - 1);
        }

        return popped;
    }

    /// <summary>How many slots a fixed instruction takes: one for each "pop" part of its behaviour's name.</summary>
    private static int Pops(OpCode code) => code.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Varpop => 0,
        var behaviour => behaviour.ToString().Split('_').Length,
    };

    private static int Pushes(OpCode code) => code.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };

    /// <summary>
    /// A wrong size here would put the walk out of step, and it would read operand bytes as opcodes
    /// from then on.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    /// <summary>
    /// Turns a token that cannot be resolved, for instance because its assembly is not found, into
    /// null. Call then drops the stack and a box becomes Unknown. Other exceptions go through to
    /// the test.
    /// </summary>
    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException
            or FileNotFoundException or MissingMemberException)
        {
            return null;
        }
    }
}
