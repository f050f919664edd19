/*
 * Runs whole play scripts through the launcher, headless and with a fixed seed, and expects each
 * to finish with the Done code. The test class is created anew for each script, so every run
 * starts from its own empty data folder.
 */
using CircuitWorkshop.App;
using CircuitWorkshop.State;

namespace Game.Tests.Scripts;

public sealed class PlayScriptTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; Dispose deletes the folder if the run created it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "cw-scripts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData("fresh-install.script")]
    [InlineData("story.script")]
    [InlineData("skip.script")]
    [InlineData("gather-level-2.script")]
    [InlineData("level-0.script")]
    [InlineData("five-circuits.script")]
    [InlineData("level-4.script")]
    [InlineData("broken-level.script")]
    [InlineData("keyboard.script")]
    [InlineData("teaching.script")]
    public void The_game_plays_as_the_script_expects(string script)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Scripts", script);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Singletons.Isolate();
        // The callback throws, so a headless run that asked for it would fail.
        var code = Launcher.Run(["--headless", "--script", path, "--data-dir", _data, "--seed", "5"],
            Composition.CreateGame, _ => throw new InvalidOperationException("headless"), stdout, stderr);
        // The launcher's error output becomes the failure message, which tells what the script
        // stopped on.
        Assert.True(code == Launcher.Done, stderr.ToString());
    }
}
