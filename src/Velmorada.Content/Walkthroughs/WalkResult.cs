namespace Velmorada.Content.Walkthroughs;

/// <summary>How a walkthrough went: whether its ending was reached, why not, and the frames it took.</summary>
public readonly record struct WalkResult(bool Reached, string Reason, int Frames)
{
    public static WalkResult Success(int frames) => new(true, "", frames);

    public static WalkResult Failure(string reason, int frames) => new(false, reason, frames);
}
