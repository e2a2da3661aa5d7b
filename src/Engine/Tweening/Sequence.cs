namespace Engine.Tweening;

/// <summary>
/// A chain of tweens, pauses and callbacks on one timeline. Added tweens are driven by the sequence only: they
/// leave the tween system's own list, and their Play, Pause and delay-free start follow the sequence. A nested
/// tween starts (and reads its start values) when the timeline reaches it; a callback runs when the timeline
/// passes its point, so with a long frame several run, in timeline order. Loops apply to the whole sequence:
/// Restart rewinds every nested tween to its start values, Yoyo runs the timeline backwards every other loop,
/// Incremental lets every nested tween read its start values afresh. Once it has started a sequence takes no
/// new entries. Nested tweens with endless loops count as one loop. The timeline is linear unless
/// <see cref="Tween.SetEase"/> sets a curve for the whole sequence.
/// The sequence ends silently, without callbacks, when it comes to drive a tween whose target was destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private int[] _order = Array.Empty<int>();
    private double _length;
    private bool _started;
    private int _loop;
    private double _position;
    private bool _includeStart;

    /// <summary>An empty sequence in the active scene; <see cref="Tweens.Sequence"/> does the same.</summary>
    public Sequence() : base(null) => SetEase(Ease.Linear);

    internal override double LoopLength => _length;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(SequenceItemKind.Append, tween, null, 0);

    /// <summary>Runs alongside the last added entry, starting when it starts.</summary>
    public Sequence Join(Tween tween) => Add(SequenceItemKind.Join, tween, null, 0);

    /// <summary>Adds a tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween) => Add(SequenceItemKind.Prepend, tween, null, 0);

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds) => Add(SequenceItemKind.AppendInterval, null, null, Math.Max(0f, seconds));

    /// <summary>Adds a pause at the start, pushing everything else later.</summary>
    public Sequence PrependInterval(float seconds) => Add(SequenceItemKind.PrependInterval, null, null, Math.Max(0f, seconds));

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => Add(SequenceItemKind.AppendCallback, null, callback, 0);

    /// <summary>Adds a callback at <paramref name="atSeconds"/> on the timeline.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) => Add(SequenceItemKind.InsertCallback, null, callback, Math.Max(0f, atSeconds));

    /// <summary>Adds a tween starting at <paramref name="atSeconds"/> on the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Add(SequenceItemKind.Insert, tween, null, Math.Max(0f, atSeconds));

    private Sequence Add(SequenceItemKind kind, Tween? tween, Action? callback, double at)
    {
        if (_started)
        {
            Log.Warning("A sequence that has started takes no new entries.");
            return this;
        }
        if (tween != null && !Adopt(tween)) return this;
        _items.Add(new SequenceItem(kind, tween, callback, at));
        Layout();
        return this;
    }

    private bool Adopt(Tween tween)
    {
        if (tween.Parent != null || tween.IsDone || tween.Contains(this))
        {
            Log.Warning("A tween that is in a sequence already, has ended, or holds this sequence cannot be added to it.");
            return false;
        }
        if (tween.Loops < 0)
        {
            Log.WarningOnce("sequence.endless", "A tween with endless loops inside a sequence plays one loop.");
            tween.SetLoops(1, tween.LoopType);
        }
        tween.Parent = this;
        return true;
    }

    internal override bool Contains(Tween tween)
    {
        if (tween == this) return true;
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].Tween is { } nested && nested.Contains(tween)) return true;
        return false;
    }

    // Places every entry on the timeline from the way it was added; runs again at the start, so that nested
    // tweens changed after they were added still fit.
    private void Layout()
    {
        double end = 0, lastStart = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            double length = item.Tween?.FullDuration ?? (item.Kind is SequenceItemKind.AppendInterval or SequenceItemKind.PrependInterval ? item.At : 0);
            double start;
            switch (item.Kind)
            {
                case SequenceItemKind.Join:
                    start = lastStart;
                    break;
                case SequenceItemKind.Insert:
                case SequenceItemKind.InsertCallback:
                    start = item.At;
                    break;
                case SequenceItemKind.Prepend:
                case SequenceItemKind.PrependInterval:
                    for (int j = 0; j < i; j++) _items[j].Start += length;
                    end += length;
                    start = 0;
                    break;
                default:
                    start = end;
                    break;
            }
            item.Start = start;
            item.Length = length;
            lastStart = start;
            end = Math.Max(end, start + length);
        }
        _length = end;
        Duration = (float)end;

        // Timeline order, stable, so that entries at one time keep the order they were added in.
        if (_order.Length != _items.Count) _order = new int[_items.Count];
        for (int i = 0; i < _order.Length; i++)
        {
            int j = i;
            for (; j > 0 && _items[_order[j - 1]].Start > _items[i].Start; j--) _order[j] = _order[j - 1];
            _order[j] = i;
        }
    }

    internal override void GotoTime(double time, bool callbacks)
    {
        double local = time - Delay;
        if (local < 0 && !_started) return;
        if (!_started)
        {
            _started = true;
            Layout();
            _loop = 0;
            _position = 0;
            _includeStart = true;
        }
        local = Math.Max(0, local);
        bool finished = Locate(local, out int loop, out double position);
        if (loop < _loop)
        {
            // Asked for an earlier loop (a parent sequence running backwards): start over from the beginning.
            RewindItems();
            _loop = 0;
            _position = 0;
            _includeStart = true;
        }
        while (_loop < loop)
        {
            if (!Drive(_position, _length, callbacks)) return;
            if (!ReportLoops(_loop + 1, callbacks)) return;
            _loop++;
            _position = 0;
            switch (LoopType)
            {
                case LoopType.Restart:
                    RewindItems();
                    _includeStart = true;
                    break;
                case LoopType.Incremental:
                    ForgetItems();
                    _includeStart = true;
                    break;
            }
        }
        if (!Drive(_position, position, callbacks)) return;
        if (!finished) return;
        if (!ReportLoops(loop + 1, callbacks)) return;
        Finish(callbacks);
    }

    internal override void Rewind()
    {
        if (_started) RewindItems();
        _loop = 0;
        _position = 0;
        _includeStart = true;
        ResetProgress();
    }

    internal override void Forget()
    {
        ForgetItems();
        _loop = 0;
        _position = 0;
        _includeStart = true;
        ResetProgress();
    }

    private void RewindItems()
    {
        for (int k = _order.Length - 1; k >= 0; k--)
            _items[_order[k]].Tween?.Rewind();
    }

    private void ForgetItems()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.Forget();
    }

    // Moves the position within the current loop; false once the sequence is killed or lost a target.
    private bool Drive(double fromPosition, double toPosition, bool callbacks)
    {
        _position = toPosition;
        bool backwards = LoopType == LoopType.Yoyo && (_loop & 1) == 1;
        return DriveTimeline(Warp(fromPosition, backwards), Warp(toPosition, backwards), callbacks);
    }

    private double Warp(double position, bool backwards)
    {
        if (backwards) position = _length - position;
        if (Ease == Ease.Linear || _length <= 0) return position;
        return _length * Ease.Evaluate((float)(position / _length));
    }

    // Every entry the move from a to b touches: tweens go to their state at b, callbacks passed on the way run.
    private bool DriveTimeline(double a, double b, bool callbacks)
    {
        bool forward = b >= a;
        int count = _order.Length;
        for (int k = 0; k < count; k++)
        {
            var item = _items[_order[forward ? k : count - 1 - k]];
            double start = item.Start;
            if (item.Callback != null)
            {
                bool passed = forward
                    ? (start > a + Epsilon || (_includeStart && start >= a - Epsilon)) && start <= b + Epsilon
                    : start < a - Epsilon && start >= b - Epsilon;
                if (!passed || !callbacks) continue;
                Invoke(item.Callback);
                if (IsDone) return false;
                continue;
            }
            var tween = item.Tween;
            if (tween == null || tween.Killed) continue;
            bool touched = forward
                ? start <= b + Epsilon && item.End >= a - Epsilon
                : item.End >= b - Epsilon && start <= a + Epsilon;
            if (!touched) continue;
            if (!tween.IsTargetAlive || tween.TargetLost)
            {
                LoseTarget();
                return false;
            }
            tween.GotoTime(Math.Clamp(b - start, 0, item.Length), callbacks);
            if (tween.TargetLost) { LoseTarget(); return false; }
            if (IsDone) return false;
        }
        _includeStart = false;
        return true;
    }

    private void LoseTarget()
    {
        TargetLost = true;
        Killed = true;
    }
}
