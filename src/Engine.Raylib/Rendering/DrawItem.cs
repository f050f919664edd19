using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>One surface a camera draws this frame: a mesh or a line's strip, where it stands, and its distance along the view;
/// for a mesh, the level of it that the camera sees (see <see cref="MeshDetail"/>).</summary>
internal readonly record struct DrawItem(MeshRenderer? Mesh, LineRenderer? Line, Matrix4x4 World, float Depth, Engine.Rendering.Mesh? Level = null);
