/*
 * Walks the object tree depth first, parents before children, and sorts enabled components into
 * lists that SceneRenderer reads for the rest of the frame. Collect must run before those lists
 * are read, since it empties them and refills them through Visit.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Gathers what the 3D pass draws from the active part of the object tree, into lists kept between frames.</summary>
internal sealed class SceneWalk
{
    public readonly List<Camera> Cameras = new();
    public readonly List<MeshRenderer> Meshes = new();
    public readonly List<LineRenderer> Lines = new();
    /// <summary>
    /// Null after a walk means none was found, and SceneRenderer then falls back to its default
    /// lighting.
    /// </summary>
    public Light? Ambient;
    public Light? Directional;

    public void Collect(World world)
    {
        Cameras.Clear();
        Meshes.Clear();
        Lines.Clear();
        Ambient = null;
        Directional = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(Transform t)
    {
        var obj = t.GameObject;
        // Returning here skips the whole subtree, not just this object.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // SceneRenderer dereferences Mesh unchecked, relying on this null test.
                case MeshRenderer { Enabled: true, Mesh: not null } mesh:
                    Meshes.Add(mesh);
                    break;
                case LineRenderer { Enabled: true } line:
                    Lines.Add(line);
                    break;
                case Camera { Enabled: true } camera:
                    Cameras.Add(camera);
                    break;
                case Light { Kind: LightKind.Ambient } light:
                    // The first light in tree order wins; later ones are ignored.
                    Ambient ??= light;
                    break;
                // Must stay below the ambient case, as it takes a light of any other kind.
                case Light light:
                    Directional ??= light;
                    break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
