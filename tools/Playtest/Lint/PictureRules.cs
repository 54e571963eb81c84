/*
 * Checks that pictures are set and that icon files exist. Pictures collects pairs of an owner and
 * its picture from the game's loaded data, and Check turns each bad pair into one line. Check also
 * reports the unit kinds that have no template. Both only read, so the game has to be launched
 * beforehand but is not changed.
 */
using Content;
using Content.Headless;
using Engine.UI;
using Game.Data.Carts;
using Game.Data.Chests;
using Game.Data.Items;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.RealEvents;
using Game.Data.Schedule;
using Game.Data.Skins;
using Game.Data.Units;
using Game.Data.Units.Intents;
using Game.Data.Units.Profiles;

namespace Playtest.Lint;

/// <summary>Everything that a window can show must have a picture, and every icon its file.</summary>
internal static class PictureRules
{
    /// <summary>Icons that the rules themselves put into texts.</summary>
    private static readonly string[] NamedInTexts = ["time", "money_soft", "guests_exits", "guests_exits_dark"];

    public static IEnumerable<string> Check(HeadlessGame game)
    {
        // The owner serves only to name the culprit in the message.
        foreach (var (owner, picture) in Pictures(game))
        {
            // Only an IconSprite is looked up by its path; a sprite of another type passes as soon
            // as it is set.
            if (picture is null)
                yield return $"{owner} has no picture";
            else if (picture is IconSprite icon && !game.Content.Exists(icon.Path))
                yield return $"There is no {icon.Path}";
        }

        // A kind without templates has nothing to be shown with, which the pairs above would not
        // reveal, as they hold one avatar for a whole group.
        foreach (var kind in game.Get<UnitsInfo>().GroupInfos.SelectMany(group => group.Ids).Where(kind => kind.Templates.Count == 0))
            yield return $"{kind.Id} has no template";
    }

    /// <summary>
    /// A type of content is checked only if it has a row here, so a new one with pictures needs its
    /// own. The root module is left out and may lack an icon.
    /// </summary>
    private static IEnumerable<(object? Owner, Sprite? Picture)> Pictures(HeadlessGame game) =>
    [
        .. NamedInTexts.Select(name => (name, (Sprite?)Sprite.Icon(name))),
        .. game.Get<ParamsInfo>().Params.Select(info => (info.Id, info.Icon)),
        .. game.Get<ModulesInfo>().Common.Where(info => info.Id != Modules.Root).Select(info => (info.Id, info.Icon)),
        .. game.Get<UnitsInfo>().GroupInfos.Select(info => (info.Group, info.Avatar)),
        .. game.Get<LocationsInfo>().All.Select(info => (info.Id, info.Preview)),
        .. game.Get<ScheduleInfo>().Jobs.Select(info => (info.JobId, info.Icon)),
        .. game.Get<ItemsInfo>().Common.Select(info => (info.Id, info.Icon)),
        .. game.Get<CartsInfo>().Carts.Select(info => (info.Id, info.Icon)),
        .. game.Get<IntentsInfo>().Infos.Select(info => (info.Id, info.Icon)),
        .. game.Get<ProfilesInfo>().CommonProfileInfos.Select(info => (info.Id, info.Avatar)),
        .. game.Get<ProfilesInfo>().Traits.Select(info => (info.Id, info.Icon)),
        .. game.Get<SkinsInfo>().All.Select(info => (info.SkinId, info.Icon)),
        .. game.Get<ChestsInfo>().All.Select(info => (info.Id, info.ChestIcon)),
        .. game.Get<RealEventsInfo>().Infos.Select(info => (info.Id, info.Icon)),
    ];
}
