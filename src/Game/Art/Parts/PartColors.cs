using CircuitWorkshop.Gathering;
using Engine.Rendering;

namespace CircuitWorkshop.Art.Parts;

/// <summary>The colours of the electronic parts, shared by the board models and their pictures.</summary>
public static class PartColors
{
    /// <summary>Breadboard plastic.</summary>
    public static readonly Color BoardWhite = Color.FromHex("#F1F0EA");

    /// <summary>Shadowed floor of the breadboard's centre channel.</summary>
    public static readonly Color BoardChannel = Color.FromHex("#D3D2CA");

    /// <summary>Breadboard holes.</summary>
    public static readonly Color BoardHole = Color.FromHex("#3A3B40");

    /// <summary>Printed numbers and letters on the breadboard.</summary>
    public static readonly Color BoardPrint = Color.FromHex("#8E8E94");

    /// <summary>Positive rail stripe and sign.</summary>
    public static readonly Color RailRed = Color.FromHex("#D8342F");

    /// <summary>Negative rail stripe and sign.</summary>
    public static readonly Color RailBlue = Color.FromHex("#2D63C8");

    /// <summary>Bench supply case.</summary>
    public static readonly Color SupplyCase = Color.FromHex("#DAD6CD");

    /// <summary>Bench supply front panel.</summary>
    public static readonly Color SupplyPanel = Color.FromHex("#2A2E35");

    /// <summary>Printing on the dark supply panel.</summary>
    public static readonly Color PanelPrint = Color.FromHex("#C8CED8");

    /// <summary>Glass of the supply's voltage readout.</summary>
    public static readonly Color ReadoutGlass = Color.FromHex("#0C2416");

    /// <summary>Lit readout digits.</summary>
    public static readonly Color ReadoutGreen = Color.FromHex("#52FF80");

    /// <summary>The supply's push button.</summary>
    public static readonly Color ButtonRed = Color.FromHex("#E2332B");

    /// <summary>Positive binding post and red wires.</summary>
    public static readonly Color PostRed = Color.FromHex("#D22B2B");

    /// <summary>Negative binding post, chip bodies' darkest black and black wires.</summary>
    public static readonly Color PostBlack = Color.FromHex("#1E1F23");

    /// <summary>Rubber feet, knobs and bezels.</summary>
    public static readonly Color Rubber = Color.FromHex("#3A3D44");

    /// <summary>Pins, legs and tin-plated metal.</summary>
    public static readonly Color Metal = Color.FromHex("#C9CDD3");

    /// <summary>Darker steel for shadowed metal.</summary>
    public static readonly Color MetalDark = Color.FromHex("#8D929A");

    /// <summary>Gold-coloured metal of posts and pads.</summary>
    public static readonly Color Brass = Color.FromHex("#D1A94E");

    /// <summary>Epoxy of chips.</summary>
    public static readonly Color ChipBlack = Color.FromHex("#25262A");

    /// <summary>Printing on chips.</summary>
    public static readonly Color ChipPrint = Color.FromHex("#CFCFD2");

    /// <summary>Arduino Nano board.</summary>
    public static readonly Color NanoBlue = Color.FromHex("#1763A6");

    /// <summary>White silkscreen on boards.</summary>
    public static readonly Color Silkscreen = Color.FromHex("#F2F4F7");

    /// <summary>Display module board.</summary>
    public static readonly Color TftRed = Color.FromHex("#B5222C");

    /// <summary>An unlit screen.</summary>
    public static readonly Color ScreenBlack = Color.FromHex("#0B0C10");

    /// <summary>Potentiometer body.</summary>
    public static readonly Color PotBlue = Color.FromHex("#2F6FD1");

    /// <summary>DIP switch body.</summary>
    public static readonly Color DipRed = Color.FromHex("#D2312B");

    /// <summary>DIP switch levers.</summary>
    public static readonly Color LeverWhite = Color.FromHex("#F6F6F4");

    /// <summary>Seven-segment display housing.</summary>
    public static readonly Color SegmentHousing = Color.FromHex("#E9E7E1");

    /// <summary>Seven-segment display face.</summary>
    public static readonly Color SegmentFace = Color.FromHex("#17171A");

    /// <summary>A segment that is off: dim red behind the dark face.</summary>
    public static readonly Color SegmentOff = Color.FromHex("#4A2A2C");

    /// <summary>A lit red segment or LED.</summary>
    public static readonly Color GlowRed = new(1f, 0.12f, 0.08f);

    /// <summary>Red LED plastic.</summary>
    public static readonly Color LedRed = Color.FromHex("#8E1D17");

    /// <summary>Work mat.</summary>
    public static readonly Color MatGreen = Color.FromHex("#2E6A54");

    /// <summary>Grid lines of the work mat.</summary>
    public static readonly Color MatLine = Color.FromHex("#4E8B72");

    /// <summary>Every fifth grid line and the mat's printing.</summary>
    public static readonly Color MatLineStrong = Color.FromHex("#7DB39B");

    /// <summary>Jumper wire colours for signals, picked in turn.</summary>
    public static readonly Color[] WireColors =
    [
        Color.FromHex("#F2C230"), Color.FromHex("#2FA84F"), Color.FromHex("#2F7BE0"), Color.FromHex("#F07C22"),
        Color.FromHex("#8E4FD1"), Color.FromHex("#F4F4F4"), Color.FromHex("#8A5A3A"), Color.FromHex("#9AA1AB"),
    ];

    /// <summary>Red wire for the positive supply.</summary>
    public static readonly Color WireRed = Color.FromHex("#D9302C");

    /// <summary>Black wire for ground.</summary>
    public static readonly Color WireBlack = Color.FromHex("#26272B");
}
