namespace Engine.Audio;

/// <summary>Plays one clip at a time, equally loud wherever its object is. It stops when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public AudioGroup Group { get; set; }
    public float Volume { get; set; } = 1;
    public bool PlayOnEnable { get; set; }

    /// <summary>May be switched on after <see cref="Play"/>.</summary>
    public bool Loop
    {
        get;
        set
        {
            // A clip that has run out must not come back to life.
            if (!IsPlaying)
                Stop();
            field = value;
        }
    }

    /// <summary>Also true while the mixer is paused.</summary>
    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsActiveAndEnabled)
            voice = AudioMixer.Current.Start(this, Clip);
    }

    public void Stop()
    {
        voice?.Leave(this);
        voice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
