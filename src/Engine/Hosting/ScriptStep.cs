namespace Engine.Hosting;

/// <summary>The commands of a driver script.</summary>
public enum ScriptCommand
{
    /// <summary>wait &lt;seconds&gt;: runs frames for real seconds.</summary>
    Wait,
    /// <summary>frames &lt;n&gt;: runs n frames.</summary>
    Frames,
    /// <summary>until &lt;path&gt; &lt;active|inactive&gt; [timeout]: runs frames until an object is (in)active.</summary>
    Until,
    /// <summary>click &lt;path|label&gt;: clicks a UI element by path or a button by its visible text.</summary>
    Click,
    /// <summary>press &lt;object path&gt;: presses and releases on a 3D object.</summary>
    Press,
    /// <summary>hover &lt;path|label|x,y&gt;: moves the pointer over a UI element, a 3D object or a reference-canvas point and leaves it resting there.</summary>
    Hover,
    /// <summary>rightclick &lt;path|label|x,y&gt;: clicks the secondary button over a target and leaves the pointer resting there.</summary>
    RightClick,
    /// <summary>drag &lt;from&gt; &lt;to&gt; [steps]: drags between two paths or reference-canvas points "x,y".</summary>
    Drag,
    /// <summary>hold &lt;from&gt; &lt;to&gt; [steps]: presses at one end and moves to the other, keeping the pointer down.</summary>
    Hold,
    /// <summary>release: lets go of a held pointer where it is.</summary>
    Release,
    /// <summary>key &lt;name&gt;: presses a key, or a key with a modifier held ("shift+tab").</summary>
    Key,
    /// <summary>wheel &lt;notches&gt;: turns the mouse wheel where the pointer is, positive away from the player.</summary>
    Wheel,
    /// <summary>set &lt;name&gt; &lt;int&gt; [&lt;name&gt; &lt;int&gt; ...]: writes stored values or component stocks, several together as one save.</summary>
    Set,
    /// <summary>scene &lt;name&gt;: loads a scene and waits until it is on screen.</summary>
    Scene,
    /// <summary>shot &lt;file.png&gt;: saves a screenshot of the next drawn frame.</summary>
    Shot,
    /// <summary>tree [path]: prints the object tree.</summary>
    Tree,
    /// <summary>prefs: prints every stored value.</summary>
    Prefs,
    /// <summary>log: prints the recent log lines.</summary>
    Log,
    /// <summary>expect &lt;name&gt; &lt;int&gt;: checks a stored value or a component stock.</summary>
    Expect,
    /// <summary>expect-scene &lt;name&gt;: checks the scene on screen.</summary>
    ExpectScene,
    /// <summary>expect-text &lt;path&gt; &lt;text&gt;: checks the text shown by an object.</summary>
    ExpectText,
    /// <summary>expect-active &lt;path&gt; &lt;true|false&gt;: checks whether an object is active in the hierarchy.</summary>
    ExpectActive,
}

/// <summary>One line of a driver script: its line number, its text, its command and arguments.</summary>
public sealed record ScriptStep(int Line, string Text, ScriptCommand Command, IReadOnlyList<string> Args);

/// <summary>A parsed driver script.</summary>
public sealed record Script(string File, IReadOnlyList<ScriptStep> Steps);

/// <summary>A script line that cannot be understood.</summary>
public sealed class ScriptSyntaxException(string file, int line, string text, string reason)
    : Exception($"{file}:{line}: {Shorten(text)}: {Shorten(reason, 2 * EchoedLength)}")
{
    /// <summary>Most characters of a line that a message repeats.</summary>
    public const int EchoedLength = 120;

    /// <summary>The script file.</summary>
    public string File { get; } = file;

    /// <summary>The line number, from 1.</summary>
    public int Line { get; } = line;

    /// <summary>The line as written.</summary>
    public string Text { get; } = text;

    /// <summary>What is wrong with it.</summary>
    public string Reason { get; } = reason;

    /// <summary>A line (or a reason quoting it) as a message repeats it: cut after a number of characters, <see cref="EchoedLength"/> by default.</summary>
    public static string Shorten(string text, int length = EchoedLength) => text.Length <= length ? text : string.Concat(text.AsSpan(0, length), "…");
}
