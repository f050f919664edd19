/*
 * Checks when StartupJitProfile.TakeShipped copies the shipped profile over the data folder's own,
 * judging by file times. The cases set both files up with chosen times, and the contents show
 * afterwards which one survived.
 */
using CircuitWorkshop.App;

namespace Game.Tests.Automation;

public sealed class StartupJitProfileTests : IDisposable
{
    /// <summary>
    /// A fixed time lets the hour offsets give exact differences, the tie at 0 included, where the
    /// own profile is kept.
    /// </summary>
    private static readonly DateTime Built = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cw-jitprofile-" + Guid.NewGuid().ToString("N"));

    public StartupJitProfileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<bool, int?, bool> Cases => new()
    {
        // Shipped profile there, age of the data folder's own against it in hours (null: none), taken.
        { true, null, true },
        { true, -1, true },
        { true, 0, false },
        { true, 1, false },
        { false, null, false },
        { false, -1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_data_folder_takes_the_shipped_profile_when_it_has_none_or_an_older_one(bool shippedThere, int? ownHours, bool taken)
    {
        var shipped = Path.Combine(_folder, "shipped");
        var own = Path.Combine(_folder, "own");
        if (shippedThere)
        {
            File.WriteAllText(shipped, "build");
            // Has to follow the write, which would otherwise stamp the file with the current time.
            File.SetLastWriteTimeUtc(shipped, Built);
        }
        if (ownHours is { } hours)
        {
            File.WriteAllText(own, "last run");
            File.SetLastWriteTimeUtc(own, Built.AddHours(hours));
        }
        Assert.Equal(taken, StartupJitProfile.TakeShipped(shipped, own));
        // Null stands for no file: with nothing shipped and none of its own, the folder must stay
        // without a profile.
        var expected = taken ? "build" : ownHours is null ? null : "last run";
        Assert.Equal(expected, File.Exists(own) ? File.ReadAllText(own) : null);
        // No temporary file may be left behind, whether the profile was taken or not.
        Assert.Equal([], Directory.GetFiles(_folder, "*.tmp"));
    }
}
