/*
 * Fills a timetable row from its injected job and paints it by State, which ScheduleModal switches
 * as jobs start and finish. Setting State applies the matching style at once.
 */
namespace Game.UI.Schedule;

/// <summary>One row of the timetable.</summary>
public sealed class JobUI : Component
{
    [Inject] private JobInfo jobInfo = null!;

    public enum VisualState { Active, Normal }

    public Image? Icon { get; init; }
    public LocalizeText? Title { get; init; }
    public LocalizeText? Description { get; init; }
    public Label? TimeRange { get; init; }
    public Graphic? Face { get; init; }
    public Graphic? Shadow { get; init; }
    public Style StyleNormal { get; init; }
    public Style StyleActive { get; init; }

    public VisualState State
    {
        get;
        set
        {
            field = value;
            (value == VisualState.Active ? StyleActive : StyleNormal).Apply(this);
        }
    }

    /// <summary>
    /// Active is the enum's zero value, so without this a new row would read as running and
    /// ScheduleModal would order its list wrongly.
    /// </summary>
    protected override void OnCreate() => State = VisualState.Normal;

    protected override void OnStart()
    {
        var (id, begin, end) = (jobInfo.Id, jobInfo.TimeBegin, jobInfo.TimeEnd);
        // A job from 09:05 to 11:30 ends its object's name with [09_05-11_30].
        SceneObject.Name = $@"{id.Name}[{begin:hh\_mm}-{end:hh\_mm}]";
        Icon?.Sprite = jobInfo.Icon;
        Title?.Id = id.ToLocalizationId();
        Description?.Id = id.ToLocalizationDescriptionId();
        TimeRange?.Text = string.Format("{0:hh\\:mm}\n-\n{1:hh\\:mm}", begin, end);
    }

    /// <summary>A clear colour leaves its graphic as it is.</summary>
    public readonly record struct Style(Color FaceColor, Color ShadowColor)
    {
        /// <summary>
        /// Since a clear colour restores nothing, StyleNormal needs a visible one wherever
        /// StyleActive paints.
        /// </summary>
        public void Apply(JobUI card)
        {
            if (FaceColor.A > Const.Tiny)
                card.Face?.Color = FaceColor;
            if (ShadowColor.A > Const.Tiny)
                card.Shadow?.Color = ShadowColor;
        }
    }
}
