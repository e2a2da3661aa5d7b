namespace AssetBuilder.Build;

/// <summary>An input the build needs and could not find, with the way to get it.</summary>
internal sealed record MissingInput(string What, string LookedAt, string HowToGet)
{
    public override string ToString() =>
        $"missing {What}{Environment.NewLine}  looked at: {LookedAt}{Environment.NewLine}  to get it: {HowToGet}";
}
