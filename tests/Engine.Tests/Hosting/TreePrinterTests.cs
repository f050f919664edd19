using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class TreePrinterTests
{
    [TreeName("oldName")]
    private sealed class Renamed : Component;

    private sealed class Plain : Component;

    [Fact]
    public void A_renamed_component_keeps_its_old_name_in_the_tree()
    {
        var root = new TestWorld().Create("Root");
        root.AddComponent<Renamed>();
        root.AddComponent<Plain>();
        var output = new StringWriter();

        TreePrinter.Write(output, root);

        Assert.Equal("Root [oldName, Plain]", output.ToString().TrimEnd());
    }
}
