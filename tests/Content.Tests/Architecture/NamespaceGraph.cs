/*
 * Builds a directed graph of namespace uses from reflection and IL, then finds its cycles. Of
 * passes every type of the assembly to Read, which reports the types in its declarations and hands
 * each method to ReadBody for the types named in its instructions. Both feed Use, which reduces a
 * type to namespaces under the root and records an edge with the first reason found. Loops and Why
 * only read what Of has gathered.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Content.Tests.Architecture;

/// <summary>
/// Which namespace of an assembly uses which: read from the compiled code (base types, interfaces, fields, signatures,
/// attributes and every type, method and field named in method bodies), so nothing a source search could miss hides.
/// </summary>
internal sealed class NamespaceGraph
{
    /// <summary>
    /// Keyed by the signed 16-bit value that reflection gives an opcode. One-byte codes are
    /// positive, while two-byte codes start with 0xFE and come out negative: ceq, 0xFE01, is -511.
    /// ReadBody must build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// A namespace gets a key only once it uses another one, so lookups must allow for a missing
    /// key.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> _edges = new();
    private readonly Dictionary<(string From, string To), string> _why = new();
    private readonly string _root;

    private NamespaceGraph(string root) => _root = root;

    /// <summary>The namespaces under <paramref name="root"/> in <paramref name="assembly"/> and their uses of each other.</summary>
    public static NamespaceGraph Of(Assembly assembly, string root)
    {
        var graph = new NamespaceGraph(root);
        foreach (var type in assembly.GetTypes()) graph.Read(type);
        return graph;
    }

    public IReadOnlyDictionary<string, HashSet<string>> Edges => _edges;

    /// <summary>Why <paramref name="from"/> uses <paramref name="to"/>: the first use found.</summary>
    public string Why(string from, string to) => _why.TryGetValue((from, to), out var why) ? why : "";

    /// <summary>The groups of two or more namespaces that reach each other (strongly connected components).</summary>
    public List<List<string>> Loops()
    {
        // Tarjan's algorithm: index is the order of first visit, low the smallest index known to
        // be reachable through the stack. For A -> B -> A, A gets 0 and B gets 1; the edge back to
        // A lowers B to 0, so B closes no group, and A then pops both as one loop.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var loops = new List<List<string>>();
        int next = 0;

        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in _edges.GetValueOrDefault(v) ?? [])
            {
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            // Only the first visited member of a group keeps low equal to index; the others stay
            // on the stack until it pops them.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            // A group of one is no loop, since Use records no edge from a namespace to itself.
            if (group.Count > 1) loops.Add(group.OrderBy(n => n, StringComparer.Ordinal).ToList());
        }

        // Ordinal order of the starting points and of each group's names keeps reports steady
        // between runs.
        foreach (var v in _edges.Keys.OrderBy(n => n, StringComparer.Ordinal))
            if (!index.ContainsKey(v)) Visit(v);
        return loops;
    }

    /// <summary>
    /// Gives the namespace of the outermost type, or null when it lies outside the root. The added
    /// dot matters: root "Velmorada" takes in "Velmorada.Save" but not "VelmoradaTools".
    /// </summary>
    private string? Space(Type? type)
    {
        while (type is { IsNested: true }) type = type.DeclaringType;
        var ns = type?.Namespace;
        return ns != null && (ns == _root || ns.StartsWith(_root + ".", StringComparison.Ordinal)) ? ns : null;
    }

    /// <summary>
    /// Takes a type apart before recording it: arrays, pointers and references give way to their
    /// element type, and generic arguments are counted one by one. A List&lt;Item[]&gt; therefore
    /// counts as a use of Item, while List itself is dropped as outside the root.
    /// </summary>
    private void Use(Type from, Type? to, string how)
    {
        if (to == null) return;
        if (to.HasElementType) { Use(from, to.GetElementType(), how); return; }
        if (to.IsGenericType && !to.IsGenericTypeDefinition)
        {
            foreach (var arg in to.GetGenericArguments()) Use(from, arg, how);
            to = to.GetGenericTypeDefinition();
        }
        if (to.IsGenericParameter) return;
        string? a = Space(from), b = Space(to);
        if (a == null || b == null || a == b) return;
        if (!_edges.TryGetValue(a, out var set)) _edges[a] = set = new HashSet<string>();
        // Add is true only the first time, so later uses of the same pair do not replace the
        // reason.
        if (set.Add(b)) _why[(a, b)] = $"{Name(from)} {how} {Name(to)}";
    }

    private static string Name(Type t) => t.FullName ?? t.Name;

    private void Read(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them, so a use is
        // charged to the namespace that wrote it.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                 BindingFlags.Static | BindingFlags.DeclaredOnly;
        if (Space(type) == null) return;
        Use(type, type.BaseType, "derives from");
        foreach (var i in type.GetInterfaces()) Use(type, i, "implements");
        foreach (var a in type.GetCustomAttributesData()) Use(type, a.AttributeType, "is marked");
        foreach (var f in type.GetFields(all)) Use(type, f.FieldType, "has a field of");
        foreach (var p in type.GetProperties(all)) Use(type, p.PropertyType, "has a property of");
        foreach (var e in type.GetEvents(all)) Use(type, e.EventHandlerType, "has an event of");
        foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (m is MethodInfo mi) Use(type, mi.ReturnType, "returns");
            foreach (var p in m.GetParameters()) Use(type, p.ParameterType, "takes");
            ReadBody(type, m);
        }
    }

    private void ReadBody(Type type, MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and external methods have no IL body.
        if (body == null) return;
        foreach (var local in body.LocalVariables) Use(type, local.LocalType, "keeps a local of");
        var il = body.GetILAsByteArray();
        if (il == null) return;
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters, and resolving them needs the
        // arguments of the enclosing type and method.
        Type[]? typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            // Without the opcode its operand length is unknown, so the rest of the body cannot be
            // read in step.
            if (!OpCodesByValue.TryGetValue(value, out var op)) return;
            i += op.Size;
            int operand = OperandSize(op, il, i);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, i);
                // A token that cannot be resolved raises ArgumentException and is passed over; the
                // loop still steps past its operand.
                try
                {
                    var member = module.ResolveMember(token, typeArgs, methodArgs);
                    switch (member)
                    {
                        case Type t: Use(type, t, "names"); break;
                        case MethodBase m: Use(type, m.DeclaringType, "calls"); break;
                        case FieldInfo f: Use(type, f.DeclaringType, "reads"); Use(type, f.FieldType, "reads"); break;
                    }
                }
                catch (ArgumentException) { }
            }
            i += operand;
        }
    }

    /// <summary>
    /// The length must be exact, or the next operand byte would be taken for an opcode. A switch
    /// holds a 4-byte count and 4 bytes per target, so three targets take 16 bytes; tokens, long
    /// branches and 32-bit numbers fall under the default of 4.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
