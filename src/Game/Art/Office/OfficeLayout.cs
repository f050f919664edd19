using System.Numerics;
using CircuitWorkshop.Art.Figures;

namespace CircuitWorkshop.Art.Office;

/// <summary>Where the office's pieces stand, in centimetres: floor at y = 0, back wall at +Z, door in the left (-X) wall.</summary>
internal static class OfficeLayout
{
    public const float HalfWidth = 700f;
    public const float HalfDepth = 500f;
    public const float Height = 320f;
    public const float Wall = 14f;

    public const float WainscotTop = 96f;

    public const float DoorZ = 210f;
    public const float DoorWidth = 104f;
    public const float DoorHeight = 216f;

    public static readonly float[] WindowZ = [-190f, 190f];
    public const float WindowWidth = 200f;
    public const float WindowSill = 104f;
    public const float WindowTop = 254f;

    public static readonly float[] BeamZ = [-160f, 110f, 360f];
    public const float BeamDepth = 20f;
    public const float BeamBottom = 298f;

    // Reception desk: the long axis along X, the client side toward -Z.
    public const float DeskHalfWidth = 150f;
    public const float DeskFront = 80f;
    public const float DeskBack = 158f;
    public const float WorkTop = Figures.Figure.DefaultDeskHeight;
    public const float CounterFront = 62f;
    public const float CounterBack = 106f;
    public const float CounterTop = 98f;

    /// <summary>The way the sun's light travels: in through the right-hand windows, down and a little toward the back.</summary>
    public static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(-0.6f, -0.75f, 0.28f));

    public static readonly Vector3 Chair = new(15f, 0f, 178f);

    /// <summary>The chair and the receptionist turn a little from the room toward where the client stands.</summary>
    public const float ChairYaw = 192f;
}
