using System.Numerics;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The moment a circuit passes its test: a bright flash over the board and confetti bursting out of it, with a chime,
/// gone in well under the two seconds before the reward and the messages, and under any panel that opens.
/// </summary>
public sealed class CompletionBurst : Behaviour
{
    /// <summary>Seconds the burst lasts.</summary>
    public const float Seconds = 1.4f;

    /// <summary>Seconds the flash lasts.</summary>
    public const float FlashSeconds = 0.5f;

    private const int Pieces = 28;
    private const float GoldenAngle = 137.508f;
    private static readonly Color[] Colors = [Theme.Primary, Theme.Accent, Theme.Secondary, Theme.Danger, Color.FromHex("#FFD23F")];

    /// <summary>The workshop controller, whose level says where the board is on screen.</summary>
    public GameManager? manager;

    private static readonly Color FlashColor = Color.FromHex("#FFF6C8");

    private Image? _flash;
    private readonly List<RectTransform> _pieces = new();
    private CanvasGroup? _fade;

    /// <summary>Builds the burst's layer over the stage, hidden until played.</summary>
    public static CompletionBurst Build(Transform canvas, GameManager manager)
    {
        var layer = UiBuilder.Rect(canvas, "Celebration").Stretched();
        UiLayers.Place(layer.GameObject, UiLayer.Stage);
        var burst = new CompletionBurst { manager = manager };
        burst._fade = layer.GameObject.AddComponent<CanvasGroup>();
        burst._fade.BlocksRaycasts = false;
        var flash = UiBuilder.Panel(layer.Transform, "Flash", FlashColor, 200).At(Anchors.TopLeft, Vector2.Zero, new Vector2(400, 400), Anchors.Center);
        flash.RaycastTarget = false;
        burst._flash = flash;
        for (var i = 0; i < Pieces; i++)
        {
            var piece = UiBuilder.Panel(layer.Transform, "Confetti", Colors[i % Colors.Length], 4).At(Anchors.TopLeft, Vector2.Zero, new Vector2(16, 28), Anchors.Center);
            piece.RaycastTarget = false;
            burst._pieces.Add(piece.RectTransform);
        }
        layer.GameObject.AddComponent(burst);
        layer.GameObject.SetActive(false);
        return burst;
    }

    /// <summary>Plays the burst from the board's middle on screen.</summary>
    public void Play()
    {
        if (_fade is null || _flash is null) return;
        GameObject.SetActive(true);
        SoundManager.controller?.MiniCompletion();
        var origin = Origin();
        _fade.Alpha = 1f;
        World.Tweens.Cancel(GameObject);
        World.Tweens.Value(GameObject, 1f, 0f, Seconds * 0.4f).SetDelay(Seconds * 0.6f).OnUpdate(a => _fade.Alpha = a).OnComplete(() => GameObject.SetActive(false));

        var flash = _flash;
        World.Tweens.Cancel(flash.GameObject);
        flash.RectTransform.CanvasPosition = origin;
        World.Tweens.Value(flash.GameObject, 0f, 1f, FlashSeconds).OnUpdate(t =>
        {
            // Swells fast and fades as it goes, a light going off over the board.
            flash.Transform.LocalScale = new Vector3(0.2f + 2f * (1f - (1f - t) * (1f - t)));
            flash.Color = FlashColor.WithAlpha(0.8f * (1f - t));
        });

        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            World.Tweens.Cancel(piece.GameObject);
            piece.CanvasPosition = origin;
            piece.Transform.LocalRotation = Quaternion.Identity;
            var angle = i * GoldenAngle * MathUtil.Deg2Rad;
            var reach = 260f + 220f * ((i * 7) % Pieces) / Pieces;
            var to = piece.Transform.LocalPosition + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            World.Tweens.MoveLocal(piece.GameObject, to, Seconds).SetEase(Ease.OutQuad);
            World.Tweens.RotateLocal(piece.GameObject, new Vector3(0f, 0f, (i % 2 == 0 ? 1f : -1f) * (240f + 20f * i)), Seconds);
        }
    }

    // The board's middle as the main camera shows it, or the middle of the canvas.
    private Vector2 Origin()
    {
        var canvas = RectTransform.Ensure(GameObject).Canvas;
        var size = canvas?.Size ?? new Vector2(1920, 1080);
        if (canvas is null || manager?.CurrLevel is not { ChildCount: > 0 } level || World.MainCamera is not { } camera) return size * 0.5f;
        var screen = camera.WorldToScreenPoint(level.GetChild(level.ChildCount - 1).Position);
        return screen.Z > 0f ? canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)) : size * 0.5f;
    }
}
