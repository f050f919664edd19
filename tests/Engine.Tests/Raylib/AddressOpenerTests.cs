/*
 * Checks which addresses AddressOpener agrees to start and how it builds the process start for
 * them. StartInfo holds the decision and returns null for a refusal, which Open reports as false.
 * Nothing is launched here, because Open is called with refused addresses alone.
 */
using Engine.Raylib;

namespace Engine.Tests.Raylib;

public class AddressOpenerTests
{
    /// <summary>
    /// The last two rows contain a web address but begin with dashes, which a launcher could read
    /// as an option.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("-https://example.com/")]
    [InlineData("--new-window https://example.com/")]
    public void Only_web_addresses_are_started(string address)
    {
        Assert.Null(AddressOpener.StartInfo(address));
        Assert.False(AddressOpener.Open(address));
    }

    /// <summary>
    /// Spaces, line breaks, pipes and backticks are percent-encoded, and scheme and host become
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store/apps/details?id=io.circuitworkshop.game", "https://example.com/store/apps/details?id=io.circuitworkshop.game")]
    [InlineData("http://example.com/a b;rm -rf ~&x=$(reboot)|`id`", "http://example.com/a%20b;rm%20-rf%20~&x=$(reboot)%7C%60id%60")]
    [InlineData("   https://example.com/social", "https://example.com/social")]
    [InlineData("https://example.com/p\n--incognito", "https://example.com/p%0A--incognito")]
    [InlineData("HTTPS://Example.COM", "https://example.com/")]
    public void A_web_address_is_one_argument_of_the_browser_launcher_in_its_normalised_form_without_a_shell(string address, string argument)
    {
        var info = AddressOpener.StartInfo(address)!;
        Assert.False(info.UseShellExecute);
        // ArgumentList passes the whole address as one argument, so no quoting is needed.
        Assert.Equal([argument], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        var expected = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(expected, info.FileName);
    }
}
