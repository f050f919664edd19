using System.Numerics;
using CircuitWorkshop.Art.Parts;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Meshes;
using Engine.Tweening;

namespace CircuitWorkshop.Workshop;

/// <summary>What a snap shows: the piece lands a touch large and settles to its size, and a bright frame round it flares out and fades.</summary>
internal static class SnapFeedback
{
    /// <summary>Seconds the piece takes to settle.</summary>
    public const float SettleSeconds = 0.2f;

    /// <summary>Seconds the frame takes to flare out and fade.</summary>
    public const float FlashSeconds = 0.4f;

    /// <summary>How much larger the piece lands than it is.</summary>
    public const float Landing = 1.15f;

    /// <summary>The name of the flaring frame, a root of the scene while it lasts.</summary>
    public const string FlashName = "SnapFlash";

    private const float Margin = 0.2f;
    private const float Spread = 0.6f;
    private const float Line = 0.18f;
    private const float MinSide = 1.2f;
    private static readonly Color Flash = Color.FromHex("#FFB000");

    /// <summary>Plays the settle on a piece just set on its target and the flash round it.</summary>
    public static void Play(Transform piece)
    {
        var world = piece.GameObject.World;
        var (min, max) = HeldPieceView.Footprint(piece);
        var size = piece.LocalScale;
        piece.LocalScale = size * Landing;
        world.Tweens.Scale(piece.GameObject, size, SettleSeconds).SetEase(Ease.OutQuad);

        var half = Vector2.Max((max - min) * 0.5f + new Vector2(Margin), new Vector2(MinSide * 0.5f));
        var centre = (min + max) * 0.5f;
        var flash = world.Create(FlashName);
        flash.Transform.Position = piece.Position + new Vector3(centre.X, 0.05f, centre.Y);
        var material = new Material("Snap Flash", Flash) { Unlit = true, Transparent = true };
        PartObjects.Render(flash, Frame(half), material)!.CastShadows = false;
        world.Tweens.Value(flash, 0f, 1f, FlashSeconds)
            .OnUpdate(t =>
            {
                // Out fast, fading late: the frame is brightest while it is still close round the piece.
                var grow = Spread * (1f - (1f - t) * (1f - t));
                flash.Transform.LocalScale = new Vector3(1f + grow / half.X, 1f, 1f + grow / half.Y);
                material.Color = Flash.WithAlpha(1f - t * t);
            })
            .OnComplete(() => world.Destroy(flash));
    }

    // A flat rectangular frame round the footprint, its line inside the half sizes.
    private static MeshBuilder Frame(Vector2 half)
    {
        var b = new MeshBuilder { Color = Color.White };
        b.AddBox(new Vector3(0f, 0f, half.Y - Line * 0.5f), new Vector3(half.X * 2f, 0.02f, Line));
        b.AddBox(new Vector3(0f, 0f, -half.Y + Line * 0.5f), new Vector3(half.X * 2f, 0.02f, Line));
        b.AddBox(new Vector3(half.X - Line * 0.5f, 0f, 0f), new Vector3(Line, 0.02f, half.Y * 2f - 2f * Line));
        b.AddBox(new Vector3(-half.X + Line * 0.5f, 0f, 0f), new Vector3(Line, 0.02f, half.Y * 2f - 2f * Line));
        return b;
    }
}
