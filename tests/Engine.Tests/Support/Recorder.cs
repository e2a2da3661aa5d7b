namespace Engine.Tests.Support;

/// <summary>Writes every lifecycle and trigger call to a journal as "label.Hook" (triggers add the other area's object).</summary>
public class Recorder : Component
{
    public Journal Journal { get; set; } = new();

    public string Label { get; set; } = "";

    /// <summary>Runs inside Update, after it is recorded.</summary>
    public Action? OnUpdate { get; set; }

    public Action<Collider2D>? OnEnter { get; set; }

    public Action? OnDestroyed { get; set; }

    /// <summary>Runs inside Start, after it is recorded.</summary>
    public Action? OnStarted { get; set; }

    /// <summary>
    /// An empty Label falls back to the component's Name, so recorders sharing a name and a journal
    /// need labels to be told apart.
    /// </summary>
    private string Prefix => Label.Length > 0 ? Label : Name;

    protected internal override void Awake() => Journal.Add(Prefix + ".Awake");
    protected internal override void OnEnable() => Journal.Add(Prefix + ".OnEnable");
    protected internal override void Start()
    {
        Journal.Add(Prefix + ".Start");
        OnStarted?.Invoke();
    }

    protected internal override void Update()
    {
        Journal.Add(Prefix + ".Update");
        OnUpdate?.Invoke();
    }

    protected internal override void OnDisable() => Journal.Add(Prefix + ".OnDisable");

    protected internal override void OnDestroy()
    {
        Journal.Add(Prefix + ".OnDestroy");
        OnDestroyed?.Invoke();
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Journal.Add(Prefix + ".Enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => Journal.Add(Prefix + ".Exit:" + other.Name);
}
