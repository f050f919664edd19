using Engine.Platform;
using Engine.Rendering;

namespace CircuitWorkshop.Ui;

/// <summary>The look every scene shares: palette, fonts, text sizes and corner radii, on the 1920x1080 reference canvas.</summary>
public static class Theme
{
    /// <summary>Reference canvas width.</summary>
    public const float CanvasWidth = 1920f;

    /// <summary>Reference canvas height.</summary>
    public const float CanvasHeight = 1080f;

    /// <summary>Warm cream of panel cards.</summary>
    public static readonly Color Surface = Color.FromHex("#FFF7EA");

    /// <summary>A slightly darker cream for rows and insets on a card.</summary>
    public static readonly Color SurfaceAlt = Color.FromHex("#F3E6D0");

    /// <summary>Deep ink blue of headers, bars and dark cards.</summary>
    public static readonly Color Ink = Color.FromHex("#22304A");

    /// <summary>Lighter ink for secondary dark surfaces.</summary>
    public static readonly Color InkSoft = Color.FromHex("#34476B");

    /// <summary>Dark text on light surfaces.</summary>
    public static readonly Color Text = Color.FromHex("#2A2A33");

    /// <summary>Muted text for captions.</summary>
    public static readonly Color TextMuted = Color.FromHex("#6B6575");

    /// <summary>Light text on dark surfaces.</summary>
    public static readonly Color TextLight = Color.FromHex("#FFFFFF");

    /// <summary>The brand accent: a warm solder orange.</summary>
    public static readonly Color Accent = Color.FromHex("#F28C28");

    /// <summary>Primary action green, like a lit LED.</summary>
    public static readonly Color Primary = Color.FromHex("#35B56A");

    /// <summary>Secondary action blue.</summary>
    public static readonly Color Secondary = Color.FromHex("#3C7DD9");

    /// <summary>Refusals and alerts.</summary>
    public static readonly Color Danger = Color.FromHex("#E0524A");

    public static readonly Color Coin = Color.FromHex("#F5C542");

    /// <summary>Greyed-out controls.</summary>
    public static readonly Color Disabled = Color.FromHex("#B9B4BE");

    /// <summary>Dim layer behind modal panels.</summary>
    public static readonly Color Overlay = new(0.05f, 0.06f, 0.1f, 0.6f);

    public const FontKind BodyFont = FontKind.Sans;

    /// <summary>Font of titles, headings and buttons.</summary>
    public const FontKind HeadingFont = FontKind.SansBold;

    public const FontKind CodeFont = FontKind.Mono;

    /// <summary>Size of the game title.</summary>
    public const float TitleSize = 104f;

    /// <summary>Size of panel headings.</summary>
    public const float HeadingSize = 64f;

    /// <summary>Size of button labels.</summary>
    public const float ButtonSize = 46f;

    public const float BodySize = 38f;

    /// <summary>Size of captions and small print.</summary>
    public const float SmallSize = 30f;

    /// <summary>Corner radius of cards and panels.</summary>
    public const float PanelRadius = 32f;

    /// <summary>Corner radius of buttons.</summary>
    public const float ButtonRadius = 24f;

    /// <summary>Standard button height.</summary>
    public const float ButtonHeight = 110f;

    /// <summary>Outer margin from the canvas edges.</summary>
    public const float Margin = 48f;
}
