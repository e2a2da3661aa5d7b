namespace Velmorada.Content.Kit;

/// <summary>
/// How the host wants the scene: <see cref="Dev"/> turns on the developer inputs, <see cref="TestAds"/> the
/// advertisement test mode (a watched video is granted at once), <see cref="Offline"/> makes the network unreachable.
/// </summary>
public sealed record GameSceneOptions(bool Dev = false, bool TestAds = false, bool Offline = false);
