using System.Numerics;
using CircuitWorkshop.Circuits;
using CircuitWorkshop.Ui;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>
/// The close-up of the part under test: while the circuit is being tested (assembled and not yet delivered), a
/// second camera shows its display or LEDs large in a frame beside the board. The player can hide it and bring it back.
/// </summary>
public sealed class TestCloseUp : Behaviour
{
    /// <summary>The workshop controller, whose level and deliver button tell when testing runs.</summary>
    public GameManager? Manager;

    /// <summary>The orthographic camera that draws into the picture; off while the frame is hidden.</summary>
    public Camera? Camera;

    /// <summary>The frame with the picture and its hide button.</summary>
    public GameObject? Frame;

    /// <summary>The picture showing the camera's texture.</summary>
    public Image? Picture;

    /// <summary>The small button that brings a hidden close-up back.</summary>
    public GameObject? ShowButton;

    /// <summary>Frame sizes in canvas units for each shape; the picture fills all but the heading strip and a border.</summary>
    public static readonly Vector2 LandscapeFrame = new(760, 420), WideFrame = new(940, 300), PortraitFrame = new(436, 580);

    /// <summary>Height of the frame's heading strip, and its border, in canvas units.</summary>
    public const float HeadingStrip = 56f, Border = 12f;

    // The picture's texture takes the pixels the picture covers on screen, no more, as every pixel is drawn a second time.
    private const int MinPixels = 32, MaxPixels = 1024, ResizeSlack = 8;

    private const int DrawEvery = 2;

    private int _frames;
    private bool _looked;

    /// <summary>True once the player has hidden the close-up; it stays hidden until they show it again.</summary>
    public bool HiddenByPlayer { get; private set; }

    /// <summary>The part the close-up frames, once testing has begun; null before, or for a circuit without one.</summary>
    public TestFocus? Focus { get; private set; }

    /// <summary>Hides the close-up (its frame's button).</summary>
    public void Hide() => HiddenByPlayer = true;

    /// <summary>Shows the close-up again.</summary>
    public void Show() => HiddenByPlayer = false;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var testing = Manager is { assemblingCompleted: true, deleiverBtn.GameObject.ActiveInHierarchy: true };
        if (testing && !_looked) Look();
        var available = testing && Focus is not null;
        if (SetActive(Frame, available && !HiddenByPlayer) && Frame!.ActiveSelf) Toast.current?.Replace();
        SetActive(ShowButton, available && HiddenByPlayer);
        if (Camera is null) return;
        var shown = available && !HiddenByPlayer;
        // The picture keeps its last drawing between draws: 30 a second is the TFT's own rate and halves the cost of
        // drawing the scene a second time.
        _frames = shown ? _frames + 1 : 0;
        Camera.Enabled = shown && _frames % DrawEvery == 1 % DrawEvery;
        if (shown) FitTexture();
    }

    // A texture as large as the picture is on screen now; a new one only when the window changed its size.
    private void FitTexture()
    {
        if (Picture is null || Camera is null) return;
        var shown = Picture.RectTransform.GetScreenRect();
        var width = Math.Clamp((int)MathF.Round(shown.Width), MinPixels, MaxPixels);
        var height = Math.Clamp((int)MathF.Round(shown.Height), MinPixels, MaxPixels);
        if (Camera.TargetTexture is { } current && Math.Abs(current.Width - width) <= ResizeSlack && Math.Abs(current.Height - height) <= ResizeSlack) return;
        var texture = new RenderTexture("Close-up", width, height);
        Camera.TargetTexture = texture;
        Picture.Sprite = new Sprite(texture);
    }

    private void Look()
    {
        _looked = true;
        if (Manager?.CurrLevel?.GameObject.GetComponent<LevelParts>() is not { } parts || Camera is null) return;
        if (TestFocus.Of(parts) is not { } focus) return;
        Focus = focus;
        var frame = focus.Shape switch
        {
            CloseUpShape.Portrait => PortraitFrame,
            CloseUpShape.Wide => WideFrame,
            _ => LandscapeFrame,
        };
        var aspect = (frame.X - 2f * Border) / (frame.Y - HeadingStrip - Border);
        var framing = CloseUpFraming.Fit(focus.Points, focus.Forward, focus.Up, aspect);
        Camera.Transform.Position = framing.Position;
        Camera.Transform.Rotation = framing.Rotation;
        Camera.OrthographicSize = framing.OrthographicSize;
        Camera.NearClip = framing.NearClip;
        Camera.FarClip = framing.FarClip;
        if (Frame?.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = frame;
    }

    // True when the object changed.
    private static bool SetActive(GameObject? obj, bool active)
    {
        if (obj is null || obj.ActiveSelf == active) return false;
        obj.SetActive(active);
        return true;
    }
}
