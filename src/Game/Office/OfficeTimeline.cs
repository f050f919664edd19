using CircuitWorkshop.Art.Office;
using Engine.Animation;
using Engine.Rendering;

namespace CircuitWorkshop.Office;

/// <summary>The office cinematic: the camera glides from the wide start view to the view over the desk.</summary>
public static class OfficeTimeline
{
    /// <summary>Seconds the camera takes from the start view to the desk view.</summary>
    public const float Duration = 3.5f;

    /// <summary>Adds the timeline to the camera's object, stopped, easing the camera's world pose and field of view from the start view to the desk view.</summary>
    public static TimelineDirector Build(Camera camera, CameraPose start, CameraPose desk, float duration = Duration)
    {
        var director = camera.GameObject.AddComponent<TimelineDirector>();
        var body = camera.Transform;
        director.AddTrack(new PositionTrack(body, local: false) { Interpolation = TimelineInterpolation.Smooth })
            .Key(0f, start.Position).Key(duration, desk.Position);
        director.AddTrack(new RotationTrack(body, local: false) { Interpolation = TimelineInterpolation.Smooth })
            .Key(0f, start.Rotation).Key(duration, desk.Rotation);
        director.AddTrack(new FloatTrack(fov => camera.FieldOfView = fov) { Interpolation = TimelineInterpolation.Smooth })
            .Key(0f, start.FieldOfView).Key(duration, desk.FieldOfView);
        return director;
    }
}
