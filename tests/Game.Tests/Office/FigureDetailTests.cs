using CircuitWorkshop.Art.Figures;
using CircuitWorkshop.Art.Office;

namespace Game.Tests.Office;

public class FigureDetailTests
{
    [Fact]
    public void Figures_pose_less_often_while_small_in_the_wide_view_and_every_frame_in_the_close_one()
    {
        var run = new StoryRun();
        var small = 1f / FigureDetail.SmallPoseRate;
        // The receptionist sits far off behind the desk; the client waits out of sight beyond the door.
        Assert.Equal((small, small), (run.Receptionist.PoseInterval, run.Client.PoseInterval));

        OfficeSet.DeskView.ApplyTo(run.World.MainCamera!);
        run.Steps(1);
        Assert.Equal(0f, run.Receptionist.PoseInterval);
    }
}
