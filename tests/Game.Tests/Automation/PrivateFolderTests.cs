/*
 * Checks that PrivateFolder.Claim leaves a folder open to its owner alone, or throws when the path
 * is another user's folder or a link. Unix file modes carry these rules, so the tests return early
 * on Windows.
 */
using CircuitWorkshop.App;

namespace Game.Tests.Automation;

public sealed class PrivateFolderTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private readonly string _root = Directory.CreateTempSubdirectory("cw-private-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_missing_folder_is_made_owner_only_and_a_loose_one_of_the_user_is_tightened()
    {
        if (OperatingSystem.IsWindows()) return;
        var fresh = Path.Combine(_root, "fresh");
        PrivateFolder.Claim(fresh);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(fresh));

        var loose = Path.Combine(_root, "loose");
        Directory.CreateDirectory(loose, OwnerOnly | UnixFileMode.OtherWrite | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        // Set again because the mode given at creation is cut down by the process's umask; without
        // this the folder might not be loose at all.
        File.SetUnixFileMode(loose, OwnerOnly | UnixFileMode.OtherWrite | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        PrivateFolder.Claim(loose);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(loose));
    }

    [Fact]
    public void A_folder_of_another_user_or_a_link_in_its_place_is_refused()
    {
        if (OperatingSystem.IsWindows()) return;
        var theirs = Path.Combine(_root, "theirs");
        // Owner 4242 against user 1000 is supplied by hand, as a real second account cannot be
        // assumed. The mode is already owner-only, so ownership alone must cause the refusal.
        var e = Assert.Throws<UnauthorizedAccessException>(() =>
            PrivateFolder.Claim(theirs, _ => (4242u, OwnerOnly, true), user: 1000));
        Assert.Contains("belongs to another user", e.Message);

        var target = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        var link = Path.Combine(_root, "link");
        Directory.CreateSymbolicLink(link, target);
        // The link's target is an ordinary folder of this user, so the link itself is what gets
        // refused.
        Assert.Contains("is not a folder", Assert.Throws<UnauthorizedAccessException>(() => PrivateFolder.Claim(link)).Message);
    }
}
