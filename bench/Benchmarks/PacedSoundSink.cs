using System.Diagnostics;

namespace Velmorada.Benchmarks;

/// <summary>
/// A sound output that takes samples at the pace of a real device, for the window runs: ALSA's file plugin writes
/// them into a named pipe that a thread here reads at the rate of 48 kHz stereo 32-bit float (what Raylib's mixer
/// asks for), so the pipe fills and the mixer waits, as it does for a sound card. ALSA's null device alone takes
/// samples as fast as they come: Raylib's mixing thread then never pauses and holds the lock that the game's music
/// and volume calls wait for, and frames stall for it in a way no player's machine shows.
/// </summary>
public sealed class PacedSoundSink : IDisposable
{
    private const int BytesPerSecond = 48_000 * 2 * 4;

    private readonly string _pipe;
    private volatile bool _stopped;

    private PacedSoundSink(string folder, string pipe)
    {
        _pipe = pipe;
        ConfigPath = Path.Combine(folder, "asound-paced.conf");
        File.WriteAllText(ConfigPath, $"pcm.!default {{ type file slave {{ pcm {{ type null }} }} file \"{pipe}\" format \"raw\" }}\n");
        new Thread(Drain) { IsBackground = true, Name = "paced sound sink" }.Start();
    }

    /// <summary>The ALSA configuration file (for ALSA_CONFIG_PATH) whose default device is this sink.</summary>
    public string ConfigPath { get; }

    /// <summary>The sink in <paramref name="folder"/>; null where no named pipe can be made (no mkfifo).</summary>
    public static PacedSoundSink? Open(string folder)
    {
        string pipe = Path.Combine(folder, "sound.pipe");
        try
        {
            using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [pipe]) { UseShellExecute = false });
            if (mkfifo == null || !mkfifo.WaitForExit(10_000) || mkfifo.ExitCode != 0) return null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        return new PacedSoundSink(folder, pipe);
    }

    // Each game run opens the pipe, writes until it exits, and closes it; the next opens it again.
    private void Drain()
    {
        var buffer = new byte[4096];
        while (!_stopped)
        {
            try
            {
                using var pipe = new FileStream(_pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
                var clock = Stopwatch.StartNew();
                long taken = 0;
                int n;
                while (!_stopped && (n = pipe.Read(buffer, 0, buffer.Length)) > 0)
                {
                    taken += n;
                    double ahead = taken / (double)BytesPerSecond - clock.Elapsed.TotalSeconds;
                    if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            }
            catch (IOException)
            {
                if (!_stopped) Thread.Sleep(100);
            }
        }
    }

    /// <summary>Stops reading (the thread, blocked until a writer opens the pipe, ends with the benchmark).</summary>
    public void Dispose() => _stopped = true;
}
