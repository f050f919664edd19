/*
 * Keeps a world's behaviours in registration order and moves each one through its lifecycle using
 * the flags stored on it. Registering, toggling Enabled and changing an object's activation fire
 * Awake, OnEnable and OnDisable at once, while Start is queued until RunStarts. The update passes
 * walk a copied array and call only behaviours that are enabled, started and not destroyed.
 * Destroyed behaviours stay listed until RunUpdate next compacts.
 */
namespace Engine.Core;

/// <summary>Calls behaviours' lifecycle methods in the order the engine promises.</summary>
public sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _changed = new();
    /// <summary>
    /// One buffer shared by all Run methods, so a pass must finish before another begins; slots
    /// past the count returned by Snapshot hold leftovers.
    /// </summary>
    private Behaviour[] _snapshot = new Behaviour[64];
    /// <summary>
    /// Destroyed behaviours still in _behaviours: with 10 listed and 3 destroyed, Count gives 7.
    /// </summary>
    private int _destroyedSinceCompaction;

    internal Lifecycle(World world) => _world = world;

    /// <summary>Number of live behaviours in the world.</summary>
    public int Count => _behaviours.Count - _destroyedSinceCompaction;

    internal void Register(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        if (behaviour.GameObject.ActiveInHierarchy) Activate(behaviour);
    }

    internal void RefreshEnabled(Behaviour behaviour)
    {
        // A behaviour not yet awoken is left to Activate, which reads Enabled after Awake.
        if (behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy || !behaviour.Awoken) return;
        if (behaviour.Enabled && !behaviour.EnabledCalled)
        {
            // The flag is set before the callback, so toggling Enabled inside OnEnable sees the
            // new state and cannot fire it twice.
            behaviour.EnabledCalled = true;
            QueueStart(behaviour);
            behaviour.OnEnable();
        }
        else if (!behaviour.Enabled && behaviour.EnabledCalled)
        {
            behaviour.EnabledCalled = false;
            behaviour.OnDisable();
        }
    }

    /// <summary>Recomputes activation below an object and fires Awake, OnEnable and OnDisable where it changed.</summary>
    internal void HierarchyChanged(GameObject root)
    {
        // A callback below can change activation again and re-enter here. The nested call appends
        // after this range and removes its own entries before returning, so start..end stays
        // valid.
        var start = _changed.Count;
        Recompute(root, root.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        var end = _changed.Count;
        for (var i = start; i < end; i++)
        {
            var obj = _changed[i];
            if (obj.IsDestroyed) continue;
            var components = obj.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not Behaviour b || b.IsDestroyed) continue;
                // Reads the current state rather than the one recorded, since an earlier callback
                // may have flipped it.
                if (obj.ActiveInHierarchy) Activate(b);
                else Deactivate(b);
            }
        }
        _changed.RemoveRange(start, end - start);
    }

    /// <summary>
    /// Descendants are destroyed before their parent, last child first. IsDestroyed is set only
    /// after the callbacks, so OnDisable and OnDestroy still see an undestroyed object.
    /// </summary>
    internal void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) Destroy(obj.Transform.GetChild(i).GameObject);
        foreach (var component in obj.Components)
        {
            if (component is Behaviour b)
            {
                if (b.EnabledCalled)
                {
                    b.EnabledCalled = false;
                    b.OnDisable();
                }
                _world.Sequences.StopAll(b);
                _world.Delayed.CancelAll(b);
                if (b.Awoken) b.OnDestroy();
                _destroyedSinceCompaction++;
            }
        }
        _world.Tweens.Cancel(obj);
        obj.IsDestroyed = true;
        obj.ActiveInHierarchy = false;
        foreach (var component in obj.Components)
        {
            component.IsDestroyed = true;
            component.OnDetached();
        }
        obj.Transform.DetachFromTree();
    }

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var count = Snapshot(_pendingStart);
        // Cleared before any Start runs, so behaviours queued by a Start wait for the next call.
        _pendingStart.Clear();
        for (var i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            // Reset even when Start is skipped: a behaviour disabled in the meantime can then be
            // queued again when re-enabled.
            b.PendingStart = false;
            if (b.IsDestroyed || !b.EnabledCalled || b.Started) continue;
            b.Started = true;
            b.Start();
        }
    }

    internal void RunUpdate()
    {
        Compact();
        var count = Snapshot(_behaviours);
        for (var i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            // Checked per call because an earlier Update in this pass may have disabled or
            // destroyed this one.
            if (b.EnabledCalled && b.Started && !b.IsDestroyed) b.Update();
        }
    }

    internal void RunLateUpdate()
    {
        var count = Snapshot(_behaviours);
        for (var i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            if (b.EnabledCalled && b.Started && !b.IsDestroyed) b.LateUpdate();
        }
    }

    internal void RunFixedUpdate()
    {
        var count = Snapshot(_behaviours);
        for (var i = 0; i < count; i++)
        {
            var b = _snapshot[i];
            if (b.EnabledCalled && b.Started && !b.IsDestroyed && b.WantsFixedUpdate) b.FixedUpdate();
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            b.Awake();
            // Awake may have destroyed or deactivated its own object; a later activation then
            // skips Awake and goes straight to enabling.
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            QueueStart(b);
            b.OnEnable();
        }
    }

    private void Deactivate(Behaviour b)
    {
        // Runs even for a disabled behaviour; RefreshEnabled, by contrast, stops no sequences.
        _world.Sequences.StopAll(b);
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        b.OnDisable();
    }

    private void QueueStart(Behaviour b)
    {
        if (!b.Started && !b.PendingStart)
        {
            b.PendingStart = true;
            _pendingStart.Add(b);
        }
    }

    private void Recompute(GameObject obj, bool parentActive)
    {
        // An inactive child under a newly activated parent gives true && false, so it is unchanged
        // and gets no callbacks.
        var active = parentActive && obj.ActiveSelf;
        if (active != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = active;
            _changed.Add(obj);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Recompute(children[i].GameObject, active);
    }

    private int Snapshot(List<Behaviour> source)
    {
        // At least doubles to keep reallocations rare: 65 behaviours grow 64 slots to 128.
        if (_snapshot.Length < source.Count) _snapshot = new Behaviour[Math.Max(source.Count, _snapshot.Length * 2)];
        source.CopyTo(_snapshot);
        return source.Count;
    }

    private void Compact()
    {
        if (_destroyedSinceCompaction == 0) return;
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _destroyedSinceCompaction = 0;
    }
}
