namespace Engine.UI;

/// <summary>
/// A pressable control. A press that begins on the button and is released over the same button clicks it,
/// if it is interactable then. The target graphic is tinted by state.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public bool IsPressed => throw new NotImplementedException();

    /// <summary>Adds a press handler; handlers run in the order added.</summary>
    public void AddListener(Action handler) => throw new NotImplementedException();
    public void RemoveAllListeners() => throw new NotImplementedException();

    /// <summary>Runs the handlers as a click would (also for scripts and tests).</summary>
    public void Click() => throw new NotImplementedException();
}
