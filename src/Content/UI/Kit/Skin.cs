using Core.UI;
using Engine.UI;

namespace Content.UI;

/// <summary>The colours and measures of every screen. Units are pixels at 1280 by 720.</summary>
public static class Skin
{
    /// <summary>Spacing goes in multiples of this.</summary>
    public const float Step = 8;

    public const float SmallestText = 14;

    public static readonly Color Ink = Color.Hex(0x2E2438);
    public static readonly Color Muted = Color.Hex(0x75657A);
    public static readonly Color Paper = Color.Hex(0xFFF4DE);
    public static readonly Color CardFace = Color.Hex(0xF2E2C2);
    public static readonly Color Groove = Color.Hex(0xDCC7A0);
    public static readonly Color Plum = Color.Hex(0x4B3A66);
    public static readonly Color Good = Color.Hex(0x5FB65A);
    public static readonly Color Bad = Color.Hex(0xE2574C);
    public static readonly Color Coins = Color.Hex(0xF6BE3C);
    public static readonly Color Crystals = Color.Hex(0x55C8E8);
    public static readonly Color Video = Color.Hex(0x9B6BDF);
    public static readonly Color Disabled = Color.Hex(0xB5ACA0);
    public static readonly Color Dim = Ink.WithAlpha(0.6f);

    // Dark enough to be read on paper.
    public static readonly Color GoodText = Color.Hex(0x2F7D32);
    public static readonly Color BadText = Color.Hex(0xC0392B);

    /// <summary>What the style tags of prices and rewards stand for.</summary>
    public static readonly IReadOnlyDictionary<string, string> TextTags = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["Soft"] = "<sprite name=money_soft> ",
        ["MoneySoft"] = "<sprite name=money_soft>",
        ["Hard"] = "<sprite name=money_hard> ",
        ["Ads"] = "<sprite name=video> ",
        ["AdsBypass"] = "<sprite name=sparkle> ",
        ["Free"] = "<b>",
    };
}

/// <summary>The colours of a raised button, by what it does.</summary>
public static class Looks
{
    public static readonly ButtonColor.Colors Buy = Of(Skin.Good);
    public static readonly ButtonColor.Colors Danger = Of(Skin.Bad);
    public static readonly ButtonColor.Colors Plain = Of(Color.Hex(0x7E6AA6));
    public static readonly ButtonColor.Colors Gold = Of(Skin.Coins);
    public static readonly ButtonColor.Colors Crystal = Of(Skin.Crystals.Darker(0.08f));
    public static readonly ButtonColor.Colors Video = Of(Skin.Video);
    public static readonly ButtonColor.Colors Paper = new(Skin.Paper, Color.Hex(0xB9A17A), Color.White);
    public static readonly ButtonColor.Colors Disabled = Of(Skin.Disabled);

    private static ButtonColor.Colors Of(Color face) => new(face, Color.Lerp(face, Skin.Ink, 0.38f), Color.White);
}

/// <summary>How a text is set. Every text wraps, and shrinks towards <see cref="Skin.SmallestText"/> when it is short of room.</summary>
public sealed record TextStyle(float Size, Color Color, bool IsBold = false, Align Alignment = Align.Left, float Outline = 0)
{
    // On paper and cards.
    public static readonly TextStyle Heading = new(20, Skin.Ink, IsBold: true);
    public static readonly TextStyle Body = new(16, Skin.Ink);
    public static readonly TextStyle Strong = new(16, Skin.Ink, IsBold: true);
    public static readonly TextStyle Caption = new(14, Skin.Muted);
    public static readonly TextStyle Figure = new(28, Skin.Ink, IsBold: true);

    // On headers and pills.
    public static readonly TextStyle Title = new(24, Color.White, IsBold: true);
    public static readonly TextStyle Light = new(18, Color.White, IsBold: true);
    public static readonly TextStyle LightCaption = new(14, Skin.CardFace);

    // Outlined, to be read on any colour: buttons, bars and the scene itself.
    public static readonly TextStyle Outlined = new(18, Color.White, IsBold: true, Align.Center, Outline: 1.75f);
    public static readonly TextStyle OutlinedCaption = Outlined with { Size = 14, Outline = 1.5f };
}
