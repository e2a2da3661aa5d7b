using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>
/// Feeds the streaming channels from a thread of its own, every few milliseconds, so that decoding music never
/// lengthens a frame, and music goes on through a long frame. Every call on a stream, from either thread, is made
/// under <see cref="Gate"/>: the decoder of a stream is not safe to use from two threads at once.
/// </summary>
internal sealed class MusicPump : IDisposable
{
    private const int PeriodMs = 10;

    private readonly List<RaylibChannel> _streaming = new();
    private readonly Thread _thread;
    private volatile bool _stopping;

    public MusicPump()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "Music streams" };
        _thread.Start();
    }

    /// <summary>Held for every call on a stream and for the list of streaming channels.</summary>
    public object Gate { get; } = new();

    /// <summary>Under <see cref="Gate"/>: the channel's stream is fed from now on.</summary>
    public void Add(RaylibChannel channel)
    {
        if (!_streaming.Contains(channel)) _streaming.Add(channel);
    }

    /// <summary>Under <see cref="Gate"/>: the channel no longer streams.</summary>
    public void Remove(RaylibChannel channel) => _streaming.Remove(channel);

    private void Run()
    {
        while (!_stopping)
        {
            // The gate is taken per stream, so that the frame thread waits for one stream's decoding at most.
            for (int i = 0; ; i++)
            {
                lock (Gate)
                {
                    if (i >= _streaming.Count) break;
                    _streaming[i].Feed();
                }
            }
            Thread.Sleep(PeriodMs);
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
    }
}
