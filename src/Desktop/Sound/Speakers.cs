/*
 * Plays a mixer's voices through the XNA sound classes, brought up to date by each call of Follow.
 * A clip is first rendered to 16-bit samples on the thread pool, then becomes a sound effect that
 * is kept until Dispose, and each voice gets its own instance of that effect. The dictionaries
 * have no lock and only the rendering runs elsewhere, so calls must not overlap.
 */
using Engine.Audio;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Sound;

/// <summary>Makes the sound device follow a mixer. Without a device it stays silent.</summary>
internal sealed class Speakers : IDisposable
{
    private const int MostVoices = 32;
    private const float LongClipSeconds = 3;

    private readonly Dictionary<AudioClip, Task<byte[]>> recordings = [];
    private readonly Dictionary<AudioClip, SoundEffect> effects = [];
    private readonly Dictionary<Voice, SoundEffectInstance> playing = [];
    private bool hasDevice = true;

    public void Follow(AudioMixer mixer)
    {
        if (!hasDevice)
            return;

        try
        {
            PrepareComing(mixer);
            StartNew(mixer);
            UpdatePlaying(mixer.IsPaused);
            FrameworkDispatcher.Update();
        }
        catch (Exception exception) when (exception is NoAudioHardwareException or DllNotFoundException or InstancePlayLimitException)
        {
            // Nothing sets this back, so the message is logged once and later calls return at the
            // top.
            hasDevice = false;
            Log.Info("No sound device was found; the game goes on in silence.");
        }
    }

    public void Dispose()
    {
        // Instances go before the effects whose samples they play.
        foreach (var resource in playing.Values.Concat<IDisposable>(effects.Values))
            resource.Dispose();
    }

    /// <summary>Long clips are synthesised ahead, so that they start on time.</summary>
    private void PrepareComing(AudioMixer mixer)
    {
        foreach (var clip in mixer.Coming)
        {
            if (!effects.ContainsKey(clip) && !recordings.ContainsKey(clip))
                recordings[clip] = Record(clip);
        }
    }

    private void StartNew(AudioMixer mixer)
    {
        var voices = mixer.Voices;
        // Voices still ringing out count towards the limit. One that finds no room, or whose clip
        // is not ready, is not entered in the dictionary and so is tried again on the next call.
        for (var i = 0; i < voices.Count && playing.Count < MostVoices && !mixer.IsPaused; i++)
        {
            if (playing.ContainsKey(voices[i]) || EffectOf(voices[i].Clip) is not { } effect)
                continue;

            var instance = playing[voices[i]] = effect.CreateInstance();
            (instance.IsLooped, instance.Volume) = (voices[i].Loops, voices[i].Gain);
            instance.Play();
        }
    }

    private void UpdatePlaying(bool isPaused)
    {
        foreach (var (voice, instance) in playing)
        {
            // The device runs a little behind the mixer, so a voice that has ended by itself is left to ring out.
            if (voice.WasStopped || (!voice.IsPlaying && instance.State == SoundState.Stopped))
            {
                instance.Dispose();
                // Removing from a dictionary does not invalidate its running enumeration, as
                // adding would. The effect stays for other voices of the clip.
                playing.Remove(voice);
                continue;
            }

            (instance.IsLooped, instance.Volume) = (voice.Loops, voice.Gain);
            if (isPaused && instance.State == SoundState.Playing)
                instance.Pause();
            else if (!isPaused && instance.State == SoundState.Paused)
                instance.Resume();
        }
    }

    /// <summary>None while a long clip is still being synthesised, which would hold up a frame.</summary>
    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var effect))
            return effect;
        if (!recordings.TryGetValue(clip, out var recording))
            recordings[clip] = recording = Record(clip);
        // A shorter clip is waited for on the calling thread: one of 2 s blocks here until
        // rendered, one of 3 s returns null and is asked for again.
        if (!recording.IsCompleted && clip.Length >= LongClipSeconds)
            return null;

        recordings.Remove(clip);
        return effects[clip] = new SoundEffect(AwaitOrSilence(recording), AudioClip.SampleRate, AudioChannels.Mono);
    }

    private static byte[] AwaitOrSilence(Task<byte[]> recording)
    {
        try
        {
            return recording.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // One silent sample. It is cached as the clip's effect, so a failed clip is neither
            // rendered nor logged again.
            return new byte[sizeof(short)];
        }
    }

    private static Task<byte[]> Record(AudioClip clip) => Task.Run(() =>
    {
        var samples = clip.Samples;
        var pcm = new byte[samples.Length * sizeof(short)];
        // Clamping comes first, since a sample beyond full scale would not fit a short: 0.5
        // becomes 16383, and both 1 and 1.7 become 32767.
        for (var i = 0; i < samples.Length; i++)
            BitConverter.TryWriteBytes(pcm.AsSpan(i * sizeof(short)), (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue));
        return pcm;
    });
}
