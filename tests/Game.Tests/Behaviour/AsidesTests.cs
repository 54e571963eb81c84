/*
 * Plays short scenes in a furnished and occupied house and checks what units show while they do
 * something other than their routine. The constructor fits out the house, checks guests in and
 * runs the game briefly, so that the tests find units already in the scene. They then wait for a
 * situation to arise, or bring it about through a controller or a param, and compare animation
 * clip, state name and position.
 */
using Content;
using Content.Characters;
using Content.Headless;
using Engine.Animation;
using Game.Controller.Units.Intents;
using Game.UI.Units.Intents;
using Game.View.Interaction;
using Game.View.Units;
using Game.View.Units.Interaction;

namespace Game.Tests.Behaviour;

public sealed class AsidesTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public AsidesTests()
    {
        FullHouse.FitOut(level: 1);
        FullHouse.CheckIn();
        game.Run(1);
    }

    private IEnumerable<UnitView> Units => game.Get<UnitsView>().UnitViews;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_guest_stops_to_act_out_a_wish_under_its_bubble_and_then_goes_on()
    {
        // The guest must still have more than 5 to walk, so that the wish catches it under way and
        // not already at the swing.
        static bool IsOffToSit(UnitView unit) => unit.CurrentUsable?.Entity.Id == Modules.YardSwing && unit.Agent.RemainingDistance > 5;
        game.RunUntil("a guest makes for the swing", () => Units.Any(IsOffToSit));
        var guest = Units.First(IsOffToSit);
        var stoppedAt = guest.SceneObject.Position;

        game.Get<IntentsController>().Wish(guest.Unit, Intents.Home);
        game.Run(1);
        Assert.Equal((Clips.Mope, "Musing"), (ClipOf(guest), StuckWatch.StateOf(guest)));
        // A guest that had walked on during the run would be further off than 0.2.
        Assert.InRange(Vector3.Distance(stoppedAt, guest.SceneObject.Position), 0, 0.2f);
        Assert.NotNull(Scenes.Find<IntentUI>());

        game.Run(4);
        Assert.NotEqual("Musing", StuckWatch.StateOf(guest));
    }

    [Fact]
    public void A_guest_who_turns_to_stone_keeps_the_pose_when_the_bubble_has_gone()
    {
        var guest = Units.First(unit => unit.IsContained(Groups.Guests));
        Assert.True(guest.Unit.TryGetParam(Params.Food, out var food));

        food.Value = 0;
        game.Run(1);
        Assert.Equal(Clips.Statue, ClipOf(guest));
        game.Run(5);

        // The clip is over by now, so the pose must come from the animator, which has to remain in
        // "Acting".
        Assert.Null(ClipOf(guest));
        Assert.Equal(("Petrified", "Acting"), (StuckWatch.StateOf(guest), guest.SceneObject.FindInChildren<Animator>()?.StateName()));
    }

    [Fact]
    public void Two_guests_who_meet_talk_to_each_other_and_part()
    {
        // Gives null unless the unit's action is an active interaction whose place belongs to
        // another unit; a unit at its own place has no partner by this measure.
        static UnitView? PartnerOf(UnitView unit) =>
            unit.ActionValue is UnitInteraction { IsActive.Value: true } talk && talk.Interactable.Entity != unit
                ? talk.Interactable.Entity
                : null;

        game.RunUntil("somebody talks", () => Units.Any(unit => PartnerOf(unit) is not null), 120);
        var speaker = Units.First(unit => PartnerOf(unit) is not null);
        game.Run(2);
        // The link must hold both ways: the partner's partner is the speaker.
        Assert.Same(speaker, PartnerOf(Assert.IsType<UnitView>(PartnerOf(speaker))));

        game.RunUntil("they part", () => PartnerOf(speaker) is null, 4);
    }

    [Fact]
    public void A_warden_walks_the_beat_and_stops_where_it_says()
    {
        List<SceneObject> visited = [];
        foreach (var warden in Units.Where(unit => unit.IsContained(Groups.Wardens)))
            warden.OnInteractPlaceFinish.AddListener(place => visited.Add(place.SceneObject));

        game.RunUntil("the beat has been walked", () => visited.Count == 3, 300);

        // Two stops belong to an ActionPath and the third lies outside one, in that order.
        Assert.Equal([true, true, false], visited.Select(place => place.FindInParents<ActionPath>() is not null));
    }

    private static AnimationClip? ClipOf(UnitView unit) =>
        unit.SceneObject.FindInChildren<UnitAnimatorController>()?.AnimationClip;
}
