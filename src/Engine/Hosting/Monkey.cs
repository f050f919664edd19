using Engine.Core;
using System.Numerics;
using Engine.Input;
using Engine.Timing;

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

    private readonly MonkeyTargets _targets;
    private readonly Queue<string> _recent = new();

    /// <summary>Creates a monkey for a host, drawing from a stream of the host's seed.</summary>
    public Monkey(GameHost host)
    {
        _host = host;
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
            if (buttons.Count > 0)
            {
                var (button, centre) = buttons[_random.Range(0, buttons.Count)];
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
