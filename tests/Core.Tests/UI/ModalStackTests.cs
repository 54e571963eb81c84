/*
 * Tests a ModalsController that opens Plain as its first window and knows Shop and Bank by the
 * screens they carry. Show returns a window at once, but it joins the stack only on the next step
 * of the host. The constructor makes that step for the first window, so each test begins with a
 * stack of one.
 */
using Core.UI;
using Engine.UI;

namespace Core.Tests.UI;

public sealed class ModalStackTests : WorldTest
{
    private static readonly Template Plain = Window(() => []);
    /// <summary>
    /// Shop and Bank both carry Shared, which makes that screen ambiguous, and SlowExit keeps Shop
    /// on the stack for a while after it is hidden.
    /// </summary>
    private static readonly Template Shop = Window(() => [new ShopScreen(), new Shared(), new SlowExit()]);
    private static readonly Template Bank = Window(() => [new BankScreen(), new Shared()], isReusable: true);

    private readonly ModalsController<CanvasModal> modals;

    public ModalStackTests()
    {
        modals = Scope.CreateRoot(builder =>
        {
            builder.Instance(new ModalsInfo { InitialModal = Plain, Modals = [Shop, Bank] }.Loaded());
            builder.EntryPoint<ModalsController<CanvasModal>>();
        }).Resolve<ModalsController<CanvasModal>>();
        Host.Step();
    }

    [Fact]
    public void Windows_stack_as_they_start_and_hear_only_changes_of_cover()
    {
        var hud = Assert.Single(modals.Stack);
        List<bool> covered = [];
        // The first window hears true once although two windows come to lie above it, and false
        // only when the last of them has gone.
        hud.OnObscured.AddListener(covered.Add);

        var (second, third) = (modals.Show(new ModalInfo(Plain)), modals.Show(new ModalInfo(Plain)));
        Assert.Single(modals.Stack);
        Host.Step();
        Assert.Equal([1000, 1100, 1200], modals.Stack.Select(modal => modal.DrawOrder));

        second.Hide();
        Host.Step();
        // Draw orders go up by 100 from 1000, and a gap is closed: the third window moves from
        // 1200 to 1100.
        Assert.Equal(1100, third.DrawOrder);
        third.Hide();
        Host.Step();
        Assert.Equal([true, false], covered);
    }

    [Fact]
    public void Only_a_reusable_window_is_handed_out_again_and_only_a_new_one_runs_the_reactions()
    {
        var reactions = 0;
        modals.ListenShow<BankScreen>((_, _) => reactions++);
        modals.ListenShow<ShopScreen>(Once);
        var (bank, shop) = (modals.Show<BankScreen>(), modals.Show<ShopScreen>());
        Host.Step();

        Assert.Same(bank, modals.Show<BankScreen>());
        Assert.NotSame(shop, modals.Show<ShopScreen>());
        // The bank adds 1 and the shop 10. Showing the same bank again adds nothing, and the
        // second shop is new but Once has already forgotten itself, even though it did so in the
        // middle of its own call.
        Assert.Equal(11, reactions);

        void Once(IModal modal, ShopScreen screen)
        {
            reactions += 10;
            modals.ForgetShow<ShopScreen>(Once);
        }
    }

    [Fact]
    public void A_screen_that_two_windows_carry_or_that_the_window_lacks_is_an_error()
    {
        Assert.False(modals.TryShow<Shared>(out _));
        // The window opens although it lacks the requested screen, so the caller gets null while
        // the stack grows to 2.
        Assert.Null(modals.Show<BankScreen>(new ModalInfo(Shop)));
        Host.Step();

        Assert.Equal(2, modals.Stack.Count);
        Assert.Collection(
            Host.Errors, first =>
                Assert.StartsWith("Unknown modal with behaviour", first.Message), second => Assert.Contains("has no", second.Message));
    }

    [Fact]
    public void Arguments_are_injected_by_the_types_that_they_do_not_share()
    {
        // ArgumentNullException derives from ArgumentException, so both arguments have the latter
        // type and it is not registered for either. Only the derived type and DayOfWeek point to a
        // single argument.
        var (general, special) = (new ArgumentException(), new ArgumentNullException());
        Assert.True(modals.TryShow<ShopScreen, CanvasModal>(out var screen, out var window, general, special, DayOfWeek.Friday));

        Assert.Same(window, screen.Scope.Resolve<IModal>());
        Assert.Same(special, screen.Scope.Resolve<ArgumentNullException>());
        Assert.Equal(DayOfWeek.Friday, screen.Scope.Resolve<DayOfWeek>());
        Assert.False(screen.Scope.TryResolve(out ArgumentException? _));
    }

    [Fact]
    public void A_window_whose_argument_is_missing_does_not_stay_to_block_the_game()
    {
        // Injection fails inside Show, and the exception reaches the caller; the unfinished window
        // must not be left on the stack.
        Assert.Throws<ResolutionException>(() => modals.Show(new ModalInfo(Window(() => [new NeedsDay()]))));
        Host.Step();
        Assert.Single(modals.Stack);
    }

    [Fact]
    public void A_window_hides_once_and_goes_after_its_animation_on_game_time()
    {
        Assert.True(modals.TryShow<ShopScreen, CanvasModal>(out _, out var window));
        List<string> heard = [];
        window.ListenWillHide(() => heard.Add("will hide"));
        window.ListenHidden(() => heard.Add($"hidden, {modals.Stack.Count} left"));
        Host.Step();

        // A window that is not hideable ignores Hide entirely. Later the second of two calls is
        // ignored too, and the window stops taking input at the first.
        window.IsHideable = false;
        window.Hide();
        Assert.Empty(heard);
        window.IsHideable = true;
        window.Hide();
        window.Hide();
        Assert.False(window.IsInteractable);

        // The 2 s at a scale of 0 do not count towards the 0.5 s of the animation. After 0.45 s it
        // is still running, and after 0.55 s it is over. The window has left the stack before its
        // hidden listeners run.
        FrameTime.Scale = 0;
        Host.Run(2);
        FrameTime.Scale = 1;
        Host.Run(0.45);
        Assert.Equal(["will hide"], heard);
        Host.Run(0.1);
        Assert.Equal(["will hide", "hidden, 1 left"], heard);
    }

    /// <summary>
    /// The screens come from a function that runs inside the template, so each instance gets
    /// components of its own.
    /// </summary>
    private static Template Window(Func<Component[]> screens, bool isReusable = false) =>
        new(() => new UiObject().With(new CanvasModal { IsReusable = isReusable }, new UiLayer(), new UiGroup()).With(screens()));

    private sealed class ShopScreen : Component
    {
        [Inject] private Scope scope = null!;

        public Scope Scope => scope;
    }

    private sealed class BankScreen : Component;

    private sealed class Shared : Component;

    private sealed class NeedsDay : Component
    {
        [Inject]
        public void Init(DayOfWeek day) => SceneObject.Name = $"{day}";
    }

    private sealed class SlowExit : Component, IModalAnimationProvider
    {
        public float Hide() => 0.5f;
    }
}
