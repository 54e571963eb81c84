/*
 * Builds the tile that stands for one piece of furniture: a toggle with a picture, a level chip,
 * an upgrade arrow and sparkles. The tile holds no logic of its own; it gives a ModuleToggle the
 * graphics to recolour and a table of styles, one set for the tile and one for the chip.
 */
using Core.UI;
using Engine.UI;
using Game.UI.Modules;
using static Content.UI.Skin;
using static Content.UI.UiKit;
using LevelStyle = Game.UI.Modules.ModuleToggle.LevelStyle;
using ToggleStyle = Game.UI.Modules.ModuleToggle.ToggleStyle;

namespace Content.UI;

/// <summary>The tile of a piece of furniture in its room's window.</summary>
internal static class ModuleTile
{
    /// <summary>
    /// The name in braces is a localization key, and {0} is left for the number of the level.
    /// </summary>
    private const string Level = "{room_level} {0}";
    /// <summary>
    /// Has no {0}, as a piece that is not there yet has no level to show.
    /// </summary>
    private const string Missing = "{room_buy}";

    public static Template Template { get; } = new(Build);

    private static UiObject Build()
    {
        var faded = Color.White.WithAlpha(0.45f);
        // The face is inset by 3, so the border is really the ground showing as a rim around it.
        // Inside the padding, 82 by 102 leaves 70 by 90: the picture takes 66 and the gap 2, which
        // leaves 22 for the chip. A toggle style lists the colours of icon, face and border, then
        // an optional object that belongs to the state: the arrow goes with the two upgradable
        // styles, the sparkles with the highlighted one. A new state needs its own entry here, or
        // it has no look.
        return Column(
                Rounded(CardFace, 10).Fill(3).Ref(out Graphic face),
                Centered(Picture(66, 66).Ref(out Image icon)),
                Chip(Plum, Value(TextStyle.OutlinedCaption).Ref(out Label level)).Pad((2, 2)).Ref(out Graphic levelFace),
                Icon("arrow_up", 26).Pin(Align.TopRight, -2, -2).Keep(out var arrow),
                Sparkles(playAtOnce: true).Fill().Keep(out var sparkles))
            .Gap(2).Pad(6).Sized(82, 102).On(Groove).Ref(out Graphic border).With(
                new TogglePlus(),
                new ButtonSink { Face = face },
                new ToggleSound { OnSound = UiSounds.Click },
                new ModuleToggle
                {
                    Icon = icon,
                    Face = face,
                    Border = border,
                    Unowned = new ToggleStyle(faded, Paper, Groove),
                    Normal = new ToggleStyle(Color.White, CardFace, Groove),
                    NormalUpgradable = new ToggleStyle(Color.White, CardFace, Groove, arrow),
                    Selected = new ToggleStyle(Color.White, Color.White, Plum),
                    SelectedUpgradable = new ToggleStyle(Color.White, Color.White, Plum, arrow),
                    Highlighted = new ToggleStyle(Color.Clear, Color.Clear, Coins, sparkles),
                    LevelLabel = level,
                    LevelFace = levelFace,
                    Unavailable = new LevelStyle(Level, Color.White, Looks.Plain.Face),
                    UnavailableFirst = new LevelStyle(Missing, Color.White, Disabled),
                    UnavailableFirstSelected = new LevelStyle(Missing, Color.White, Muted),
                    AvailableFirst = new LevelStyle(Missing, Color.White, Good),
                    AvailableNext = new LevelStyle(Level, Color.White, Good),
                    MaxUpgrade = new LevelStyle("{room_level_max}", Color.White, Coins),
                }).Refusing();
    }
}
