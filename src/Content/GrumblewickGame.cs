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
using Orvelle.Localization;
using Orvelle.Persistence;

namespace Content;

/// <summary>Where every host enters the game.</summary>
public static class GrumblewickGame
{
    private const string FirstSceneName = "Game";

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
        Scenes.Load(FirstSceneName);
    }

    /// <summary>What stays for the whole run. The loader adds the current lodge's scene to it.</summary>
    private static SceneObject FirstScene() => new SceneObject("Data").With(
        new DataScope { Infos = DesignAssets.Create(), Storage = new Storage() },
        new DisplayInitializer { Rate = DisplayInitializer.FrameRate.FPS_60 },
        new SceneObject("Controllers").With(
            new ControllerScope(),
            new SceneObject("Audio").With(new AudioController(), new FocusedApplicationAudioListener(),
                new MusicBox { Pieces = Music.Verses, PieceSeconds = Music.VerseSeconds, PauseSeconds = Music.VerseSeconds }),
            new SceneObject("Loader").With(new LocationLoader
            {
                LocationScopeTemplate = new(() => new SceneObject().With(new LocationScope())),
                FakeLoadingDuration = 0.25f,
            }.Keep(out var loader))),
        LoadingScreen.Build(loader));
}
