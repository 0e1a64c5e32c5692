/*
 * Passes a clip name and volume to the host's audio system; with PlayOnAwake set it does so on
 * every enable, not just the first, and an empty name plays nothing.
 */
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Media;

/// <summary>Plays a named sound clip; sound templates play when they wake.</summary>
public sealed class AudioSource : Component
{
    public string Clip { get; set; } = "";

    public float Volume { get; set; } = 1f;

    public bool PlayOnAwake { get; set; } = true;

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    public void Play() => PlayOneShot(Clip, Volume);

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (clip.Length > 0) Host.Audio.PlayOneShot(clip, volume);
    }
}
