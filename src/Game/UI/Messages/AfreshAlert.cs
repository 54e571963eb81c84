using System.Globalization;
using Core.Ads;
using Core.Analytics.Data;
using Core.RemoteConfig;
using Game.Data.Bonuses;
using Game.Data.Skins;
using Game.Data.Tutorial;
using Game.Data.Units.Profiles;
using Orvelle.Persistence;

namespace Game.UI.Messages;

/// <summary>
/// Tells, for the rest of this run and whichever lodge is played, of every part of the progress whose save could not be read and that
/// began anew: each lodge by name, each other kind in words of its own, and where the damaged files are kept, so that a loss is never
/// taken for a fresh start. Once they have been saved afresh, a later run has nothing to tell.
/// </summary>
public sealed class AfreshAlert : Component
{
    [Inject] private Storage storage = null!;

    public required SceneObject Body { get; init; }

    /// <summary>Says it, with the sentences on what began anew and the folder as its arguments.</summary>
    public required LocalizeText Text { get; init; }

    /// <summary>The sentence for each slot that is not a lodge's, in the order in which they are told.</summary>
    public static IReadOnlyList<(Type Slot, string Text)> Kinds { get; } =
    [
        (typeof(LocationsSlot), "hud_afresh_locations"),
        (typeof(TradeSlot), "hud_afresh_trade"),
        (typeof(BonusesSlot), "hud_afresh_bonuses"),
        (typeof(SkinsSlot), "hud_afresh_skins"),
        (typeof(ProfilesSlot), "hud_afresh_profiles"),
        (typeof(UnitsSlot), "hud_afresh_units"),
        (typeof(TutorialSlot), "hud_afresh_tutorial"),
        (typeof(TimeSlot), "hud_afresh_time"),
        (typeof(AdsSlot), "hud_afresh_ads"),
        (typeof(AnalyticsSlot), "hud_afresh_analytics"),
        (typeof(RemoteBalanceSlot), "hud_afresh_remote"),
    ];

    private static string SavesFolder =>
        World.Current.Host.Data is DiskFileSystem disk ? Path.GetFullPath(disk.Root) : Localizator.Get("hud_saves_folder");

    protected override void OnStart()
    {
        var told = Sentences(storage.State?.StartedAfresh ?? []);
        Body.IsActive = told.Count > 0;
        Text.Arguments = [string.Join(' ', told), SavesFolder];
    }

    /// <summary>A lodge whose own slot began anew is told once, whether or not its clock did too.</summary>
    private static List<string> Sentences(IReadOnlyCollection<string> afresh)
    {
        List<string> told = [];
        foreach (var location in LocationIds.All)
        {
            var name = Localizator.Get(location.ToLocalizationId());
            if (afresh.Contains(location.Name))
                told.Add(string.Format(CultureInfo.CurrentCulture, Localizator.Get("hud_afresh_location"), name));
            else if (afresh.Contains(LocationTimeSlot.NameOf(location)))
                told.Add(string.Format(CultureInfo.CurrentCulture, Localizator.Get("hud_afresh_location_time"), name));
        }

        foreach (var (slot, text) in Kinds)
        {
            if (afresh.Contains(NameUtility.UnifyType(slot)))
                told.Add(Localizator.Get(text));
        }

        return told;
    }
}
