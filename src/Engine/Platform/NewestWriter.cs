using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Writes on a background thread of its own, so that the frame thread only hands over a snapshot. Only the newest
/// waiting snapshot is kept: one posted while another waits replaces it, since each snapshot is the whole state.
/// The thread starts on the first post and never keeps the process alive; <see cref="Flush"/> waits for the
/// writes, and runs by itself when the process exits, or is told to end by SIGTERM or SIGHUP.
/// </summary>
public sealed class NewestWriter<T> where T : class
{
    /// <summary>How long the flush at process exit waits for a stuck disk before it gives up.</summary>
    public static readonly TimeSpan ExitFlushTimeout = TimeSpan.FromSeconds(10);

    private readonly object _gate = new();
    private readonly Action<T> _write;
    private readonly string _threadName;
    private T? _waiting;
    private bool _busy;
    private Thread? _thread;
    private int _writes;
    private PosixSignalRegistration[]? _signals;

    /// <summary><paramref name="write"/> runs on the writer thread, one snapshot at a time; what it throws is logged.</summary>
    public NewestWriter(string threadName, Action<T> write)
    {
        _threadName = threadName;
        _write = write;
    }

    /// <summary>Snapshots written so far (replaced ones are not counted).</summary>
    public int Writes => Volatile.Read(ref _writes);

    /// <summary>Hands <paramref name="snapshot"/> to the writer thread, replacing one that still waits. Returns at once.</summary>
    public void Post(T snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        lock (_gate)
        {
            _waiting = snapshot;
            if (_thread == null) Start();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits until nothing waits and nothing is being written; <see cref="Timeout.InfiniteTimeSpan"/> waits for as
    /// long as it takes. False when <paramref name="timeout"/> ran out first. On the writer thread it returns at once.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        if (Thread.CurrentThread == _thread) return true;
        bool forever = timeout == Timeout.InfiniteTimeSpan;
        long deadline = forever ? long.MaxValue : Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_waiting != null || _busy)
            {
                if (forever)
                {
                    Monitor.Wait(_gate);
                    continue;
                }
                long left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left))) return _waiting == null && !_busy;
            }
        }
        return true;
    }

    private void Start()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = _threadName };
        _thread.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAtExit();
        // A termination signal ends the process without the exit event; the handler runs first, and the signal
        // then takes its usual course.
        try
        {
            _signals = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => FlushAtExit()),
                        PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => FlushAtExit())];
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            // No such signals here (the exit event still flushes).
        }
    }

    private void FlushAtExit()
    {
        if (!Flush(ExitFlushTimeout)) Log.Error($"{_threadName}: the last write did not finish before the process ended.");
    }

    private void Loop()
    {
        while (true)
        {
            T snapshot;
            lock (_gate)
            {
                while (_waiting == null) Monitor.Wait(_gate);
                snapshot = _waiting;
                _waiting = null;
                _busy = true;
            }
            try
            {
                _write(snapshot);
                Interlocked.Increment(ref _writes);
            }
            catch (Exception e)
            {
                Log.Error($"{_threadName}: a write failed: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                lock (_gate)
                {
                    _busy = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
