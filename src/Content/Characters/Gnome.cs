using Engine.Rendering;
using Game.Data.Skins;
using Game.Data.Units;
using static Content.Models.Paints;

namespace Content.Characters;

/// <summary>A member of staff: one gnome in the outfit of the job.</summary>
internal sealed record Gnome(UnitId Unit, Outfit Outfit, Color Beard, Mesh Tool)
{
    /// <summary>A gnome whose outfit the player chooses.</summary>
    public Gnome(UnitId unit, UnitsGroup group, SkinId everyday, Color beard, Mesh tool)
        : this(unit, Outfits.BySkin[everyday], beard, tool) => SkinGroup = group;

    public static IReadOnlyList<Gnome> All { get; } =
    [
        new(Units.Keeper, Groups.Keepers, Skins.KeeperEveryday, Snow, Tools.Key),
        new(Units.Builder, Groups.Builders, Skins.BuilderEveryday, Bark, Tools.Hammer),
        new(Units.Chef, Groups.Chefs, Skins.ChefEveryday, Copper, Tools.Ladle),
        new(Units.Janitor, Groups.Janitors, Skins.JanitorEveryday, Stone.Lighter(0.4f), Tools.Broom),
        new(Units.Doctor, Outfits.Doctor, Stone, Tools.Syringe),
        new(Units.Engineer, Outfits.Engineer, Straw, Tools.Spanner),
        new(Units.Cinematographer, Outfits.Cinematographer, Snow, Tools.FilmReel),
        new(Units.Warden, Outfits.Warden, Copper, Tools.Truncheon),
        new(Units.FightPromoter, Outfits.FightPromoter, Iron, Tools.Megaphone),
    ];

    public UnitsGroup? SkinGroup { get; }

    /// <summary>As it goes into the scene, where the chosen skin supplies the hat and sleeves of those that have one.</summary>
    public Figure Figure => SkinGroup is null ? In(Outfit) : Outfit.Undressed(Unit.Name, Beard, Tool);

    public Figure In(Outfit outfit) => outfit.Dressed(Unit.Name, Beard, Tool);
}
