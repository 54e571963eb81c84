/*
 * Builds the two places where a quest appears: the elements on the HUD, and the dialog in which a
 * reward is collected. Panel sets up a QuestsUI with the anchors between which elements travel,
 * and hands it the template whose BuildElement makes one quest as a button with two designs.
 * BuildArchive makes the dialog around a QuestArchiveModal. Both builders catch pieces of the tree
 * in variables through Ref and Keep while they put it together, so the component that is wired to
 * those pieces has to be created after them.
 */
using Common.UI;
using Core.Trade;
using Core.UI;
using Engine.Rendering;
using Engine.UI;
using Game.Data.Params;
using Game.UI.Quests;
using Orvelle.Feedback;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The quests on the HUD, and the window in which one is claimed.</summary>
public static class QuestScreens
{
    /// <summary>The name of the object under which the elements lie, each named after its quest's text.</summary>
    public const string PanelName = "Panel";

    private const float Width = 280;
    private const float Height = 76;

    /// <summary>The panel is this much larger than an element, so one step of an anchor moves an element by as much.</summary>
    private static readonly Vector2 AnchorStep = new(20, Height + Step);

    private static readonly Template<QuestUI> Element = new(BuildElement);

    public static Template Archive { get; } = new(BuildArchive);

    /// <summary>The quest in progress, over those that wait to be claimed. They come and go at the left edge of the screen.</summary>
    public static UiObject Panel()
    {
        // An anchor step of 1 covers 20 units across, so the distance is divided by 20. The result
        // puts an element 280 units and four Steps to the left of its resting place, which is past
        // its own width.
        var beyondEdge = -(Width + 4 * Step) / AnchorStep.X;
        // The place is 300 wide and 152 + Step high: room for two elements with a Step between
        // them. Intro shares its height with InProgress, and Outro with Complete, so an element
        // enters and leaves sideways and moves down only on completion. Changing the y of one
        // anchor of a pair would make that slide a slanted one.
        return new UiObject(PanelName).Sized(Width + AnchorStep.X, Height + AnchorStep.Y).Keep(out var place).With(new QuestsUI
        {
            QuestTemplate = Element,
            QuestViewsPlace = place,
            AnimationDuration = 0.6f,
            IntroAnchor = new Vector2(beyondEdge, 1),
            InProgressAnchor = Vector2.UnitY,
            CompleteAnchor = Vector2.Zero,
            OutroAnchor = new Vector2(beyondEdge, 0),
        });
    }

    private static UiObject BuildElement()
    {
        // The body hangs from the top left corner, so a change of its size leaves that corner in
        // place. The completion fill precedes the texts and the bar among the children, to lie
        // behind them.
        var body = new UiObject("Body") { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY }
            .On(Plum, radius: 14).Ref(out RoundedRect face).With(
                new UiClip(),
                Rounded(Ink, 14).Fill().With(Rounded(Good, 12).Fill(2), new UiGroup()).Ref(out UiGroup completeFill),
                Text("quest_claim", TextStyle.Outlined).Aligned(Align.Left).Ref(out LocalizeText title),
                Bar(Good, height: 18, Value(TextStyle.OutlinedCaption).Ref(out Label count)).Colored(Ink).Ref(out Slider bar),
                Value(TextStyle.Light with { Size = 32, Alignment = Align.Center }).Named("Reward").Ref(out Label reward),
                Disc(32, Icon("check", 20)).Pin(Align.Right, -1.5f * Step).Keep(out var mark));
        // Spans the width from 60 at the left to 12 at the right, and from 8 to 26 above the
        // bottom. Those 18 units match the height given to the bar, and the title's bottom at 29
        // leaves 3 between them.
        new RectGeometry(Vector2.Zero, Vector2.UnitX, new Vector2(60, 8), new Vector2(-12, 26)).Apply(bar.Ui);

        // A strip at the left edge, from 4 to 58 and as high as the body. The title and the bar
        // start at 60, so widening this means moving them too.
        var iconPlace = new RectGeometry(Vector2.Zero, Vector2.UnitY, new Vector2(4, 0), new Vector2(58, 0));
        // The root keeps 280 by 76 in both states, while the completed design asks for 224 by 56.
        // Among the ignored parameters, OfType drops the groups that have no count parameter.
        return new UiObject("Quest") { SizeDelta = new Vector2(Width, Height) }.With(
            body,
            new UiGroup().Keep(out var group),
            new ButtonPlus().Keep(out var button),
            new ButtonSink { Face = face },
            new ButtonSound { Click = UiSounds.Click },
            new QuestUI
            {
                BaseGroup = group,
                BaseUI = face,
                BaseButton = button,
                Title = title,
                CompleteTitleId = "quest_claim",
                Progress = bar,
                ProgressLabel = count,
                Icon = reward,
                WordyRewardIcon = "<sprite name=outfits>",
                CompleteBaseFill = completeFill,
                CompleteMark = mark,
                CompletionFillShape = Sprite.Icon("disc"),
                CompletionGradient = new Gradient((0.5f, Coins), (0.8f, Paper), (1, Good)),
                DesignInProgress = new(Width, Height, Good, Color.White, 16, TitlePlace(right: 12, bottom: 29), iconPlace),
                DesignWhenComplete = new(224, 56, Coins, Color.White, 20, TitlePlace(right: 48, bottom: 4), iconPlace),
                StackIndent = new Vector2(Step, -Step),

                // These lead nowhere, so a press should not promise anything.
                IgnorePreInteractableParamIds =
                    [Params.GuestsExits, Params.MoneyGeneration, .. Groups.All.Select(units => units.CountParamId).OfType<ParamId>()],
            },
            new AnalyticalQuestPanel());

        // Insets from the body's edges, so the title follows its size: 280 - 60 - 12 = 208 wide in
        // progress, 224 - 60 - 48 = 116 when complete. The wider right inset there makes room for
        // the check mark.
        static RectGeometry TitlePlace(float right, float bottom) =>
            new(Vector2.Zero, Vector2.One, new Vector2(60, bottom), new Vector2(-right, -4));
    }

    private static UiObject BuildArchive()
    {
        var window = Dialog(
            "quest_done_title",
            440,
            Stack(Sparkles(playAtOnce: true).Sized(240, 96), Icon("quest", 96)),
            Text("quest_done_title", TextStyle.Heading).Aligned(Align.Center).Ref(out LocalizeText description),
            Card(
                Text("quest_reward", TextStyle.Caption).Aligned(Align.Center),
                Centered(Picture(96, 96).Ref(out Image picture).Inactive()),
                Value(TextStyle.Figure).Aligned(Align.Center).Ref(out Label reward)).Gap(Step / 2),
            TextButton("quest_collect", Looks.Buy).Closes().Ref(out Button collect));
        // Collect also closes the window, so a click meant for something else would end the
        // congratulations at once.
        collect.IgnoresStrayClicks = true;

        window.Add(new AnalyticalQuestReward { ParamId = Params.MoneySoft, Money = new MoneyHard() });
        // The modal sits on the window's root, because LodgeInterface lists this template among
        // those that are opened by the type of their screen.
        var screen = window.Add(new QuestArchiveModal
        {
            QuestDescriptionLabel = description,
            QuestRewardLabel = reward,
            QuestRewardPicture = picture,
            NoRewardId = "quest_reward_none",
        });
        // Tested while the window is being built, not when the last quest is claimed. Without an
        // address neither the trigger nor the listener is added.
        if (FeedbackController.HasAnyAddress)
            screen.OnLastQuest.AddListener(window.Add(new FeedbackTrigger()).ShowReviewCustom);

        return window;
    }
}
