/*
 * Checks the sentence DataFolderProblem.Describe makes from a wanted folder path and the exception
 * that creating it raised; each test works in its own temporary folder.
 */
using CircuitWorkshop.App;

namespace Game.Tests.Automation;

public sealed class DataFolderProblemTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cw-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderProblemTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_file_in_the_way_is_named()
    {
        var file = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(file, "");
        var wanted = Path.Combine(file, "data");

        // A real failure is provoked, since its exception type depends on the system. Describe
        // must name the parent file that blocks the path, not the wanted folder below it.
        var failure = Record.Exception(() => Directory.CreateDirectory(wanted))!;

        Assert.Equal($"'{file}' is a file, so it cannot hold the folder", DataFolderProblem.Describe(wanted, failure));
    }

    [Theory]
    [InlineData(typeof(UnauthorizedAccessException), "there is no permission to create or write that folder")]
    [InlineData(typeof(ArgumentException), "that is not a usable folder name")]
    [InlineData(typeof(IOException), "the folder cannot be created (disk full)")]
    public void Other_failures_say_what_is_wrong_with_the_folder(Type kind, string expected)
    {
        // The IOException's own text must reappear in the brackets, while the "x" of the other
        // kinds must not show.
        var failure = (Exception)Activator.CreateInstance(kind, kind == typeof(IOException) ? "disk full" : "x")!;

        Assert.Equal(expected, DataFolderProblem.Describe(Path.Combine(_folder, "data"), failure));
    }
}
