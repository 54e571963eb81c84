/*
 * Follows a timed event from its tile on the HUD: the countdown, the trip to the party and back,
 * its end, and the layout of the HUD's notes. MoveClockTo advances the game to the party's dates
 * and Journey clicks the tile and returns the location reached. The tile and the schedule are
 * looked up anew on each use, because travelling and relaunching replace what was there. The tests
 * that visit the party therefore move the clock to its start before calling Journey.
 */
using Content;
using Engine.UI;
using Core.Time;
using Game.Controller.RealEvents;
using Game.Data.Locations;
using Game.UI.RealEvents;
using Orvelle.Localization;
using Testing;

namespace Game.Tests.Screens;

public sealed class EventScreenTests : PointerTests
{
    /// <summary>
    /// Null when the scene shows no tile, which the tests use as the sign that the event is not on
    /// offer.
    /// </summary>
    private static RealEventView? Tile => Scenes.Find<RealEventView>();

    private IScheduleController Party => Game.Get<RealEventsController>().AllEvents[RealEvents.GardenParty].Schedule;

    [Fact]
    public void The_tile_announces_the_party_takes_the_player_there_and_back_to_the_lodge_played_last()
    {
        // Makes FrostfangPeak the lodge played last, so that the way back can be told from a
        // return to MossyHollow.
        Game.Travel(Locations.FrostfangPeak);
        CloseAll();
        Assert.StartsWith("Starts in 1h 59min", Tile!.Timer.Text);
        Assert.False(Player.CanClick(Tile.TravelButton.SceneObject));

        MoveClockTo(Party.StartDate);
        // The time left is already below a round number of days, because MoveClockTo runs the game
        // a little past the start.
        Assert.Equal(("Ends in 9d 23h", true), (Tile.Timer.Text, Tile.Badge.IsActive));
        // One trip clicks the title and the other the button, so both ways of using the tile are
        // covered.
        Assert.Equal(Locations.MidnightGarden, Journey(byTheTile: true));
        Assert.Equal(("Go home", "9d 23h"), (Tile.Title.Text, Tile.Timer.Text));
        // The same tile leads home from the party, to the lodge visited before it and not to the
        // first one.
        Assert.Equal(Locations.FrostfangPeak, Journey());
        Assert.False(Tile.Badge.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_outstays_the_party_can_only_go_home(bool isAway)
    {
        MoveClockTo(Party.StartDate);
        Journey();

        // The party ends either while the game is closed, with 11 days away reaching past its end,
        // or before the player's eyes.
        if (isAway)
            Game.Relaunch(away: TimeSpan.FromDays(11));
        else
            MoveClockTo(Party.EndDate);

        Game.Run(1);
        // Escape is pressed three times with a pause after each, to show that the closing notice
        // cannot be dismissed that way.
        for (var i = 0; i < 3; i++, Game.Run(0.8))
            Player.Press(Key.Escape);

        Window<RealEventEndedModal>();
        Player.Click(Top.SelfAndDescendants().First(part => part.Name == "return"));
        Game.Run(2);
        // No lodge was visited in between, so home is MossyHollow, and the tile is gone with the
        // party.
        Assert.Equal((Locations.MossyHollow, null), (Game.Location.Info.Id, Tile));
    }

    [Fact]
    public void A_time_server_that_answers_late_does_not_end_a_running_party()
    {
        MoveClockTo(Party.StartDate);
        Journey();
        using var server = new LoopbackServer(_ => new(Status: 500));
        Game.Settings["unixTimeUrl"] = server.Url;
        // The relaunch happens while the time server fails, so the game has no confirmed time and
        // shows no tile, though the party is running.
        Game.Relaunch();
        Game.Run(1);
        Assert.Null(Tile);

        var now = new DateTimeOffset(Game.Now).ToUnixTimeSeconds();
        // The server now answers with the game's own current time, which lies within the party.
        // The tile has to return without the ended notice having come up.
        server.Answer = _ => new($"{now}");
        Game.RunUntil("the tile is back", () => Tile is not null);

        Assert.Null(Scenes.Find<RealEventEndedModal>());
        Game.TakeComplaints();
    }

    /// <summary>Every note of the HUD, grey or not, stands over its own control and clear of the other pills and their words.</summary>
    [Theory]
    [InlineData(Language.English, 1280, 720)]
    [InlineData(Language.English, 960, 540)]
    [InlineData(Language.German, 1280, 720)]
    [InlineData(Language.German, 960, 540)]
    public void No_note_of_the_HUD_covers_another_of_its_pills_or_words(Language language, int width, int height)
    {
        // Size and language are set before the game runs on, so that the HUD is laid out for both
        // before anything is measured.
        World.Current.Host.ScreenSize = new Vector2(width, height);
        Localizator.SetLanguage(language);
        Game.Run(1);
        CloseAll();
        Assert.NotNull(Tile);
        var hud = Top;
        // Only controls a player can see are tested: active, with an area, and with their centre
        // on the screen.
        var tips = hud.FindAllInChildren<Core.UI.ButtonToolTip>().FindAll(tip => tip.SceneObject.IsActiveInHierarchy
            && tip.SceneObject is UiObject { ScreenRect.IsEmpty: false } control && Screen.Area.Contains(control.ScreenRect.Center));
        // Guards against a filter that drops the tile, which would let the loop pass without
        // checking its note.
        Assert.Contains(tips, tip => tip.SceneObject == Tile!.Body!.SceneObject);
        var faults = new List<string>();
        foreach (var tip in tips)
        {
            var (control, note) = ((UiObject)tip.SceneObject, (UiObject)tip.ToolTip.SceneObject);
            tip.OnClick();
            Game.Run(1);
            // Collects visible HUD graphics under the note, leaving out hit areas, the control
            // itself with its parents and children, and the notes of all tips. An overlap counts
            // only above 16 units of area after clipping: 4 by 4 is tolerated, 5 by 4 is not.
            var covered = UiSystem.Current.Snapshot()
                .Where(placed => placed.Alpha > 0 && placed.Graphic is not HitArea && placed.Graphic.SceneObject.IsInside(hud)
                    && !placed.Graphic.SceneObject.IsInside(control) && !control.IsInside(placed.Graphic.SceneObject)
                    && !tips.Exists(other => placed.Graphic.SceneObject.IsInside(other.ToolTip.SceneObject))
                    && placed.Graphic.Ui.ScreenRect.Intersect(placed.Clip).Intersect(note.ScreenRect) is { IsEmpty: false } under
                    && under.Width * under.Height > 16)
                .Select(placed => placed.Graphic.SceneObject.Path).Distinct().ToList();
            if (covered.Count > 0)
                faults.Add($"{control.Path}'s note at {note.ScreenRect} covers {string.Join(", ", covered)}");
            // Both corners of the note must be on the screen, and the note must share some
            // horizontal extent with its control. Merely touching at an edge is not enough.
            if (!Screen.Area.Contains(note.ScreenRect.Min) || !Screen.Area.Contains(note.ScreenRect.Max)
                || note.ScreenRect.X >= control.ScreenRect.XMax || note.ScreenRect.XMax <= control.ScreenRect.X)
                faults.Add($"{control.Path}'s note at {note.ScreenRect} is not over it at {control.ScreenRect}, on screen");
            Game.Run(3);
        }

        // Faults are gathered over all tips first, so one failure names every note that is out of
        // place.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private void MoveClockTo(DateTime time)
    {
        Game.Advance((time - Game.Get<TimeController>().Now).TotalSeconds);
        // Lets the game react to the new time. The ended notice is then left open for the test to
        // examine, while any other windows are closed.
        Game.Run(2);
        if (Scenes.Find<RealEventEndedModal>() is null)
            CloseAll();
    }

    /// <param name="byTheTile">Clicks the tile's words rather than its arrow.</param>
    private LocationId Journey(bool byTheTile = false)
    {
        // Needs a tile in the scene. The location is read only after the trip has had time to
        // finish and the windows that met the player are closed.
        Player.Click(byTheTile ? Tile!.Title : Tile!.TravelButton);
        Game.Run(2);
        CloseAll();
        return Game.Location.Info.Id;
    }
}
