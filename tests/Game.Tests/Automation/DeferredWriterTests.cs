/*
 * Checks that DeferredWriter calls its opener at the first write, once, and passes every kind of
 * write on in order.
 */
using CircuitWorkshop.App;

namespace Game.Tests.Automation;

public class DeferredWriterTests
{
    [Fact]
    public void The_target_is_opened_on_the_first_write_only_and_gets_everything()
    {
        var opened = 0;
        var target = new StringWriter();
        var writer = new DeferredWriter(() =>
        {
            opened++;
            return target;
        });
        writer.Flush();
        Assert.Equal(0, opened);

        writer.Write('[');
        writer.Write("a");
        // Start 1 and count 2 pick 'c' and 'd', so 'b' must be missing from the target.
        writer.Write(['b', 'c', 'd'], 1, 2);
        writer.WriteLine("]");
        writer.WriteLine(42);
        writer.Flush();
        Assert.Equal(1, opened);
        Assert.Equal($"[acd]{Environment.NewLine}42{Environment.NewLine}", target.ToString());
    }
}
