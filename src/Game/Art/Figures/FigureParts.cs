using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;

namespace CircuitWorkshop.Art.Figures;

/// <summary>The meshes of one figure, one per joint, modelled for a figure of the reference height and scaled.</summary>
/// <remarks>Each part is in its joint's space: limbs hang down -Y from the joint, the face looks along +Z.</remarks>
internal sealed class FigureParts(FigureLook look, float scale)
{
    // Heads a little larger than life read better at a distance and look friendlier.
    private const float HeadSize = 1.12f;

    // The head sits a little down into the collar so the neck does not read as a stalk.
    private const float HeadDrop = 1.2f;

    // The most a coarse level may move a part's surface, in the figure's units: a centimetre, finer than a pixel of the
    // people seen across the room.
    private const float CoarseLimit = 1f;

    private readonly MeshBuilder _b = new() { CoarseLimit = CoarseLimit };
    private Matrix4x4 _scale = Matrix4x4.CreateScale(scale);
    private bool Jacket => look.Outfit == Outfit.Jacket;

    public Mesh Pelvis() => Levels("Pelvis", () =>
    {
        At(new(0f, -3f, 0f), look.Legs).AddRoundedBox(Vector3.Zero, new(30f, 17f, 19f), 6f);
        At(new(0f, 5f, 0f), look.Shoes).AddRoundedBox(Vector3.Zero, new(30.6f, 3.6f, 19.6f), 1.6f, 1);
        At(new(0f, 5f, 9.9f), Palette.Brass).AddBox(Vector3.Zero, new(4f, 2.6f, 0.8f));
    });

    public Mesh Abdomen() => Levels("Abdomen", () =>
    {
        if (Jacket)
        {
            At(new(0f, 7f, 0f), look.Undershirt).AddRoundedBox(Vector3.Zero, new(26f, 24f, 17f), 6f);
            At(new(0f, 5.5f, -2.2f), look.Top).AddRoundedBox(Vector3.Zero, new(31f, 29f, 16.4f), 5f);
            for (var side = -1; side <= 1; side += 2)
            {
                At(new(side * 9.2f, 5.5f, 6.7f), look.Top).AddRoundedBox(Vector3.Zero, new(12.4f, 29f, 4.4f), 2f, 1);
                At(new(side * 9.5f, 1.5f, 9.1f), Darker(look.Top)).AddBox(Vector3.Zero, new(8f, 1.4f, 0.6f));
            }
        }
        else
        {
            At(new(0f, 7f, 0f), look.Top).AddRoundedBox(Vector3.Zero, new(28.5f, 24f, 17.5f), 6f);
            At(new(0f, 7f, 8.85f), Darker(look.Top)).AddBox(Vector3.Zero, new(2.4f, 24f, 0.5f));
            for (var y = 2f; y < 18f; y += 7f) At(new(0f, y, 9.2f), Palette.Trim).AddBox(Vector3.Zero, new(1.1f, 1.1f, 0.4f));
        }
    });

    public Mesh Torso() => Levels("Torso", () =>
    {
        if (Jacket)
        {
            At(new(0f, 11f, 0f), look.Undershirt).AddRoundedBox(Vector3.Zero, new(28f, 26f, 18f), 7f);
            At(new(0f, 11.5f, -1.8f), look.Top).AddRoundedBox(Vector3.Zero, new(32.5f, 27f, 16f), 6.5f);
            for (var side = -1; side <= 1; side += 2)
            {
                At(new(side * 10.2f, 11f, 7.6f), look.Top).AddRoundedBox(Vector3.Zero, new(12.6f, 26f, 4f), 2f, 1);
                Piece(new(side * 6.6f, 18.5f, 9.9f), new(0f, 0f, side * 24f), Darker(look.Top)).AddRoundedBox(Vector3.Zero, new(4.6f, 12f, 1.2f), 0.5f, 1);
                At(new(side * 14.8f, 19f, -0.5f), look.Top).AddSphere(Vector3.Zero, 6.6f, 12, 6);
            }
            Ellipsoid(new(0f, 23f, -2f), new(13.5f, 4.5f, 7.5f), default, look.Top, 12, 6);
            At(new(0f, 24.6f, -3.2f), Darker(look.Top)).AddRoundedBox(Vector3.Zero, new(17f, 4f, 9f), 1.5f, 1);
            // The T-shirt's crew neck, so the neck rises out of a collar rather than out of the jacket's lining.
            At(new(0f, 25f, 0.6f), look.Undershirt).AddTorus(Vector3.Zero, 6.3f, 1.3f, 12, 4);
        }
        else
        {
            At(new(0f, 11f, 0f), look.Top).AddRoundedBox(Vector3.Zero, new(31f, 26f, 18.5f), 7f);
            Ellipsoid(new(0f, 22.5f, -0.5f), new(13.5f, 4.2f, 8.5f), default, look.Top, 12, 6);
            At(new(0f, 25f, 0.3f), Darker(look.Top)).AddFrustum(Vector3.Zero, 7.2f, 6.6f, 3f, 12, false);
            for (var side = -1; side <= 1; side += 2)
            {
                At(new(side * 14.5f, 19.5f, 0f), look.Top).AddSphere(Vector3.Zero, 5.9f, 12, 6);
                Piece(new(side * 3.4f, 24.2f, 6.4f), new(-20f, 0f, side * 22f), Darker(look.Top)).AddRoundedBox(Vector3.Zero, new(6.4f, 3f, 2f), 0.6f, 1);
            }
            At(new(0f, 12f, 9.35f), Darker(look.Top)).AddBox(Vector3.Zero, new(2.4f, 22f, 0.5f));
            for (var y = 4f; y < 22f; y += 7f) At(new(0f, y, 9.7f), Palette.Trim).AddBox(Vector3.Zero, new(1.1f, 1.1f, 0.4f));
            At(new(-8f, 14f, 9.45f), Darker(look.Top)).AddBox(Vector3.Zero, new(7f, 6f, 0.5f));
            // The name badge: a white card with an accent stripe and two lines of "print".
            At(new(8.2f, 14.5f, 9.8f), Palette.Trim).AddRoundedBox(Vector3.Zero, new(8.2f, 3.6f, 0.9f), 0.3f, 1);
            At(new(8.2f, 15.8f, 10.3f), Palette.Accent).AddBox(Vector3.Zero, new(8.2f, 1f, 0.2f));
            At(new(7.6f, 14.5f, 10.3f), Palette.Ink).AddBox(Vector3.Zero, new(5.6f, 0.55f, 0.2f));
            At(new(7.1f, 13.5f, 10.3f), Palette.Ink).AddBox(Vector3.Zero, new(4.6f, 0.45f, 0.2f));
        }
    });

    public Mesh Neck() => Levels("Neck", () =>
    {
        At(new(0f, 3.5f, 0.3f), look.Skin).AddFrustum(Vector3.Zero, 6.3f, 5.4f, 11f, 12, false);
    });

    public Mesh Head() => Levels("Head", () =>
    {
        Ellipsoid(new(0f, 11f, 0.8f), new(8.6f, 10.6f, 9.6f), default, look.Skin, 16, 10);
        for (var side = -1; side <= 1; side += 2)
        {
            Ellipsoid(new(side * 8.4f, 10.5f, 0f), new(1.6f, 3f, 2.3f), default, look.Skin * 0.94f, 8, 5);
            Ellipsoid(new(side * 5.3f, 8f, 7.75f), new(1.9f, 1.2f, 0.55f), new(0f, side * 42f, 0f), Color.Lerp(look.Skin, Palette.Blush, 0.4f), 8, 4);
            Piece(new(side * 3.6f, 15.3f, 8.75f), new(-12f, side * 16f, -side * 8f), look.Hair).AddRoundedBox(Vector3.Zero, new(4.4f, 1.15f, 1.2f), 0.45f, 1);
        }
        Ellipsoid(new(0f, 9.6f, 10.2f), new(1.15f, 1.4f, 1.5f), default, look.Skin, 8, 5);
        AddHair();
    }, head: true);

    /// <summary>The mouth, closed, with an "Open" shape that drops it into an open oval.</summary>
    public Mesh Mouth() => WithShape("Mouth", FigureRig.MouthOpenShape, open =>
        Ellipsoid(new(0f, open ? 4.9f : 5.6f, 8.9f), open ? new(2.3f, 1.9f, 1f) : new(2.6f, 0.55f, 0.9f), new(28f, 0f, 0f), Palette.Mouth, 10, 5));

    /// <summary>Two dark eyes with a catch light, with a "Blink" shape that squeezes them shut.</summary>
    public Mesh Eyes() => WithShape("Eyes", FigureRig.BlinkShape, shut =>
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var squeeze = shut ? 0.1f : 1f;
            Ellipsoid(new(side * 3.5f, 12.2f, 9.15f), new(1.35f, 1.75f * squeeze, 0.8f), new(0f, side * 18f, 0f), Palette.Iris, 8, 5);
            Ellipsoid(new(side * 3.5f + 0.45f, shut ? 12.2f : 12.85f, 9.85f), new(0.42f, 0.42f * squeeze, 0.2f), default, Palette.EyeWhite, 6, 3);
        }
    });

    public Mesh UpperArm() => Levels("Upper arm", () =>
    {
        if (Jacket)
        {
            At(Vector3.Zero, look.Top).AddSphere(Vector3.Zero, 5.9f, 12, 6);
            Limb(0f, -Figure.UpperArmLength, 5.7f, 4.9f, look.Top, 12);
            Ellipsoid(new(0f, -10f, 0.4f), new(5.8f, 10f, 5.6f), default, look.Top, 10, 5);
        }
        else
        {
            At(Vector3.Zero, look.Top).AddSphere(Vector3.Zero, 5.6f, 12, 6);
            At(new(0f, -6f, 0f), look.Top).AddFrustum(Vector3.Zero, 6.1f, 5.6f, 12f, 12, false);
            At(new(0f, -12f, 0f), Darker(look.Top)).AddCylinder(Vector3.Zero, 6.15f, 1.4f, 12, false);
            Limb(-4f, -Figure.UpperArmLength, 4.6f, 3.8f, look.Skin, 10);
        }
    });

    public Mesh LowerArm(bool left) => Levels("Lower arm", () =>
    {
        if (Jacket)
        {
            At(Vector3.Zero, look.Top).AddSphere(Vector3.Zero, 4.9f, 12, 6);
            Limb(0f, -21f, 4.9f, 4.3f, look.Top, 12);
            At(new(0f, -22f, 0f), Darker(look.Top)).AddFrustum(Vector3.Zero, 4.6f, 4.4f, 3f, 12);
            Limb(-21f, -25.5f, 2.9f, 2.6f, look.Skin, 10);
        }
        else
        {
            At(Vector3.Zero, look.Skin).AddSphere(Vector3.Zero, 3.8f, 10, 5);
            Ellipsoid(new(0f, -7.5f, 0.2f), new(4.1f, 9f, 3.8f), default, look.Skin, 10, 5);
            Limb(0f, -25.5f, 3.8f, 2.6f, look.Skin, 10);
            if (left)
            {
                At(new(0f, -21.5f, 0f), Palette.Graphite).AddCylinder(Vector3.Zero, 3.2f, 2.2f, 12);
                At(new(0f, -21.5f, 2.9f), Palette.Trim).AddBox(Vector3.Zero, new(2.2f, 2.2f, 1.2f));
            }
        }
    });

    // A flat palm, the fingers in two pairs curling toward the palm side (the outer pair shorter), and a thumb along the front.
    public Mesh Hand(bool left) => Levels("Hand", () =>
    {
        var inward = left ? 1f : -1f;
        At(new(0f, -4.2f, 0.3f), look.Skin).AddRoundedBox(Vector3.Zero, new(3.4f, 8f, 7.6f), 1.5f);
        Piece(new(inward * 0.9f, -9.6f, 2.2f), new(0f, 0f, inward * 16f), look.Skin).AddRoundedBox(Vector3.Zero, new(2.6f, 6f, 3.5f), 1.2f, 1);
        Piece(new(inward * 0.8f, -9.1f, -1.5f), new(0f, 0f, inward * 18f), look.Skin).AddRoundedBox(Vector3.Zero, new(2.5f, 5f, 3.3f), 1.2f, 1);
        Piece(new(inward * 1.3f, -3.6f, 4.4f), new(-34f, 0f, inward * 10f), look.Skin).AddCapsule(Vector3.Zero, 1.4f, 6.4f, 8, 2);
    });

    public Mesh UpperLeg() => Levels("Upper leg", () =>
    {
        Limb(3f, -41f, 8.2f, 6.3f, look.Legs, 12);
        Ellipsoid(new(0f, -15f, 0.8f), new(8.1f, 17f, 8.4f), default, look.Legs, 12, 6);
    });

    // The knee's sphere hides the seam when the leg bends; the calf swells at the back; the hem falls over the shoe.
    public Mesh LowerLeg() => Levels("Lower leg", () =>
    {
        At(Vector3.Zero, look.Legs).AddSphere(Vector3.Zero, 6.3f, 12, 6);
        Limb(0f, -37f, 6.3f, 5.2f, look.Legs, 12);
        Ellipsoid(new(0f, -12f, -0.9f), new(6.1f, 11f, 6.4f), default, look.Legs, 10, 5);
        At(new(0f, -37f, 0f), Darker(look.Legs)).AddFrustum(Vector3.Zero, 5.9f, 5.3f, 3f, 12);
    });

    public Mesh Foot() => Levels("Foot", () =>
    {
        At(new(0f, -2.4f, 5f), look.Shoes).AddRoundedBox(Vector3.Zero, new(10f, 7.6f, 25f), 3.2f);
        At(new(0f, -6.2f, 5f), look.Soles).AddRoundedBox(Vector3.Zero, new(10.6f, 1.6f, 25.6f), 0.6f, 1);
    });

    private void AddHair()
    {
        var bun = look.HairStyle == HairStyle.Bun;
        Ellipsoid(new(0f, bun ? 12f : 12.5f, -1.2f), new(bun ? 9.5f : 9.3f, bun ? 11.4f : 11f, 10.4f), default, look.Hair, 16, 10);
        if (bun)
        {
            At(new(0f, 17.5f, -10.6f), look.Hair).AddSphere(Vector3.Zero, 4.8f, 12, 7);
            Piece(new(0f, 15.6f, -8.2f), new(62f, 0f, 0f), Palette.Accent).AddTorus(Vector3.Zero, 3.2f, 0.8f, 12, 6);
            Piece(new(-2.6f, 19.4f, 6.1f), new(-28f, 0f, -14f), look.Hair).AddRoundedBox(Vector3.Zero, new(11f, 2.6f, 4.6f), 1.2f);
        }
        else
        {
            Piece(new(0.8f, 20.6f, 5.8f), new(-20f, 0f, 6f), look.Hair).AddRoundedBox(Vector3.Zero, new(13.5f, 3.8f, 6.4f), 1.7f);
            Piece(new(-1.5f, 22.3f, 2.4f), new(-8f, 0f, -4f), look.Hair).AddRoundedBox(Vector3.Zero, new(12f, 3.2f, 7f), 1.5f);
        }
    }

    /// <summary>Builds a part twice with the same topology, the second time as its blend shape.</summary>
    private Mesh WithShape(string name, string shape, Action<bool> build)
    {
        Begin(head: true);
        build(false);
        var rest = _b.ToMesh(name);
        Begin(head: true);
        build(true);
        var moved = _b.ToMesh(name);
        var deltas = new Vector3[rest.Vertices.Length];
        for (var i = 0; i < deltas.Length; i++) deltas[i] = moved.Vertices[i] - rest.Vertices[i];
        rest.BlendShapes.Add(new BlendShape(shape, deltas));
        return rest;
    }

    // A part at full detail with, where it saves enough triangles, a coarse level for when the figure stands far off.
    private Mesh Levels(string name, Action build, bool head = false)
    {
        Begin(head);
        build();
        var mesh = _b.ToMesh(name);
        Begin(head, coarse: true);
        build();
        if (_b.IndexCount * 6 <= mesh.Indices.Length * 5)
        {
            mesh.Coarse = _b.ToMesh(name + " Coarse");
            mesh.CoarseError = _b.Error;
        }
        _b.Coarse = false;
        return mesh;
    }

    private void Begin(bool head = false, bool coarse = false)
    {
        _b.Clear();
        _b.Coarse = coarse;
        _scale = head ? Matrix4x4.CreateTranslation(0f, -HeadDrop, 0f) * Matrix4x4.CreateScale(scale * HeadSize) : Matrix4x4.CreateScale(scale);
    }

    private MeshBuilder At(Vector3 center, Color color)
    {
        _b.Transform = Matrix4x4.CreateTranslation(center) * _scale;
        _b.Color = color;
        return _b;
    }

    private MeshBuilder Piece(Vector3 center, Vector3 eulerDegrees, Color color)
    {
        _b.Transform = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(center) * _scale;
        _b.Color = color;
        return _b;
    }

    private void Ellipsoid(Vector3 center, Vector3 radii, Vector3 eulerDegrees, Color color, int segments, int rings)
    {
        _b.Transform = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees)) * Matrix4x4.CreateTranslation(center) * _scale;
        _b.Color = color;
        _b.AddSphere(Vector3.Zero, 1f, segments, rings);
    }

    // An open tapered tube down the limb between two heights of its joint's space.
    private void Limb(float top, float bottom, float topRadius, float bottomRadius, Color color, int segments) =>
        At(new(0f, (top + bottom) * 0.5f, 0f), color).AddFrustum(Vector3.Zero, bottomRadius, topRadius, top - bottom, segments, false);

    private static Color Darker(Color c) => c * 0.8f;
}
