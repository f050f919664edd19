using System.Numerics;

namespace Engine.Physics;

/// <summary>An object's placement in the simulation plane: position in world units, angle in radians, depth and scale.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle, float Depth, Vector2 Scale);
