/*
 * Checks the sample arrays that ClipSynthesizer.Create makes for its named clips: length, range,
 * loudness, quiet ends and repeatability. The names come from ClipNames, so a clip added there is
 * tested without a change here.
 */
using ZigzagKick.Engine.Desktop.Audio;

namespace ZigzagKick.Tests.Desktop;

public sealed class ClipSynthesizerTests
{
    public static TheoryData<string> Clips => [.. ClipSynthesizer.ClipNames];

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_IsShortAudibleAndInRange(string name)
    {
        var samples = ClipSynthesizer.Create(name)!;

        var seconds = samples.Length / (float)ClipSynthesizer.SampleRate;
        Assert.InRange(seconds, 0.03f, 1.5f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // Root mean square measures loudness over the whole clip, so one loud sample in a long
        // silence does not pass.
        var rms = MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);
        Assert.True(rms > 0.05f, $"'{name}' is nearly silent (rms {rms:0.000})");
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"'{name}' starts or ends with a click");
    }

    [Fact]
    public void Clips_AreTheSameEveryRun_AndDifferFromEachOther()
    {
        Assert.Equal(ClipSynthesizer.Create("glass"), ClipSynthesizer.Create("glass"));
        // Clips are told apart by sample count alone, so two different sounds of equal length fail
        // here.
        Assert.Equal(ClipSynthesizer.ClipNames.Count, ClipSynthesizer.ClipNames.Select(n => ClipSynthesizer.Create(n)!.Length).Distinct().Count());
    }

    [Fact]
    public void UnknownClip_HasNoSound() => Assert.Null(ClipSynthesizer.Create("trumpet"));
}
