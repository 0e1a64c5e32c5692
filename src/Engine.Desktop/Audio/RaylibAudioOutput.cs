using Raylib_cs;
using ZigzagKick.Engine.Media;

namespace ZigzagKick.Engine.Desktop.Audio;

/// <summary>
/// Plays the synthesized clips on raylib's audio device. Each clip has a few voices so quick
/// repeats overlap instead of cutting each other off. Without a sound device it is never made:
/// <see cref="TryOpen"/> says so and the game runs silently.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, Voices> _clips = [];
    private readonly Action<string> _log;
    private readonly HashSet<string> _reportedUnknown = [];
    private bool _paused;

    private RaylibAudioOutput(Action<string> log) => _log = log;

    public IReadOnlyCollection<string> Clips => _clips.Keys;

    /// <summary>Opens the sound device and makes the clips; null, after one log line, when there is no device.</summary>
    public static RaylibAudioOutput? TryOpen(Action<string> log)
    {
        AlsaErrorOutput.Quietly(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            log("No sound device could be opened: the game runs silently.");
            return null;
        }
        var output = new RaylibAudioOutput(log);
        foreach (var name in ClipSynthesizer.ClipNames) output.Add(name, ClipSynthesizer.Create(name)!);
        return output;
    }

    public void Play(string clip, float volume)
    {
        if (_paused) return;
        if (!_clips.TryGetValue(clip, out var voices))
        {
            if (_reportedUnknown.Add(clip)) _log($"There is no sound clip named '{clip}'.");
            return;
        }
        var voice = voices.Next();
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (var voices in _clips.Values)
            foreach (var voice in voices.All)
            {
                if (paused) Raylib.PauseSound(voice);
                else Raylib.ResumeSound(voice);
            }
    }

    private unsafe void Add(string name, float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = ClipSynthesizer.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // The sound copies the samples, so the pinned array may go after this.
            var source = Raylib.LoadSoundFromWave(wave);
            _clips[name] = new Voices(source);
        }
    }

    public void Dispose()
    {
        foreach (var voices in _clips.Values) voices.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voices : IDisposable
    {
        private readonly Sound[] _voices = new Sound[VoicesPerClip];
        private int _next;

        public Voices(Sound source)
        {
            _voices[0] = source;
            for (var i = 1; i < _voices.Length; i++) _voices[i] = Raylib.LoadSoundAlias(source);
        }

        public ReadOnlySpan<Sound> All => _voices;

        public Sound Next()
        {
            var voice = _voices[_next];
            _next = (_next + 1) % _voices.Length;
            return voice;
        }

        public void Dispose()
        {
            for (var i = 1; i < _voices.Length; i++) Raylib.UnloadSoundAlias(_voices[i]);
            Raylib.UnloadSound(_voices[0]);
        }
    }
}
