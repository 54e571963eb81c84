/*
 * Builds the templates, portraits and skins of the characters from their figures. Units fall into
 * three kinds, tested in this order: staff, found among the gnomes; guests, found in the table of
 * looks; and everyone else, who is drawn as an aunt. Templates and portraits are made for every
 * unit when the class is first used, while Dress makes a skin on request. ModelOf holds what all
 * models share and GuestModelOf adds what only guests need.
 */
using Content.Behaviour;
using Content.Kit;
using Engine.Rendering;
using Engine.UI;
using Game.Data.RewardRarity;
using Game.Data.Skins;
using Game.Data.Units;
using Orvelle.FSM.Behaviours;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>Turns the figures into what the game uses: unit templates, skins and portraits.</summary>
public static class Cast
{
    /// <summary>The first look of each kind sits for its portrait.</summary>
    private static readonly Dictionary<UnitId, Figure[]> Guests = new()
    {
        [Units.Troll] = [.. new[] { Copper, Bark, Brick }.Select(Monsters.Troll)],
        [Units.Vampire] = [.. new[] { Red, Violet }.Select(Monsters.Vampire)],
        [Units.Ghost] = [.. new[] { Violet, Red, Gold }.Select(Monsters.Ghost)],
        [Units.Yeti] = [.. new[] { Red, Gold, Leaf }.Select(Monsters.Yeti)],
        [Units.Blob] = [.. new[] { Color.Hex(0xF27CC4), Color.Hex(0xB6E63E), Color.Hex(0xFFB03C) }.Select(Monsters.Blob)],
        [Units.Imp] = [.. new[] { Gold, Teal, Plum }.Select(Monsters.Imp)],
        [Units.Banshee] = [RareMonsters.Banshee()],
        [Units.Mummy] = [RareMonsters.Mummy()],
        [Units.Dragon] = [RareMonsters.Dragon()],
    };

    private static readonly Figure[] Aunts = [.. new[] { Pink, Water }.Select(Callers.Aunt)];

    /// <summary>
    /// Static initialisers run from top to bottom, so this and Portraits must stay below Guests and
    /// Aunts, which would still be null if read earlier.
    /// </summary>
    public static IReadOnlyDictionary<UnitId, Template[]> Templates { get; } = Units.All.ToDictionary(unit => unit, TemplatesOf);

    public static IReadOnlyDictionary<UnitId, Sprite> Portraits { get; } =
        Units.All.ToDictionary(unit => unit, unit => Portrait(unit.Name, Sitter(unit)));

    /// <summary>Those who come in several looks; the others are rare, and a surprise.</summary>
    public static IEnumerable<UnitId> RegularGuests => Guests.Where(kind => kind.Value.Length > 1).Select(kind => kind.Key);

    public static UnitModel Undertaker { get; } = ModelOf(Callers.Undertaker());

    /// <summary>
    /// Throws if no gnome has the group or no outfit has the skin. The parts are made for that
    /// gnome's figure, and the icon shows the same gnome wearing them.
    /// </summary>
    public static SkinInfo Dress(SkinId skin, UnitsGroup group, RarityId rarity)
    {
        var (gnome, outfit) = (Gnome.All.First(gnome => gnome.SkinGroup == group), Outfits.BySkin[skin]);
        var (torso, elements) = outfit.SkinParts(gnome.Figure);
        var icon = Portrait(skin.Name, gnome.In(outfit));
        return new() { SkinId = skin, Group = group, RarityId = rarity, Icon = icon, RootMesh = torso, Elements = elements };
    }

    /// <summary>
    /// Null means the unit is not staff, which sends callers on to the guests and aunts.
    /// </summary>
    private static Gnome? StaffMember(UnitId unit) => Gnome.All.FirstOrDefault(gnome => gnome.Unit == unit);

    private static Figure Sitter(UnitId unit) =>
        StaffMember(unit) is { } gnome ? gnome.In(gnome.Outfit) : Guests.GetValueOrDefault(unit, Aunts)[0];

    /// <summary>
    /// Passes Bake itself, not its result, so the mesh is made when the sprite asks for it.
    /// </summary>
    private static Sprite Portrait(string name, Figure figure) => new MeshSprite($"portrait_{name}", figure.Bake) { Yaw = 198, Pitch = 12 };

    private static Template[] TemplatesOf(UnitId unit)
    {
        if (StaffMember(unit) is { } gnome)
            return [UnitKit.Staff(ModelOf(gnome.Figure), Mind, fights: unit == Units.Warden)];

        // One template per look: a troll gets three, a mummy one, and a unit missing from Guests
        // gets the two aunts.
        return Guests.TryGetValue(unit, out var looks)
            ? [.. looks.Select(figure => UnitKit.Guest(GuestModelOf(figure), Mind))]
            : [.. Aunts.Select(figure => UnitKit.Visitor(ModelOf(figure), Mind))];

        // Handed over as a factory, so each call makes a new MachineBehaviour and no two share
        // one.
        Component Mind() => new MachineBehaviour { GraphSource = Graphs.For(unit) };
    }

    private static UnitModel ModelOf(Figure figure) => ModelOf(figure, figure.Assemble());

    /// <summary>
    /// The height comes from the eye line: an aunt's eyes at 0.705 give 1.205.
    /// </summary>
    private static UnitModel ModelOf(Figure figure, Part skeleton) => new(new Template(skeleton.Build), figure.Gait)
    {
        // Leaves room for a hat.
        Height = figure.Eyes.At.Y + 0.5f,
        Props = Props.All,
        FightClip = Clips.Fight,
    };

    private static UnitModel GuestModelOf(Figure figure)
    {
        // Assembled once, so that the stone repaint is carved from the very skeleton the model is
        // built from.
        var skeleton = figure.Assemble();
        // Trait gaits are walking clips, so a guest with another gait gets none. The accessory
        // names must match the hidden head parts that Figure makes from the same UnitSkins
        // entries.
        return ModelOf(figure, skeleton) with
        {
            TraitGaits = figure.Gait == Gaits.OnFoot ? Gaits.ByTrait : [],
            Accessories = [(UnitSkins.Nightcap, UnitSkins.Nightcap.Name), (UnitSkins.Bandage, UnitSkins.Bandage.Name)],
            Thoughts =
            [
                (Intents.Petrify, Clips.Statue), (Intents.Distress, Clips.Despair), (Intents.Snack, Clips.RubBelly),
                (Intents.Home, Clips.Mope), (Intents.Grumble, Clips.Grumble),
            ],
            ChatClips = [Clips.Talk, Clips.Talk, Clips.Laugh],
            TraitChatClips = [(Traits.Grumbler, Clips.Grumble)],
            Repaints = [(UnitSkins.Stone, Statuary.Carve(skeleton))],
        };
    }
}
