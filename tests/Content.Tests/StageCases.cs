using Velmorada.Content.Stages;

namespace Content.Tests;

/// <summary>The stage numbers of the catalog, as test cases.</summary>
public static class StageCases
{
    public static TheoryData<int> All()
    {
        var data = new TheoryData<int>();
        foreach (var stage in StageCatalog.Default.Stages) data.Add(stage.Number);
        return data;
    }
}
