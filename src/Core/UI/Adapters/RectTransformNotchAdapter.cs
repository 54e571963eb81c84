/*
 * Watches for areas of the screen that its rectangle must not cover and moves the rectangle off
 * them. OnStart chooses the kind of obstacle and launches Avoid, a loop that measures, slides if
 * there is an overlap, and waits before the next check. ShortestWayOut picks the move and SlideTo
 * spreads it over several frames. Targets are counted from the anchored position saved in
 * OnCreate.
 */
using Engine.UI;

namespace Common.UI;

/// <summary>Slides its rectangle out of the display's cutouts, or into its safe area, and checks again every few seconds.</summary>
public sealed class RectTransformNotchAdapter : UiComponent
{
    private const string LogPrefix = $"[{nameof(RectTransformNotchAdapter)}]";
    private const float CheckSeconds = 5;
    private const int CorrectionFrames = 15;

    private Vector2 defaultAnchoredPosition;

    public enum AdaptationType { None = 0, Cutouts = 1, SafeArea = 2, All = 10 }

    [Flags]
    public enum ShiftDirection { Left = 1, Right = 2, Down = 4, Up = 8 }

    public AdaptationType Adaptation { get; init; }
    public ShiftDirection Directions { get; init; }
    public Vector2 AdditionalOffset { get; init; }

    /// <summary>
    /// Does not stop the loop, so a later check can move the rectangle away again.
    /// </summary>
    public void ResetPosition() => Ui.AnchoredPosition = defaultAnchoredPosition;

    protected override void OnCreate() => defaultAnchoredPosition = Ui.AnchoredPosition;

    protected override void OnStart()
    {
        // All prefers the cutouts and falls back to the safe area when the screen reports none.
        // Cutouts alone then starts nothing.
        if (Adaptation is AdaptationType.Cutouts or AdaptationType.All && Screen.Cutouts.Count > 0)
            Avoid(AdaptationType.Cutouts, () => Screen.Cutouts, "is on notch", EnabledToken).Forget();
        else if (Adaptation is AdaptationType.SafeArea or AdaptationType.All)
            Avoid(AdaptationType.SafeArea, UnsafeStrips, "is out of safeArea", EnabledToken).Forget();
    }

    /// <summary>
    /// The four strips around the safe area. On a 1000 by 2000 screen with a safe area from y = 100
    /// to 1900 across the full width, the bottom and top strips are 100 high and the side strips
    /// have no width.
    /// </summary>
    private static Rect[] UnsafeStrips()
    {
        var (safe, screen) = (Screen.SafeArea, Screen.Size);
        return
        [
            new(0, 0, safe.XMax, safe.Y),
            new(safe.X, safe.YMax, safe.Width, screen.Y - safe.YMax),
            new(safe.XMax, 0, screen.X - safe.XMax, screen.Y),
            new(0, 0, safe.X, screen.Y),
        ];
    }

    private async Routine Avoid(AdaptationType type, Func<IReadOnlyList<Rect>> obstacles, string complaint, CancellationToken token)
    {
        Log.Info($"{LogPrefix} starts {type} adaptation type.");
        await Wait.Frame(token);
        while (true)
        {
            // Converted anew on each pass, because the result is in the rectangle's own space and
            // that space moves with it.
            var local = obstacles().Select(area => Rect.FromCorners(Ui.FromScreen(area.Min), Ui.FromScreen(area.Max)));
            // Only the first overlap is handled in a pass; another one waits for the next check.
            if (local.Where(Ui.Rect.Overlaps).ToList() is [var obstacle, ..])
            {
                Log.Info($"{LogPrefix} {Ui.Name} {complaint}");
                await SlideTo(defaultAnchoredPosition + ShortestWayOut(obstacle), token);
            }

            await Wait.Seconds(CheckSeconds, token);
        }
    }

    /// <summary>
    /// A rectangle from x = -50 to 50 and an obstacle from 30 to 200 give -20 to the left or 250 to
    /// the right. Left wins if allowed, and an AdditionalOffset of (5, 0) makes it -25. With no
    /// direction allowed the result is zero, which means the default position.
    /// </summary>
    private Vector2 ShortestWayOut(Rect obstacle)
    {
        var own = Ui.Rect;
        (ShiftDirection Direction, Vector2 Move, int Sign)[] ways =
        [
            (ShiftDirection.Left, new(obstacle.X - own.XMax, 0), -1),
            (ShiftDirection.Right, new(obstacle.XMax - own.X, 0), 1),
            (ShiftDirection.Down, new(0, obstacle.Y - own.YMax), -1),
            (ShiftDirection.Up, new(0, obstacle.YMax - own.Y), 1),
        ];
        return ways.Where(way => Directions.HasFlag(way.Direction)).OrderBy(way => way.Move.Length())
            .Select(way => way.Move + AdditionalOffset * way.Sign).FirstOrDefault();
    }

    private async Routine SlideTo(Vector2 target, CancellationToken token)
    {
        var start = Ui.AnchoredPosition;
        // Runs through the last frame number inclusive, so the final step has a fraction of 1 and
        // lands on the target.
        for (var frame = 0; frame <= CorrectionFrames; frame++)
        {
            await Wait.Frame(token);
            Ui.AnchoredPosition = Vector2.Lerp(start, target, (float)frame / CorrectionFrames);
        }
    }
}
