namespace Engine.Rendering.Meshes;

/// <summary>Builds meshes at full detail and, from the same description, their coarse levels (see <see cref="Mesh.Coarse"/>).</summary>
/// <remarks>The description runs twice, once on builders marked <see cref="MeshBuilder.Coarse"/>, so it must build the same
/// thing each time (no random draws).</remarks>
public static class MeshLevels
{
    /// <summary>A mesh built by a description, with its coarse level where that saves enough triangles; the limit is the
    /// most the coarse level may move the surface (see <see cref="MeshBuilder.CoarseLimit"/>).</summary>
    public static Mesh? Build(string name, Action<MeshBuilder> build, float limit = MeshBuilder.DefaultCoarseLimit) =>
        Build([name], b => build(b[0]), limit)[0];

    /// <summary>Several meshes built together by one description, one builder each; an empty builder gives null.</summary>
    public static Mesh?[] Build(IReadOnlyList<string> names, Action<MeshBuilder[]> build, float limit = MeshBuilder.DefaultCoarseLimit)
    {
        var full = Builders(names.Count, false, limit);
        var coarse = Builders(names.Count, true, limit);
        build(full);
        build(coarse);
        var meshes = new Mesh?[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (full[i].IndexCount == 0) continue;
            var mesh = full[i].ToMesh(names[i]);
            // A level that saves little is not worth a switch nor its memory.
            if (coarse[i].IndexCount > 0 && coarse[i].IndexCount * 6 <= full[i].IndexCount * 5)
            {
                mesh.Coarse = coarse[i].ToMesh(names[i] + " Coarse");
                mesh.CoarseError = coarse[i].Error;
            }
            meshes[i] = mesh;
        }
        return meshes;
    }

    private static MeshBuilder[] Builders(int count, bool coarse, float limit)
    {
        var builders = new MeshBuilder[count];
        for (var i = 0; i < count; i++) builders[i] = new MeshBuilder { Coarse = coarse, CoarseLimit = limit };
        return builders;
    }
}
