using Engine.Raylib;

namespace Engine.Tests.Raylib;

public class AddressOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Only_web_addresses_are_started(string address)
    {
        Assert.Null(AddressOpener.StartInfo(address));
        Assert.False(AddressOpener.Open(address));
    }

    [Theory]
    [InlineData("https://example.com/store/apps/details?id=io.circuitworkshop.game")]
    [InlineData("http://example.com/a b;rm -rf ~&x=$(reboot)|`id`")]
    public void A_web_address_is_one_argument_of_the_browser_launcher_without_a_shell(string address)
    {
        var info = AddressOpener.StartInfo(address)!;
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        var expected = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(expected, info.FileName);
    }
}
