/*
 * Plays a parsed script against a running GameHost and reports the first step that fails. Run
 * passes each step to Execute, which picks the work by command; helpers look up objects or points
 * in the world, queue input, and advance frames through the host until the input is taken or a
 * condition holds. A helper fails its step by throwing StepFailed, which Run turns into a
 * ScriptResult. Steps share the world and the pointer as earlier steps left them, so a 'release'
 * acts on what a 'hold' began. Argument counts and number formats are taken as already checked by
 * ScriptParser.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>Runs a driver script on a host, one step a line, frame by frame, as a player would play.</summary>
public sealed class ScriptRunner
{
    /// <summary>Seconds an 'until' waits when the line gives no timeout.</summary>
    public const double DefaultUntilTimeout = 10;

    /// <summary>Seconds a 'scene' waits for its scene to switch in.</summary>
    public const double SceneTimeout = 60;

    /// <summary>Pointer moves of a 'drag' when the line gives none.</summary>
    public const int DefaultDragSteps = 10;

    /// <summary>
    /// Base allowance in seconds for queued input; Inject adds time for each pending item.
    /// </summary>
    private const double InputTimeout = 10;

    // Queued input takes one frame a step; a window that draws at 30 frames a second still finishes in time.
    private const double SlowestFrameSeconds = 1.0 / 30;

    private readonly GameHost _host;
    private readonly IScriptValues _values;
    /// <summary>
    /// The runner only writes here and does not close it; that stays with the caller.
    /// </summary>
    private readonly TextWriter _output;

    /// <summary>Creates a runner that reads and writes named values and prints 'tree', 'prefs' and 'log' to the output.</summary>
    public ScriptRunner(GameHost host, IScriptValues values, TextWriter output)
    {
        _host = host;
        _values = values;
        _output = output;
    }

    /// <summary>
    /// Asked of the host at each use, so a step works on the world the host has at that moment.
    /// </summary>
    private World World => _host.World;

    /// <summary>Runs every step in order and stops at the first that fails.</summary>
    public ScriptResult Run(Script script)
    {
        foreach (var step in script.Steps)
        {
            Log.Debug($"{script.File}:{step.Line}: {step.Text}");
            try
            {
                Execute(step);
                // Checked after each step that succeeds, so closing the window fails the run
                // instead of letting later steps go on. A step that fails by itself keeps its own
                // reason.
                if (_host.Platform.CloseRequested) throw new StepFailed("the window was closed");
            }
            catch (StepFailed failed)
            {
                return new ScriptResult(script.File, step, failed.Message);
            }
            catch (Exception e)
            {
                // The log gets the whole exception with its stack trace, the result only its type
                // and message.
                Log.Error($"{script.File}:{step.Line}: the game threw {e}");
                return new ScriptResult(script.File, step, $"the game threw {e.GetType().Name}: {e.Message}");
            }
        }
        // No failed step means passed, so a script without steps passes too.
        return new ScriptResult(script.File, null, null);
    }

    /// <summary>
    /// Runs one step, indexing its arguments without testing their count. There is no default case:
    /// a command without a case here would do nothing and count as passed.
    /// </summary>
    private void Execute(ScriptStep step)
    {
        var args = step.Args;
        switch (step.Command)
        {
            case ScriptCommand.Wait: _host.StepSeconds(Number(args[0])); break;
            case ScriptCommand.Frames: _host.StepFrames(Int(args[0])); break;
            case ScriptCommand.Until: Until(args[0], args[1] == "active", args.Count > 2 ? Number(args[2]) : DefaultUntilTimeout); break;
            // 'click' may fall back to a button's label, 'press' may not. The point is worked out
            // inside the queued action, so a target that cannot be reached fails the step before
            // any input is queued.
            case ScriptCommand.Click: Inject(() => World.Injector.Click(PressPoint(args[0], allowLabel: true))); break;
            case ScriptCommand.Press: Inject(() => World.Injector.Click(PressPoint(args[0], allowLabel: false))); break;
            case ScriptCommand.Hover: Inject(() => World.Injector.Hover(RestPoint(args[0], allowLabel: true))); break;
            case ScriptCommand.RightClick: Inject(() => World.Injector.SecondaryClick(RestPoint(args[0], allowLabel: true))); break;
            case ScriptCommand.Drag: Drag(args); break;
            case ScriptCommand.Hold: Hold(args); break;
            case ScriptCommand.Release: Inject(() => World.Injector.Release(World.Input.PointerPosition)); break;
            case ScriptCommand.Key:
                // The result is not tested because ScriptParser has already accepted the same
                // chord with this method.
                KeyNames.TryParseChord(args[0], out var key, out var modifier);
                Inject(() => World.Injector.KeyPress(key, modifier));
                break;
            case ScriptCommand.Wheel: Inject(() => World.Injector.Scroll(Number(args[0]))); break;
            case ScriptCommand.Set:
                // A single pair goes to TrySet, several go to TrySetAll in one call. Both return
                // null on success, else the reason.
                var problem = args.Count == 2 ? _values.TrySet(args[0], Int(args[1])) : _values.TrySetAll(Pairs(args));
                if (problem is not null) throw new StepFailed(problem);
                break;
            case ScriptCommand.Scene: LoadScene(args[0]); break;
            case ScriptCommand.Shot: Shot(args[0]); break;
            case ScriptCommand.Tree: Tree(args.Count > 0 ? args[0] : null); break;
            case ScriptCommand.Prefs: Prefs(); break;
            case ScriptCommand.Log:
                foreach (var line in Log.Recent()) _output.WriteLine(LogText.Escape(line));
                break;
            case ScriptCommand.Expect: Expect(args[0], Int(args[1])); break;
            case ScriptCommand.ExpectScene: ExpectScene(args[0]); break;
            case ScriptCommand.ExpectText: ExpectText(args[0], args[1]); break;
            case ScriptCommand.ExpectActive: ExpectActive(args[0], args[1] == "true"); break;
        }
    }

    /// <summary>
    /// Turns a, 1, b, 2 into (a, 1) and (b, 2). The division would drop an odd last argument, but
    /// ScriptParser refuses odd counts.
    /// </summary>
    private static (string Name, int Value)[] Pairs(IReadOnlyList<string> args)
    {
        var pairs = new (string, int)[args.Count / 2];
        for (var i = 0; i < pairs.Length; i++) pairs[i] = (args[2 * i], Int(args[2 * i + 1]));
        return pairs;
    }

    private void Until(string path, bool active, double timeout)
    {
        // A missing object counts as inactive: waiting for 'inactive' ends when the object is
        // gone, and waiting for 'active' lets it appear later.
        if (_host.RunUntil(() => (World.Find(path)?.ActiveInHierarchy ?? false) == active, timeout)) return;
        // An object that exists after the timeout is taken to be in the state opposite to the
        // wanted one.
        var state = World.Find(path) is null ? "missing" : active ? "inactive" : "active";
        throw new StepFailed($"'{path}' was still {state} after {Seconds(timeout)}");
    }

    /// <summary>
    /// The start is resolved as a press, the end as a resting pointer, and neither may be a label.
    /// Both points are fixed before the drag is queued, so a target that moves meanwhile is not
    /// followed.
    /// </summary>
    private void Drag(IReadOnlyList<string> args)
    {
        var from = PressPoint(args[0], allowLabel: false);
        var to = RestPoint(args[1], allowLabel: false);
        var steps = args.Count > 2 ? Int(args[2]) : DefaultDragSteps;
        Inject(() => World.Injector.Drag(from, to, steps));
    }

    // A drag that stops short of letting go, so the next steps see what the player sees mid-gesture.
    private void Hold(IReadOnlyList<string> args)
    {
        var from = PressPoint(args[0], allowLabel: false);
        var to = RestPoint(args[1], allowLabel: false);
        var steps = args.Count > 2 ? Int(args[2]) : DefaultDragSteps;
        // The step ends once the moves are taken, with the pointer still down for the steps that
        // follow.
        Inject(() => World.Injector.Hold(from, to, steps));
    }

    /// <summary>
    /// Queues input, then runs frames until the injector has taken all of it, so the next step does
    /// not start with input still waiting.
    /// </summary>
    private void Inject(Action queue)
    {
        queue();
        // The limit is computed after queueing, so Pending includes the new input: 300 pending
        // items give 10 + 300 / 30 = 20 seconds.
        if (!_host.RunUntil(() => !World.Injector.IsBusy, InputTimeout + World.Injector.Pending * SlowestFrameSeconds))
        {
            // What is left is dropped so that it cannot play into later frames of the same host.
            World.Injector.Clear();
            throw new StepFailed("the input was not taken in time");
        }
    }

    // Where a player's press on the target lands; a point, or a target a press there would miss, fails the step.
    private Vector2 PressPoint(string target, bool allowLabel)
    {
        // The point form is tried first, so a target written as "960,540" is a position even if an
        // object or label has that name.
        if (ScriptParser.TryParsePoint(target, out var x, out var y)) return CheckedPoint(target, x, y);
        var obj = Target(target, allowLabel);
        var problem = PlayerReach.Press(obj, out var point);
        return problem is null ? point : throw new StepFailed($"'{target}' {problem}");
    }

    // Where the pointer comes to rest over the target, as the player sees it.
    private Vector2 RestPoint(string target, bool allowLabel)
    {
        if (ScriptParser.TryParsePoint(target, out var x, out var y)) return CheckedPoint(target, x, y);
        // Differs from PressPoint in asking where the pointer can rest over the target, not where
        // a press would land on it.
        var problem = PlayerReach.Over(Target(target, allowLabel), out var point);
        return problem is null ? point : throw new StepFailed($"'{target}' {problem}");
    }

    /// <summary>
    /// Converts a reference-canvas point to window pixels and fails the step if
    /// PlayerReach.OnScreen objects to it. What lies under the point is not looked at.
    /// </summary>
    private Vector2 CheckedPoint(string text, float x, float y)
    {
        var point = ScreenTargets.ReferenceToScreen(World, new Vector2(x, y));
        var problem = PlayerReach.OnScreen(World, point);
        return problem is null ? point : throw new StepFailed($"'{text}' {problem}");
    }

    /// <summary>
    /// Finds the target by path, then by label where allowed. A path that leads to an inactive
    /// object fails the step at once; the label is tried only when the path finds nothing.
    /// </summary>
    private GameObject Target(string target, bool allowLabel)
    {
        var obj = World.Find(target);
        if (obj is null && allowLabel) obj = ScreenTargets.FindButtonByLabel(World, target)?.GameObject;
        if (obj is null)
        {
            throw new StepFailed(allowLabel ? $"no object at '{target}' and no active button labelled '{target}'" : $"no object at '{target}'");
        }
        return obj.ActiveInHierarchy ? obj : throw new StepFailed($"'{target}' is not active");
    }

    private void LoadScene(string name)
    {
        // Checked first so that a misspelt name fails at once with a clear reason.
        if (!World.Scenes.IsRegistered(name)) throw new StepFailed($"no scene is named '{name}'");
        var load = World.Scenes.LoadSceneAsync(name);
        if (!_host.RunUntil(() => load.IsDone, SceneTimeout)) throw new StepFailed($"'{name}' did not load within {Seconds(SceneTimeout)}");
    }

    private void Shot(string file)
    {
        var path = Path.GetFullPath(file);
        // Without a window the step logs a warning and still passes, so a script with 'shot' steps
        // can also run headless.
        if (!_host.IsWindowed)
        {
            Log.Warning($"Screenshot '{path}' skipped: a headless run draws nothing.");
            return;
        }
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Runs one more frame so that the picture comes from a frame run after the previous step.
        _host.Step();
        if (!_host.Platform.SaveScreenshot(path)) throw new StepFailed($"the screenshot could not be saved to '{path}'");
        Log.Info($"Screenshot saved to '{path}'.");
    }

    /// <summary>
    /// Without a path the tree of each root is printed; with one, only that object's, and a path
    /// that finds nothing fails the step.
    /// </summary>
    private void Tree(string? path)
    {
        if (path is null)
        {
            foreach (var root in World.Roots) TreePrinter.Write(_output, root.GameObject);
            return;
        }
        TreePrinter.Write(_output, World.Find(path) ?? throw new StepFailed($"no object at '{path}'"));
    }

    private void Prefs()
    {
        var all = World.Prefs.All();
        // The placeholder line tells an empty store apart from a step that printed nothing.
        if (all.Count == 0) _output.WriteLine("(no stored values)");
        foreach (var (key, value) in all) _output.WriteLine(LogText.Escape($"{key} = {value.ToString(CultureInfo.InvariantCulture)}"));
    }

    private void Expect(string name, int expected)
    {
        // An unknown name fails the step instead of counting as 0, so 'expect x 0' does not pass
        // on a misspelling.
        if (!_values.TryGet(name, out var actual)) throw new StepFailed($"no stored value or component is named '{name}'");
        if (actual != expected) throw new StepFailed($"'{name}' is {actual}, expected {expected}");
    }

    private void ExpectScene(string name)
    {
        var scenes = World.Scenes;
        if (scenes.ActiveScene == name) return;
        // The check does not wait. If another scene is still loading, the message names it, which
        // helps to spot a check made too early.
        var loading = scenes.Loading is { } load ? $" (loading '{load.Name}')" : "";
        throw new StepFailed($"the scene on screen is '{scenes.ActiveScene}'{loading}, expected '{name}'");
    }

    private void ExpectText(string path, string expected)
    {
        var obj = World.Find(path) ?? throw new StepFailed($"no object at '{path}'");
        var text = ScreenTargets.TextOf(obj) ?? throw new StepFailed($"'{path}' shows no text");
        // Either form may match, Content or PlainText, and the match is exact, including case and
        // spaces. The failure message quotes Content.
        if (text.Content != expected && text.PlainText != expected)
        {
            throw new StepFailed($"'{path}' shows \"{text.Content}\", expected \"{expected}\"");
        }
    }

    /// <summary>
    /// Unlike 'until', a missing object fails here even when 'false' is expected, and no frames are
    /// run.
    /// </summary>
    private void ExpectActive(string path, bool expected)
    {
        var obj = World.Find(path) ?? throw new StepFailed($"no object at '{path}'");
        if (obj.ActiveInHierarchy != expected)
        {
            throw new StepFailed($"'{path}' is {(obj.ActiveInHierarchy ? "active" : "inactive")}, expected {(expected ? "active" : "inactive")}");
        }
    }

    /// <summary>
    /// Converts an argument that ScriptParser has already accepted with the same TryNumber, so the
    /// result is not tested; other text would quietly become 0.
    /// </summary>
    private static float Number(string text)
    {
        ScriptParser.TryNumber(text, out var value);
        return value;
    }

    /// <summary>
    /// Relies on the parser's check in the same way as Number.
    /// </summary>
    private static int Int(string text)
    {
        ScriptParser.TryInt(text, out var value);
        return value;
    }

    /// <summary>
    /// Writes up to three decimals with a dot in any culture: 10 becomes "10 s" and 2.5 becomes
    /// "2.5 s".
    /// </summary>
    private static string Seconds(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";

    /// <summary>
    /// Carries a reason from any depth of helper calls up to Run, and keeps a failed step apart
    /// from an exception thrown by the game.
    /// </summary>
    private sealed class StepFailed(string reason) : Exception(reason);
}
