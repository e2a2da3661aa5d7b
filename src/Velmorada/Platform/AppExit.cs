namespace Velmorada.Platform;

/// <summary>The game asking the program to end (the quit dialog's Yes); the host ends the run the normal way, saving first.</summary>
public static class AppExit
{
    public static bool Requested { get; private set; }

    public static void Request() => Requested = true;

    /// <summary>Forgets a request (a new run, a test).</summary>
    public static void Reset() => Requested = false;
}
