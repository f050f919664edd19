using Engine.Core;
using System.Numerics;
using Engine.Input;
using Engine.Timing;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>The first unhandled exception of a monkey run, with what it takes to replay it.</summary>
public sealed record MonkeyCrash(int Seed, int EventNumber, int EventCount, string Event, IReadOnlyList<string> LastEvents, Exception Exception)
{
    /// <inheritdoc />
    public override string ToString() =>
        $"The game crashed at monkey event {EventNumber} of {EventCount} ({Event}), seed {Seed}; replay with --seed {Seed} --monkey {EventCount}."
        + (LastEvents.Count > 1 ? $" The events before it: {string.Join("; ", LastEvents.Take(LastEvents.Count - 1))}." : "");
}

/// <summary>
/// Plays seeded random input against the game as fast as it runs: clicks anywhere and on buttons, drags from scroller
/// cells (to anywhere, or over a 3D object) and from anywhere, presses on the 3D objects with colliders where their
/// camera shows them, keys, wheel, typing.
/// </summary>
/// <remarks>
/// Its draws come from its own stream of the run's seed, so the same seed gives the same events on the same game. It
/// keeps only what a replay needs, the seed, the event number and the last few events, so a long run stays flat.
/// </remarks>
public sealed class Monkey
{
    /// <summary>How many of the latest events a crash report names.</summary>
    public const int RecentCount = 8;

    private static readonly Key[] Keys =
    [
        Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.Backspace, Key.Tab, Key.Delete,
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.A, Key.S, Key.Digit1, Key.F11,
    ];

    private const string TypedCharacters = "abcxyz019 ;(){}=";

    private readonly GameHost _host;
    private readonly SeededRandom _random;
    private const int SweepMoves = 15;

    /// <summary>Percent of a guided monkey's events that go to what a player can act on; the rest stay random.</summary>
    public const int GuidedShare = 70;

    private readonly MonkeyTargets _targets;
    private readonly Queue<string> _recent = new();
    private readonly MonkeyGuide? _guide;
    private readonly HashSet<Button> _seenButtons = new();
    private readonly List<(Button Button, Vector2 Centre)> _fresh = new();
    private readonly List<(Button Button, Vector2 Centre)> _reachable = new();
    private readonly List<(Button Button, Vector2 Centre)> _staying = new();
    private const int FreshButtonShare = 80;

    /// <summary>Creates a monkey for a host, drawing from a stream of the host's seed; with a guide it favours what a player can act on.</summary>
    public Monkey(GameHost host, MonkeyGuide? guide = null)
    {
        _host = host;
        _guide = guide;
        _random = new SeededRandom(unchecked(host.Seed * 31 + 17));
        _targets = new MonkeyTargets(host.World);
    }

    /// <summary>Told of every event as it is played, with its number from 1.</summary>
    public event Action<int, string>? Played;

    /// <summary>The latest events played, oldest first, at most <see cref="RecentCount"/>.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    /// <summary>Plays a number of events with a few frames after each; returns the first crash, or null when the game survived.</summary>
    public MonkeyCrash? Run(int count)
    {
        for (var n = 1; n <= count; n++)
        {
            var description = "?";
            var remembered = false;
            try
            {
                description = QueueEvent();
                Remember(description);
                remembered = true;
                Played?.Invoke(n, description);
                while (_host.World.Injector.IsBusy) _host.Step();
                _host.StepFrames(_random.Range(1, 6));
            }
            catch (Exception e)
            {
                _host.World.Injector.Clear();
                if (!remembered) Remember(description);
                return new MonkeyCrash(_host.Seed, n, count, description, [.. _recent], e);
            }
        }
        return null;
    }

    private void Remember(string description)
    {
        _recent.Enqueue(description);
        if (_recent.Count > RecentCount) _recent.Dequeue();
    }

    private string QueueEvent()
    {
        if (_guide is not null && _random.Range(0, 100) < GuidedShare && GuidedEvent(_guide) is { } guided) return guided;
        var injector = _host.World.Injector;
        var roll = _random.Range(0, 100);
        if (roll < 60)
        {
            var cells = _targets.ScrollerCells();
            if (cells.Count > 0)
            {
                var (cell, from) = cells[_random.Range(0, cells.Count)];
                var kind = _random.Range(0, 3);
                if (kind == 0) return Sweep(cell, from);
                // The rest are dropped over an object, the way a part is put on the board, or anywhere.
                var objects = kind == 1 ? _targets.PressableObjects() : null;
                var over = objects is { Count: > 0 } ? objects[_random.Range(0, objects.Count)] : default;
                var to = over.Object is not null ? over.Point : RandomPoint();
                // Slow enough that a piece crossing its target's column moves while in line, as a player's drag does.
                var steps = _random.Range(12, 60);
                injector.Drag(from, to, steps);
                var end = over.Object is not null ? $"over '{over.Object.Path}' at {Format(to)}" : $"to {Format(to)}";
                return $"drag cell '{cell.Path}' from {Format(from)} {end} in {steps} moves";
            }
        }
        if (roll < 68)
        {
            var buttons = ScreenTargets.ClickableButtons(_host.World);
            if (AnyButton(buttons) is var (button, centre))
            {
                injector.Click(centre);
                return $"click button '{button.GameObject.Path}' at {Format(centre)}";
            }
        }
        if (roll < 76)
        {
            var objects = _targets.PressableObjects();
            if (objects.Count > 0)
            {
                var (obj, point) = objects[_random.Range(0, objects.Count)];
                injector.Click(point);
                return $"press object '{obj.Path}' at {Format(point)}";
            }
        }
        if (roll < 80)
        {
            var point = RandomPoint();
            injector.Click(point);
            return $"click at {Format(point)}";
        }
        if (roll < 86)
        {
            var from = RandomPoint();
            var to = RandomPoint();
            var steps = _random.Range(2, 16);
            injector.Drag(from, to, steps);
            return $"drag {Format(from)} to {Format(to)} in {steps} moves";
        }
        if (roll < 94)
        {
            var key = Keys[_random.Range(0, Keys.Length)];
            injector.KeyPress(key);
            return $"key {key}";
        }
        if (roll < 97)
        {
            var amount = _random.Range(-3, 4);
            injector.Scroll(amount);
            return $"scroll {amount}";
        }
        var c = TypedCharacters[_random.Range(0, TypedCharacters.Length)];
        injector.Type(c.ToString());
        return $"type '{c}'";
    }

    // What a player can act on: a cell dragged to where its piece goes, a 3D control pressed (or held and moved up or
    // down, as a knob is turned), a button on screen. Null when the screen offers none of them.
    private string? GuidedEvent(MonkeyGuide guide)
    {
        var injector = _host.World.Injector;
        var roll = _random.Range(0, 100);
        if (roll < 45)
        {
            var drops = _targets.CellDrops();
            if (drops.Count > 0)
            {
                var (cell, from, marker, to) = PickDrop(drops);
                var steps = _random.Range(30, 61);
                injector.Drag(from, to, steps);
                return $"drag cell '{cell.Path}' from {Format(from)} to its drop point '{marker.Path}' at {Format(to)} in {steps} moves";
            }
        }
        if (roll < 75)
        {
            var objects = _targets.PressableObjects();
            if (objects.Count > 0)
            {
                var (obj, point) = objects[_random.Range(0, objects.Count)];
                if (_random.Range(0, 2) == 0)
                {
                    injector.Click(point);
                    return $"press object '{obj.Path}' at {Format(point)}";
                }
                var height = _host.Platform.ScreenSize.Y;
                var to = new Vector2(point.X, Math.Clamp(point.Y + _random.Range(-(int)(height * 0.4f), (int)(height * 0.4f) + 1), 0, height - 1));
                var steps = _random.Range(10, 41);
                injector.Drag(point, to, steps);
                return $"hold object '{obj.Path}' at {Format(point)} and move to {Format(to)} in {steps} moves";
            }
        }
        var buttons = ScreenTargets.ClickableButtons(_host.World);
        if (buttons.Count == 0) return null;
        if (PickButton(buttons, guide) is not var (button, centre)) return null;
        injector.Click(centre);
        return $"click button '{button.GameObject.Path}' at {Format(centre)}";
    }

    // A button that has just come up (a dialog's, the next step's) is what a player looks at: most picks go to one of
    // those; a button that leaves what the player is doing is pressed seldom: most of the time another is pressed, or
    // none when there is no other.
    private (Button Button, Vector2 Centre)? PickButton(List<(Button Button, Vector2 Centre)> buttons, MonkeyGuide guide)
    {
        _fresh.Clear();
        _reachable.Clear();
        foreach (var entry in buttons)
        {
            if (PlayerReach.Press(entry.Button.GameObject, out _) is not null) continue;
            _reachable.Add(entry);
            if (!_seenButtons.Contains(entry.Button)) _fresh.Add(entry);
        }
        _seenButtons.Clear();
        foreach (var entry in _reachable) _seenButtons.Add(entry.Button);
        var all = _reachable.Count > 0 ? _reachable : buttons;
        var pool = _fresh.Count > 0 && _random.Range(0, 100) < FreshButtonShare ? _fresh : all;
        if (_random.Range(0, 100) >= MonkeyGuide.LeavingShare)
        {
            Staying(pool, guide);
            if (_staying.Count == 0 && pool != all) Staying(all, guide);
            if (_staying.Count == 0) return null;
            pool = _staying;
        }
        return pool[_random.Range(0, pool.Count)];
    }

    // Any button on screen; a guided monkey still passes over a leaving one most of the time.
    private (Button Button, Vector2 Centre)? AnyButton(List<(Button Button, Vector2 Centre)> buttons)
    {
        if (buttons.Count == 0) return null;
        var pick = buttons[_random.Range(0, buttons.Count)];
        if (_guide is null || !_guide.Leaves(pick.Button.GameObject.Name) || _random.Range(0, 100) < MonkeyGuide.LeavingShare) return pick;
        Staying(buttons, _guide);
        return _staying.Count == 0 ? null : _staying[_random.Range(0, _staying.Count)];
    }

    // Each cell as likely as the next, whatever the number of its pieces; then one of its drop points.
    private (GameObject Cell, Vector2 From, GameObject Marker, Vector2 To) PickDrop(List<(GameObject Cell, Vector2 From, GameObject Marker, Vector2 To)> drops)
    {
        var cells = 1;
        for (var i = 1; i < drops.Count; i++)
        {
            if (drops[i].Cell != drops[i - 1].Cell) cells++;
        }
        var wanted = _random.Range(0, cells);
        var start = 0;
        for (var i = 1; i < drops.Count && wanted > 0; i++)
        {
            if (drops[i].Cell == drops[i - 1].Cell) continue;
            wanted--;
            start = i;
        }
        var end = start + 1;
        while (end < drops.Count && drops[end].Cell == drops[start].Cell) end++;
        return drops[_random.Range(start, end)];
    }

    private void Staying(List<(Button Button, Vector2 Centre)> pool, MonkeyGuide guide)
    {
        _staying.Clear();
        foreach (var entry in pool)
        {
            if (!guide.Leaves(entry.Button.GameObject.Name)) _staying.Add(entry);
        }
    }

    // A cell pulled up into the view, then swept slowly from one side of the window to the other before it is let go,
    // as a player hunting for the spot does.
    private string Sweep(GameObject cell, Vector2 from)
    {
        var injector = _host.World.Injector;
        var size = _host.Platform.ScreenSize;
        var y = _random.Range((int)(size.Y * 0.15f), (int)(size.Y * 0.7f));
        var left = _random.Range(0, 2) == 0;
        var start = new Vector2(left ? 0 : size.X - 1, y);
        var end = new Vector2(left ? size.X - 1 : 0, y);
        injector.Press(from);
        for (var i = 1; i <= SweepMoves; i++) injector.MoveTo(Vector2.Lerp(from, start, i / (float)SweepMoves));
        for (var i = 1; i <= SweepMoves * 4; i++) injector.MoveTo(Vector2.Lerp(start, end, i / (SweepMoves * 4f)));
        injector.Release(end);
        return $"sweep cell '{cell.Path}' from {Format(from)} across at y {y}";
    }

    private Vector2 RandomPoint()
    {
        var size = _host.Platform.ScreenSize;
        return new Vector2(_random.Range(0, Math.Max(1, (int)size.X)), _random.Range(0, Math.Max(1, (int)size.Y)));
    }

    private static string Format(Vector2 p) => $"({p.X:0},{p.Y:0})";
}
