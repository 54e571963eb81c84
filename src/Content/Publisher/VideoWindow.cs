/*
 * Builds the window shown in place of a video ad, with a progress bar, a countdown and a button to
 * close early. The SDK's PlaceholderVideo drives it: its progress updates the bar and the
 * countdown, and the button calls its Close.
 */
using Content.UI;
using Engine.UI;
using Orvelle;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.Publisher;

/// <summary>What covers the screen where an ad would play.</summary>
public static class VideoWindow
{
    public static Template<PlaceholderVideo> Placeholder { get; } = new(() =>
    {
        var video = new PlaceholderVideo();
        var light = TextStyle.Light with { Alignment = Align.Center };
        var window = Overlay.Video.Layer(
            new UiObject("Backdrop").Fill().With(new Image { Color = Ink }),
            Column(
                    Centered(Icon("video", 128)),
                    Text("video_placeholder_title", light with { Size = 32 }),
                    Text("video_placeholder_desc", light with { IsBold = false, Color = CardFace }),
                    Bar(Video, height: 20).Ref(out Slider bar),
                    Text("video_reward_in", light).Ref(out LocalizeText countdown))
                .Gap(2 * Step).Pad(4 * Step).On(Plum, radius: 24).Wide(640).Pin(Align.Center),
            TextButton("video_close_early").OnClick(video.Close).Pin(Align.TopRight, -2 * Step, -2 * Step),
            new KeyboardBlocker(),
            video);
        // Bound through the video's own Lifetime, once the bar and the countdown exist for the
        // handler to use.
        video.Lifetime.Bind(video.Progress, progress =>
        {
            bar.Value = progress;
            // Rounded up, so a video of 10 seconds at progress 0.25 has 7.5 left and shows 8, and
            // 0 appears only at the end.
            countdown.SetArgument(0, MathF.Ceiling((1 - progress) * video.Seconds));
        });
        return window;
    });
}
