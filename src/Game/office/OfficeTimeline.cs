using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace CircuitWorkshop.Office;

/// <summary>The office cinematic: the camera glides from the wide start view to the view over the desk.</summary>
public static class OfficeTimeline
{
    /// <summary>Seconds the camera takes from the start view to the desk view.</summary>
    public const float Duration = 3.5f;

    /// <summary>Adds the timeline to the camera's object, stopped, easing the camera's world pose from the start view to the desk view.</summary>
    public static TimelineDirector Build(GameObject cameraObject, Vector3 startPosition, Quaternion startRotation,
        Vector3 deskPosition, Quaternion deskRotation, float duration = Duration)
    {
        var director = cameraObject.AddComponent<TimelineDirector>();
        var camera = cameraObject.Transform;
        var position = director.AddTrack(new PositionTrack(camera, local: false)).Key(0f, startPosition).Key(duration, deskPosition);
        position.Interpolation = TimelineInterpolation.Smooth;
        var rotation = director.AddTrack(new RotationTrack(camera, local: false)).Key(0f, startRotation).Key(duration, deskRotation);
        rotation.Interpolation = TimelineInterpolation.Smooth;
        return director;
    }
}
