using Content.Checks;
using Content.Publisher;
using Content.UI;
using Core.Audio;
using Core.Utils;
using Game.Controller;
using Game.Controller.Locations;
using Game.Data;
using Game.Data.Tables;
using Game.View.Locations;
using Orvelle;
using Orvelle.Helpers;
using Orvelle.Localization;
using Orvelle.Persistence;

namespace Content;

/// <summary>Where every host enters the game.</summary>
public static class GrumblewickGame
{
    private const string FirstSceneName = "Game";

    /// <summary>Real seconds that the consent flow may take before the rest of the game starts to load.</summary>
    private const double LongestConsentAhead = 0.5;

    /// <summary>The game in the current world has started, and a lodge is being played: its interface is up.</summary>
    public static bool IsPlaying =>
        Scenes.Find<ControllerScope>() is { IsBuilt: true } && Scenes.Find<LocationLoader>() is { IsLoading.Value: false };

    /// <summary>Starts the game in the current world; it goes on from there as the host runs frames.</summary>
    public static void Boot()
    {
        LocalizationTable.RegisterGeneral();
        DesignAssets.RegisterIds();
        PublisherSdk.RegisterAssets();
        foreach (var location in Locations.All)
            Scenes.Register(location.Name, LocationScenes.Of(location));

        TableChecks.Current.Find = () =>
            Scenes.Find<DataScope>() is { IsBuilt: true } data ? DesignRules.Check(new ScopeDesign(data.Scope)) : [];

        PublisherSdk.Plugin.Instantiate();
        Scenes.Register(FirstSceneName, new Template(FirstScene));
        RoutineHost.Run(LoadFirstSceneAsync);
    }

    /// <summary>
    /// The consent flow goes first, for it takes a few frames of its own and the publisher's plugin then holds the game back for a fixed
    /// time, in which the save and the tables load. A flow that waits for the player or for an answer from afar soon gets the loading
    /// screen behind it.
    /// </summary>
    private static async Routine LoadFirstSceneAsync(CancellationToken token)
    {
        var latest = FrameTime.RealTime + LongestConsentAhead;
        await Wait.Until(() => OrvelleLocator.UserPrivacyData.IsShown || FrameTime.RealTime >= latest, token);

        // The plugin hands its timers over in the frame after consent, before the long one that loads.
        await Wait.Frame(token);
        Scenes.Load(FirstSceneName);
    }

    /// <summary>What stays for the whole run. The loader adds the current lodge's scene to it.</summary>
    private static SceneObject FirstScene() => new SceneObject("Data").With(
        new DataScope { Infos = DesignAssets.Create(), Storage = new Storage() },
        new DisplayInitializer { Rate = DisplayInitializer.FrameRate.FPS_60 },
        new SceneObject("Controllers").With(
            new ControllerScope(),
            new SceneObject("Audio").With(
                new AudioController { GlobalSounds = [new(Music.Waltz)] }, new FocusedApplicationAudioListener()),
            new SceneObject("Loader").With(new LocationLoader
            {
                LocationScopeTemplate = new(() => new SceneObject().With(new LocationScope())),
                FakeLoadingDuration = 0.25f,
            }.Keep(out var loader))),
        LoadingScreen.Build(loader));
}
