namespace Velmorada.Save;

/// <summary>One save for the writer thread: where it goes, and a copy of the progress that nothing else touches.</summary>
internal sealed record SaveJob(string Path, SaveData Data);
