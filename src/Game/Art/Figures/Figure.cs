using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Figures;

/// <summary>Builds articulated low-poly people and puts them into still poses.</summary>
public static class Figure
{
    /// <summary>Height of the model before scaling, from the soles to the top of the hair.</summary>
    public const float ModelHeight = 174f;

    /// <summary>Height of the work surface that <see cref="PoseSeated"/> rests the hands on by default.</summary>
    public const float DefaultDeskHeight = 74f;

    // Modelled joint offsets from each parent, at the model height.
    private const float HipsHeight = 93f;
    private const float SeatedHipsHeight = 56.3f;
    private const float SeatTop = 44f;
    internal const float UpperArmLength = 28f;
    private const float ForearmRadius = 4.7f;

    /// <summary>Builds a figure as a tree of named joints under a parent, standing at rest.</summary>
    public static FigureRig Build(Transform parent, string name, FigureLook look)
    {
        var s = look.Height / ModelHeight;
        var parts = new FigureParts(look, s);
        var material = new Material(name, Color.White) { Specular = 0.12f };
        var root = new GameObject(name, parent).Transform;

        Transform Joint(string joint, Transform above, Vector3 offset, Mesh? mesh)
        {
            var obj = new GameObject(joint, above);
            obj.Transform.LocalPosition = offset * s;
            if (mesh is not null) Attach(obj, mesh, material);
            return obj.Transform;
        }

        var hips = Joint("Hips", root, new(0f, HipsHeight, 0f), parts.Pelvis());
        var spine = Joint("Spine", hips, new(0f, 9f, 0f), parts.Abdomen());
        var chest = Joint("Chest", spine, new(0f, 17f, 0f), parts.Torso());
        var neck = Joint("Neck", chest, new(0f, 25f, 0f), parts.Neck());
        var head = Joint("Head", neck, new(0f, 4f, 0f), parts.Head());
        var mouth = Attach(new GameObject("Mouth", head), parts.Mouth(), material);
        var eyes = Attach(new GameObject("Eyes", head), parts.Eyes(), material);
        var speech = new GameObject("Speech Point", head).Transform;
        speech.LocalPosition = new Vector3(0f, 42f, 0f) * s;

        var shoulderL = Joint("ShoulderL", chest, new(-8f, 20f, -0.5f), null);
        var upperArmL = Joint("UpperArmL", shoulderL, new(-11.5f, 0f, 0f), parts.UpperArm());
        var lowerArmL = Joint("LowerArmL", upperArmL, new(0f, -UpperArmLength, 0f), parts.LowerArm(left: true));
        var handL = Joint("HandL", lowerArmL, new(0f, -25f, 0f), parts.Hand(left: true));
        var shoulderR = Joint("ShoulderR", chest, new(8f, 20f, -0.5f), null);
        var upperArmR = Joint("UpperArmR", shoulderR, new(11.5f, 0f, 0f), parts.UpperArm());
        var lowerArmR = Joint("LowerArmR", upperArmR, new(0f, -UpperArmLength, 0f), parts.LowerArm(left: false));
        var handR = Joint("HandR", lowerArmR, new(0f, -25f, 0f), parts.Hand(left: false));
        var carry = new GameObject("Carry Point", handR).Transform;
        carry.LocalPosition = new Vector3(0f, -5.5f, 0.5f) * s;

        var upperLegL = Joint("UpperLegL", hips, new(-9.5f, -5f, 0f), parts.UpperLeg());
        var lowerLegL = Joint("LowerLegL", upperLegL, new(0f, -41f, 0f), parts.LowerLeg());
        var footL = Joint("FootL", lowerLegL, new(0f, -40f, 0f), parts.Foot());
        var upperLegR = Joint("UpperLegR", hips, new(9.5f, -5f, 0f), parts.UpperLeg());
        var lowerLegR = Joint("LowerLegR", upperLegR, new(0f, -41f, 0f), parts.LowerLeg());
        var footR = Joint("FootR", lowerLegR, new(0f, -40f, 0f), parts.Foot());

        return new FigureRig
        {
            Root = root,
            Scale = s,
            Hips = hips,
            Spine = spine,
            Chest = chest,
            Neck = neck,
            Head = head,
            ShoulderL = shoulderL,
            UpperArmL = upperArmL,
            LowerArmL = lowerArmL,
            HandL = handL,
            ShoulderR = shoulderR,
            UpperArmR = upperArmR,
            LowerArmR = lowerArmR,
            HandR = handR,
            UpperLegL = upperLegL,
            LowerLegL = lowerLegL,
            FootL = footL,
            UpperLegR = upperLegR,
            LowerLegR = lowerLegR,
            FootR = footR,
            CarryPoint = carry,
            SpeechPoint = speech,
            Mouth = mouth,
            Eyes = eyes,
        };
    }

    /// <summary>Height of a chair seat that fits a figure of these looks in <see cref="PoseSeated"/>.</summary>
    public static float SeatHeight(FigureLook look) => SeatTop * look.Height / ModelHeight;

    /// <summary>Every joint back at rest: standing straight, arms hanging.</summary>
    public static void Rest(FigureRig rig)
    {
        foreach (var joint in rig.Joints) joint.LocalRotation = Quaternion.Identity;
        rig.CarryPoint.LocalRotation = Quaternion.Identity;
        rig.Hips.LocalPosition = new Vector3(0f, HipsHeight * rig.Scale, 0f);
    }

    /// <summary>A relaxed stand: arms a little away from the body, elbows soft, toes turned out.</summary>
    public static void PoseStanding(FigureRig rig)
    {
        Rest(rig);
        for (var side = -1; side <= 1; side += 2)
        {
            var left = side < 0;
            Arm(rig, left).Upper.LocalRotation = Bend(0f, swing: side * 8f);
            Arm(rig, left).Lower.LocalRotation = Bend(-10f);
            Arm(rig, left).Hand.LocalRotation = Bend(-6f);
            (left ? rig.FootL : rig.FootR).LocalRotation = Bend(0f, yaw: side * 6f);
        }
        // Whatever hangs from the hand hangs plumb, not tilted with the arm.
        rig.CarryPoint.LocalRotation = Quaternion.Inverse(
            Quaternion.Concatenate(rig.HandR.LocalRotation, Quaternion.Concatenate(rig.LowerArmR.LocalRotation, rig.UpperArmR.LocalRotation)));
    }

    /// <summary>Sitting upright on a chair of <see cref="SeatHeight"/>, knees bent, forearms and hands resting on a desk in front.</summary>
    public static void PoseSeated(FigureRig rig, float deskHeight = DefaultDeskHeight)
    {
        Rest(rig);
        rig.Hips.LocalPosition = new Vector3(0f, SeatedHipsHeight * rig.Scale, 0f);
        rig.Spine.LocalRotation = Bend(5f);
        rig.Chest.LocalRotation = Bend(3f);
        rig.Neck.LocalRotation = Bend(-3f);
        rig.Head.LocalRotation = Bend(-7f);
        for (var side = -1; side <= 1; side += 2)
        {
            var left = side < 0;
            (left ? rig.UpperLegL : rig.UpperLegR).LocalRotation = Bend(-84f, yaw: side * 5f);
            (left ? rig.LowerLegL : rig.LowerLegR).LocalRotation = Bend(84f);
        }
        // Drop the elbows until the forearms lie level on the desk, then turn the palms down.
        var shoulder = rig.Root.InverseTransformPoint(rig.UpperArmR.Position);
        var forearmHeight = deskHeight + (ForearmRadius + 0.4f) * rig.Scale;
        var drop = Math.Clamp((shoulder.Y - forearmHeight) / (UpperArmLength * rig.Scale), 0f, 1f);
        var reach = MathF.Acos(drop) * MathUtil.Rad2Deg;
        for (var side = -1; side <= 1; side += 2)
        {
            var arm = Arm(rig, side < 0);
            arm.Upper.LocalRotation = Bend(-(reach + TrunkLean), yaw: -side * 9f);
            arm.Lower.LocalRotation = Bend(reach - 90f, twist: -side * 90f);
            arm.Hand.LocalRotation = Bend(4f);
        }
    }

    // The spine and chest bends lean the chest forward, which swings hanging arms back by as much.
    private const float TrunkLean = 8f;

    /// <summary>A joint rotation: a twist about the limb, a sideways swing, a bend forward or back, then a turn about the vertical.</summary>
    /// <remarks>For a limb hanging down, a negative bend swings it forward; a positive swing moves it toward +X.</remarks>
    private static Quaternion Bend(float bend, float twist = 0f, float swing = 0f, float yaw = 0f)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, twist * MathUtil.Deg2Rad);
        q = Quaternion.Concatenate(q, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, swing * MathUtil.Deg2Rad));
        q = Quaternion.Concatenate(q, Quaternion.CreateFromAxisAngle(Vector3.UnitX, bend * MathUtil.Deg2Rad));
        return Quaternion.Concatenate(q, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
    }

    private static (Transform Upper, Transform Lower, Transform Hand) Arm(FigureRig rig, bool left) =>
        left ? (rig.UpperArmL, rig.LowerArmL, rig.HandL) : (rig.UpperArmR, rig.LowerArmR, rig.HandR);

    private static MeshRenderer Attach(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
