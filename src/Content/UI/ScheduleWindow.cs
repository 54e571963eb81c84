/*
 * Builds the schedule dialog, its job rows and the clock pill that sits in the HUD. Each builder
 * catches its widgets in out variables and passes them to a component, ScheduleModal, JobUI or
 * ScheduleIndicator, that fills them; the texts given here only hold the place until then.
 */
using Engine.UI;
using Game.UI.Schedule;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The lodge's day: the clock in the HUD, and the timetable behind it.</summary>
public static class ScheduleWindow
{
    /// <summary>
    /// The dialog starts with an empty list. The modal receives that list together with a template
    /// made from Job, which is all it needs to add rows.
    /// </summary>
    public static Template Template { get; } = new(() => Dialog("schedule_title", 600, ScrollDown(Column().Keep(out var list)).Tall(520))
        .With(new ScheduleModal { JobTemplate = new(Job), JobsPlace = list }));

    /// <summary>
    /// Returns a finished object rather than a template, so each call makes another clock. The
    /// indicator gets the pill's own button, and the jobs in Jobs.Backstage are passed to it as
    /// hidden.
    /// </summary>
    public static UiObject HudClock() => Pill(
            Picture(36, 36, Sprite.Icon("schedule")).Ref(out Image icon),
            Column(
                    Text("schedule_title", TextStyle.LightCaption).Ref(out LocalizeText job),
                    Bar(Coins, Step).Colored(Ink).Ref(out Slider bar))
                .Gap(3).Wide(104),
            Value(TextStyle.Light with { Size = 20, Alignment = Align.Center }).Wide(56).Ref(out Label time))
        .Pad(new Insets(Step, 1.5f * Step, 0, 0)).Tall(48).Named("schedule").Clickable(notesBelow: true).Ref(out Button button)
        .With(new ScheduleIndicator
        {
            JobIcon = icon,
            JobTitleLabel = job,
            JobProgressBar = bar,
            TimeLabel = time,
            Button = button,
            HiddenJobs = Jobs.Backstage,
        });

    /// <summary>
    /// The face is inset by 3, so the row's own graphic shows as a thin edge around it. In the
    /// normal style both have the same colour and the edge disappears; in the active style the face
    /// is a paler tone of the edge.
    /// </summary>
    private static UiObject Job() => CardRow(
            Rounded(CardFace, 9).Fill(3).Ref(out Graphic face),
            Value(TextStyle.Strong with { Size = 14, Alignment = Align.Center }).Wide(48).Ref(out Label hours),
            Picture(44, 44).Ref(out Image icon),
            Column(
                    Text("schedule_title", TextStyle.Heading).Ref(out LocalizeText title),
                    Text("schedule_title", TextStyle.Caption).Ref(out LocalizeText description))
                .Gap(0).Grow())
        .Ref(out Graphic edge)
        .With(new JobUI
        {
            Icon = icon,
            Title = title,
            Description = description,
            TimeRange = hours,
            Face = face,
            Shadow = edge,
            StyleNormal = new(CardFace, CardFace),
            StyleActive = new(Coins.Lighter(0.6f), Coins),
        });
}
