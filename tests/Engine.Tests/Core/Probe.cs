using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each lifecycle call as "name.Call" into a shared journal.</summary>
public sealed class Probe(List<string> journal, string name) : Behaviour
{
    /// <summary>Runs inside Update, after the journal line.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>Whether fixed steps are wanted (and journaled).</summary>
    public bool Fixed { get; set; }

    /// <summary>Number of Update calls so far.</summary>
    public int Updates { get; private set; }

    /// <inheritdoc />
    protected internal override bool WantsFixedUpdate => Fixed;

    /// <inheritdoc />
    protected internal override void Awake() => journal.Add(name + ".Awake");

    /// <inheritdoc />
    protected internal override void OnEnable() => journal.Add(name + ".OnEnable");

    /// <inheritdoc />
    protected internal override void Start() => journal.Add(name + ".Start");

    /// <inheritdoc />
    protected internal override void Update()
    {
        Updates++;
        journal.Add(name + ".Update");
        OnUpdate?.Invoke();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate() => journal.Add(name + ".Late");

    /// <inheritdoc />
    protected internal override void FixedUpdate() => journal.Add(name + ".Fixed");

    /// <inheritdoc />
    protected internal override void OnPointerDown() => journal.Add(name + ".PointerDown");

    /// <inheritdoc />
    protected internal override void OnDisable() => journal.Add(name + ".OnDisable");

    /// <inheritdoc />
    protected internal override void OnDestroy() => journal.Add(name + ".OnDestroy");
}
