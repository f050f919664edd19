/*
 * Checks the line TreePrinter writes for one object: its name, then its components in brackets,
 * then quoted text and extra detail. Each test builds an object in a TestWorld and prints it to a
 * StringWriter.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class TreePrinterTests
{
    [TreeName("oldName")]
    private sealed class Renamed : Component;

    private sealed class Plain : Component;

    private sealed class Lamp : Component, ITreeDetail
    {
        public string TreeDetail => "lit";
    }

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

    [Fact]
    public void Components_that_show_something_say_it_after_the_text()
    {
        var root = new TestWorld().Create("Lamp");
        root.AddComponent<Lamp>();
        // RectTransform is expected in the output though only Lamp and Text are added, and the
        // line break must print as a backslash and an n.
        root.AddComponent<Engine.UI.Text>().Content = "on\nnow";
        var output = new StringWriter();

        TreePrinter.Write(output, root);

        Assert.Equal("Lamp [Lamp, Text, RectTransform] \"on\\nnow\" lit", output.ToString().TrimEnd());
    }
}
