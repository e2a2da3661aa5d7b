using System.Reflection;

namespace Content.Tests.Architecture;

/// <summary>
/// The namespaces inside each game assembly form layers: no two of them may reach each other, or neither can be read,
/// changed or tested without the other.
/// </summary>
public sealed class NamespaceLayeringTests
{
    public static TheoryData<string, string> Assemblies => new()
    {
        { "Velmorada", "Velmorada" },
        { "Velmorada.Content", "Velmorada.Content" },
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_namespaces_of_an_assembly_use_each_other_in_a_loop(string assembly, string root)
    {
        var graph = NamespaceGraph.Of(Assembly.Load(assembly), root);
        var loops = graph.Loops();
        var report = loops.Select(group => string.Join(" <-> ", group) + ":\n" + string.Join("\n",
            from a in @group
            from b in graph.Edges.GetValueOrDefault(a) ?? []
            where @group.Contains(b)
            select $"  {a} -> {b} ({graph.Why(a, b)})"));
        Assert.True(loops.Count == 0, "namespace loops:\n" + string.Join("\n", report));
    }
}
