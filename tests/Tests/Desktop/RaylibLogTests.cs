/*
 * Checks that RaylibLog.LevelOf picks the game's log level from raylib's level and the message
 * text together, one pair per case.
 */
using Raylib_cs;
using ZigzagKick.Engine.Desktop;
using ZigzagKick.Engine.Diagnostics;

namespace ZigzagKick.Tests.Desktop;

/// <summary>raylib's messages take the game's levels; the two the terminal need not show sink to debug.</summary>
public sealed class RaylibLogTests
{
    /// <summary>
    /// Three rows share raylib's Warning, so only their text separates them: the shader failure
    /// stays a warning, the audio and font messages drop. Fatal and Error both give Error.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "SHADER: [ID 3] Failed to link shader program", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "GLFW: Error: 65544", LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, "Out of memory", LogLevel.Error)]
    [InlineData(TraceLogLevel.Info, "DISPLAY: Device initialized successfully", LogLevel.Info)]
    [InlineData(TraceLogLevel.Debug, "RLGL: Draw call", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, "FONT: Character [0x000006b3] size is bigger than expected font size", LogLevel.Debug)]
    public void EachMessage_TakesItsLevel(TraceLogLevel level, string message, LogLevel expected) =>
        Assert.Equal(expected, RaylibLog.LevelOf(level, message));
}
