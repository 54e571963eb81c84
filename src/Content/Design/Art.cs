using Content.Characters;
using Content.Lodges;
using Core;
using Engine.Animation;
using Engine.Audio;
using Engine.UI;
using Game.Data.Items;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.RewardRarity;
using Game.Data.Skins;
using Game.Data.Units;

namespace Content;

/// <summary>The one place where the design assets reach for models, clips, sounds and unit templates.</summary>
internal static class Art
{
    /// <summary>For the cards of a room or a piece of furniture.</summary>
    public static Sprite? PictureOf(ModuleId module) => LodgePictures.Of(module);

    /// <summary>For a lodge's card.</summary>
    public static Sprite PictureOf(LocationId location) => LodgePictures.Of(location);

    /// <summary>For a unit's cards and badges.</summary>
    public static Sprite PictureOf(UnitId unit) => Cast.Portraits[unit];

    /// <summary>A new unit gets one of these at random.</summary>
    public static IReadOnlyList<Template> TemplatesOf(UnitId unit) => Cast.Templates[unit];

    /// <summary>What a unit plays while it carries the item.</summary>
    public static AnimationClip CarryClipOf(ItemId item) => Props.CarryClipOf(item);

    /// <summary>A skin with its picture, body mesh and hat.</summary>
    public static SkinInfo Dress(SkinId skin, UnitsGroup group, RarityId rarity) => Cast.Dress(skin, group, rarity);

    /// <summary>Played with the toast of a guest who pays.</summary>
    public static AudioClip? CoinsSound => UiSounds.Takings;

    /// <summary>Played with the toast of a loss or a shortage.</summary>
    public static AudioClip? WarningSound => UiSounds.Warning;

    /// <summary>The drawing that goes with an id by name: job_food_delivery.svg for the job FoodDelivery.</summary>
    public static Sprite Icon(string family, string name) => Sprite.Icon($"{family}_{name.ToSnakeCase()}");
}
