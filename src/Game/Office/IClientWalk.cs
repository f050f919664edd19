using Engine.Animation;
using Engine.Core;

namespace CircuitWorkshop.Office;

/// <summary>The client's walk into the office, as the office controller starts it.</summary>
public interface IClientWalk
{
    GameObject GameObject { get; }

    Animator? animator { get; }

    /// <summary>Walks an object along the children of a path, beginning at a waypoint.</summary>
    void followPathCharacter(GameObject obj, Transform pathParent, int currPoint);
}
