namespace Velmorada.Play;

/// <summary>
/// The one owner of "may the player touch now". Whatever must not be interrupted takes a token and releases that
/// token when it ends; touch is blocked while any token is held. A holder can release only its own token, so a
/// caption, a slide or a pick-up that ends never frees the block of an ending that began meanwhile. Leaving a
/// stage releases every <see cref="TouchScope.Stage"/> token at once.
/// </summary>
public sealed class TouchBlock
{
    private readonly List<Hold> _held = new();
    private int _lastId;

    /// <summary>True while any token is held.</summary>
    public bool IsBlocked => _held.Count > 0;

    /// <summary>Number of tokens held.</summary>
    public int Count => _held.Count;

    /// <summary>Blocks touch until the returned token is released (or, for a stage token, the stage is left).</summary>
    /// <param name="holder">Who blocks, for diagnostics; a constant name, so taking allocates nothing.</param>
    public TouchToken Take(TouchScope scope, string holder)
    {
        var token = new TouchToken(++_lastId);
        _held.Add(new Hold(token, scope, holder));
        return token;
    }

    /// <summary>Takes a token into <paramref name="token"/> unless it already holds one, so a holder never holds two.</summary>
    public void Ensure(ref TouchToken token, TouchScope scope, string holder)
    {
        if (!Holds(token)) token = Take(scope, holder);
    }

    /// <summary>Releases <paramref name="token"/> if it is still held, and sets it to none. True if it was held.</summary>
    public bool Release(ref TouchToken token)
    {
        var released = token;
        token = default;
        if (!released.IsSome) return false;
        for (int i = 0; i < _held.Count; i++)
        {
            if (_held[i].Token != released) continue;
            _held.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>True while <paramref name="token"/> blocks touch.</summary>
    public bool Holds(TouchToken token)
    {
        if (!token.IsSome) return false;
        for (int i = 0; i < _held.Count; i++)
            if (_held[i].Token == token) return true;
        return false;
    }

    /// <summary>Releases every token of <paramref name="scope"/>; returns how many were held.</summary>
    public int ReleaseAll(TouchScope scope)
    {
        int released = 0;
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Scope != scope) continue;
            _held.RemoveAt(i);
            released++;
        }
        return released;
    }

    /// <summary>The holders, oldest first, for logs: "caption, ending".</summary>
    public override string ToString()
    {
        if (_held.Count == 0) return "free";
        var names = new string[_held.Count];
        for (int i = 0; i < names.Length; i++) names[i] = _held[i].Holder;
        return string.Join(", ", names);
    }

    private readonly record struct Hold(TouchToken Token, TouchScope Scope, string Holder);
}
