namespace ZigzagKick.Engine.Media;

/// <summary>Where sounds go: a sound device in the window, nowhere headless.</summary>
public interface IAudioOutput
{
    void Play(string clip, float volume);

    void SetPaused(bool paused);
}

/// <summary>
/// The host's audio: a global pause that outlives scene loads, and a count of what was played
/// so headless runs can tell that a sound would have been heard.
/// </summary>
public sealed class AudioSystem
{
    private bool _paused;

    public IAudioOutput? Output { get; set; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            Output?.SetPaused(value);
        }
    }

    public int PlayedCount { get; private set; }

    public string? LastPlayed { get; private set; }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (_paused) return;
        PlayedCount++;
        LastPlayed = clip;
        Output?.Play(clip, Math.Clamp(volume, 0f, 1f));
    }
}
