/*
 * Checks how DataFolder chooses the folder for the game's data and creates it. The environment
 * values go into Resolve as arguments, so no case has to change the real environment, while the
 * Ensure case works on real folders inside a TestFolder.
 */
using CircuitWorkshop.Services;

namespace Game.Tests.Services;

public sealed class DataFolderTests
{
    /// <summary>
    /// An override is used as given, with no folder name appended, and a blank one counts as unset.
    /// A null, empty or relative xdg value falls through to the home folder.
    /// </summary>
    [Theory]
    [InlineData(null, "/data", "/home/ann", "/data/circuit-workshop")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/circuit-workshop")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/circuit-workshop")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/circuit-workshop")]
    [InlineData("/tmp/run 1", "/data", "/home/ann", "/tmp/run 1")]
    [InlineData("  ", "/data", "/home/ann", "/data/circuit-workshop")]
    public void The_folder_follows_the_override_then_xdg_data_home_then_home(string? dataDir, string? xdg, string? home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(dataDir, xdg, home, "ann"));

    [Fact]
    public void A_relative_override_is_made_absolute_from_the_working_folder() =>
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", "/data", "/home/ann", "ann"));

    [Fact]
    public void Without_any_home_a_folder_named_for_the_user_in_the_temp_folder_stands_in()
    {
        Assert.Equal(Path.Combine(Path.GetTempPath(), "circuit-workshop-ann"), DataFolder.Resolve(null, null, "", "ann"));
        // The slashes in the user name become underscores, so "/../x" turns into the single folder
        // name "_.._x" and cannot lead out of the temp folder.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "circuit-workshop-_.._x"), DataFolder.Resolve(null, "rel", null, "/../x"));
    }

    [Fact]
    public void Ensure_creates_the_folder_and_reports_a_folder_it_cannot_create()
    {
        using var folder = new TestFolder();
        var nested = folder.File("a/b");
        File.WriteAllText(folder.File("file"), "x");
        using var log = new CapturedLog();

        Assert.True(DataFolder.Ensure(nested));
        Assert.True(Directory.Exists(nested));
        // A plain file stands where the parent folder would have to be, so creation fails and
        // yields false with one warning, not an exception.
        Assert.False(DataFolder.Ensure(folder.File("file/sub")));
        Assert.Single(log.At(Engine.Diagnostics.LogLevel.Warning));
    }
}
