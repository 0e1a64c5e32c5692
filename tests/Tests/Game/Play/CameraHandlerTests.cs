/*
 * Checks how the follow camera turns a player's position into its own, in direct and in smoothed
 * mode. Rig builds a scene with only a player and a camera, and steps once so that the camera has
 * taken its offset. Each test then moves the player, steps a known number of frames and compares
 * the result with values worked out by hand.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Play;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

public class CameraHandlerTests
{
    // The camera starts at (0, 5, -8) behind a player at the origin, so it keeps the offset (0, -5, 8).
    private static (GameHost Host, GameObject Player, CameraHandler Camera) Rig(EnumAxis mode, float xOffset, bool lerp = false, float lerpSpeed = 0f)
    {
        CameraHandler? camera = null;
        GameObject? player = null;
        var host = new GameHost(new HostOptions
        {
            Seed = 7,
            FrameDelta = 0.02f,
            Scenes = [TestHosts.Scene("rig", h =>
            {
                player = new GameObject(h, "Player") { Tag = "Player" };
                var obj = new GameObject(h, "Main Camera");
                obj.Transform.Position = new Vector3(0f, 5f, -8f);
                camera = obj.AddComponent(new CameraHandler { FollowPosition = true, FollowMode = mode, XOffset = xOffset, Lerp = lerp, LerpSpeed = lerpSpeed });
            })],
        });
        host.StartAt(0);
        host.Step();
        return (host, player!, camera!);
    }

    /// <summary>
    /// With the player at (4, 2, 6) and the offset (0, -5, 8), a full follow ends at (4, 7, -2). An
    /// axis outside the mode keeps its start value of 0, 5 or -8, and an XOffset of 0.5 turns x
    /// from 4 into 2.
    /// </summary>
    [Theory]
    [InlineData(EnumAxis.YAxisPosition, 1f, 0f, 7f, -8f)]
    [InlineData(EnumAxis.XAxisPosition, 1f, 4f, 5f, -8f)]
    [InlineData(EnumAxis.ZAxisPosition, 1f, 0f, 5f, -2f)]
    [InlineData(EnumAxis.XYPosition, 1f, 4f, 7f, -8f)]
    [InlineData(EnumAxis.XZPosition, 1f, 4f, 5f, -2f)]
    [InlineData(EnumAxis.XZPosition, 0.5f, 2f, 5f, -2f)]
    [InlineData(EnumAxis.XYZPosition, 0.5f, 2f, 7f, -2f)]
    public void DirectFollow_MovesOnlyTheModesAxes_WithXScaledByXOffset(EnumAxis mode, float xOffset, float x, float y, float z)
    {
        var (host, player, camera) = Rig(mode, xOffset);
        using (host)
        {
            Assert.Equal(new Vector3(0f, -5f, 8f), camera.Offset);
            player.Transform.Position = new Vector3(4f, 2f, 6f);
            host.Step(3);
            Assert.Equal(new Vector3(x, y, z), camera.Transform.Position);
        }
    }

    [Fact]
    public void SmoothedFollow_ClosesItsShareOfTheGapEachPhysicsStep_AndAShareAboveOneActsAsOne()
    {
        var (host, player, camera) = Rig(EnumAxis.ZAxisPosition, 1f, lerp: true, lerpSpeed: 0.25f);
        using (host)
        {
            // The target z is 8 - 8 = 0 and the camera is at -8. A quarter of the gap of 8 brings
            // it to -6, then a quarter of 6 to -4.5.
            player.Transform.Position = new Vector3(0f, 0f, 8f);
            host.Step();
            Assert.Equal(-6f, camera.Transform.Position.Z, 4);
            host.Step();
            Assert.Equal(-4.5f, camera.Transform.Position.Z, 4);

            // Taken literally, three times the gap of 4.5 would overshoot to 9; limited to one,
            // the camera lands on 0.
            camera.LerpSpeed = 3f;
            host.Step();
            Assert.Equal(0f, camera.Transform.Position.Z, 4);
        }
    }

    [Fact]
    public void SmoothedFollow_SettlesOnTheScaledX_NotOnAShareOfIt()
    {
        var (host, player, camera) = Rig(EnumAxis.XZPosition, 0.5f, lerp: true, lerpSpeed: 0.1f);
        using (host)
        {
            player.Transform.Position = new Vector3(6f, 0f, 0f);
            // The target x is 6 * 0.5 = 3. After 200 steps of a tenth each, the remaining gap is
            // far below the three decimals compared.
            host.Step(200);
            Assert.Equal(3f, camera.Transform.Position.X, 3);
        }
    }
}
