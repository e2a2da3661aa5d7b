namespace Engine.UI;

/// <summary>
/// A pressable control. A press that begins on the button and is released over the same button clicks it,
/// if it is interactable then. The target graphic is tinted by state: <see cref="PressedColor"/> while held,
/// <see cref="DisabledColor"/> while not interactable. Without a target graphic the button takes the graphic on
/// its own object when it wakes or is enabled. Handlers run after the frame's pointer dispatch, so they may hide the panel or
/// destroy the button; one that throws is logged and the others still run.
/// </summary>
public sealed class Button : Component
{
    private static readonly Action[] NoHandlers = Array.Empty<Action>();

    // Copied on change, so a running click is never disturbed by handlers added or removed meanwhile.
    private Action[] _handlers = NoHandlers;
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic == value) return;
            if (_targetGraphic != null && _targetGraphic.TintedBy == this) _targetGraphic.TintedBy = null;
            _targetGraphic = value;
            if (value != null) value.TintedBy = this;
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while a press that began on this button is held (and not turned into a scroll).</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The number of press handlers.</summary>
    public int ListenerCount => _handlers.Length;

    /// <summary>The tint of the target graphic for the current state.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>Adds a press handler; handlers run in the order added.</summary>
    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>, if any.</summary>
    public void RemoveListener(Action handler)
    {
        int index = Array.LastIndexOf(_handlers, handler);
        if (index < 0) return;
        var next = new Action[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, index);
        Array.Copy(_handlers, index + 1, next, index, next.Length - index);
        _handlers = next;
    }

    public void RemoveAllListeners() => _handlers = NoHandlers;

    /// <summary>
    /// Runs the handlers as a click would (also for scripts and tests): nothing happens unless the button is
    /// interactable. It does not look at whether the button is shown; pointer clicks do.
    /// </summary>
    public void Click()
    {
        if (!Interactable || IsDestroyed) return;
        var handlers = _handlers;
        for (int i = 0; i < handlers.Length; i++)
        {
            try { handlers[i](); }
            catch (Exception ex) { Log.Error($"A press handler of button '{GameObject?.Name}' failed: {ex}"); }
        }
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnDisable() => IsPressed = false;
}
