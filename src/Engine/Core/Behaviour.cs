using System.Collections;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>A scripted component with the lifecycle Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool PendingStart;

    /// <summary>Whether the behaviour takes part in the frame; disabling fires OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // A behaviour may be switched off before it is attached; attaching then honours the flag.
            if (GameObject is not null) World.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Called once, the first time the object is active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the behaviour becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after tweens, while active and enabled.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called each time the behaviour stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called when the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on each fixed physics step while active and enabled.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>The pointer came over this object's collider (no UI in the way).</summary>
    protected internal virtual void OnHoverEnter() { }

    /// <summary>The pointer left this object's collider, or UI came between them.</summary>
    protected internal virtual void OnHoverExit() { }

    /// <summary>The pointer went down on this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The pointer that went down on this object's collider went up, wherever it is.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>The pointer went up over the same collider it went down on.</summary>
    protected internal virtual void OnPointerUpAsButton() { }

    /// <summary>A 2D collider of this object began touching another solid collider; called after the physics step.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>A 2D collider of this object began overlapping a trigger, or this object's trigger was entered.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>This object's 3D body hit a box body, or a 3D body hit this object's box; called after the physics step.</summary>
    protected internal virtual void OnCollisionEnter3D(Collision3D collision) { }

    /// <summary>Whether the behaviour wants fixed-step calls; skipped otherwise to keep the frame lean.</summary>
    protected internal virtual bool WantsFixedUpdate => false;

    /// <summary>Starts a timed sequence owned by this behaviour.</summary>
    public Sequence StartSequence(IEnumerator routine) => World.Sequences.Start(this, routine);

    /// <summary>Stops one sequence of this behaviour.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence of this behaviour.</summary>
    public void StopAllSequences() => World.Sequences.StopAll(this);

    /// <summary>Runs an action after the given scaled seconds, unless cancelled first.</summary>
    public DelayedCall Schedule(Action action, float seconds) => World.Delayed.Schedule(this, action, seconds);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelScheduled() => World.Delayed.CancelAll(this);
}
