/*
 * Checks the ball counter for a given stock and best level: the number is the stock less the ball
 * on the spot, never below 0, and exactly one of three looks is on screen. The menu's own number
 * must agree with it.
 */
namespace ZigzagKick.Tests.Game.Menus;

public class BallCounterTests
{
    public enum Look
    {
        Normal,
        Low,
        VeryLow,
    }

    /// <summary>
    /// The limits depend on the best level. At 10, six balls look normal, five and four low, three
    /// or fewer very low; at 2 or 3 even one or two balls look normal.
    /// </summary>
    [Theory]
    [InlineData(6, 10, Look.Normal, "5")]
    [InlineData(5, 10, Look.Low, "4")]
    [InlineData(4, 10, Look.Low, "3")]
    [InlineData(3, 10, Look.VeryLow, "2")]
    [InlineData(0, 10, Look.VeryLow, "0")]
    [InlineData(1, 2, Look.Normal, "0")]
    [InlineData(2, 3, Look.Normal, "1")]
    [InlineData(5, 4, Look.Low, "4")]
    public void Counter_ShowsTheBallsBesideTheOneOnTheSpot_InTheLookForHowFewAreLeft(int balls, int bestLevel, Look look, string shown)
    {
        using var scene = HubScene.Start(p =>
        {
            p.SetStock(balls);
            p.BestLevel = bestLevel;
            // Best level 10 gives season 2 and level 0 within it.
            p.Season = bestLevel / 10 + 1;
            p.LoadLevelNumber = bestLevel % 10;
        });
        var hub = scene.Hub;

        var looks = new[]
        {
            (Look.Normal, hub.Counter.NormalBallImage, hub.Counter.NormalBallNumber!, (ZigzagKick.Engine.Objects.GameObject?)null),
            (Look.Low, hub.Counter.LowBallImage, hub.Counter.LowBallText!, hub.Counter.Low),
            (Look.VeryLow, hub.Counter.VeryLowBallImage, hub.Counter.VeryLowBallText!, hub.Counter.VeryLow),
        };
        // The normal look has no marker object, hence the null that skips that check.
        foreach (var (each, icon, text, marker) in looks)
        {
            var expected = each == look;
            Assert.Equal(expected, scene.Shown(icon));
            Assert.Equal(expected, scene.Shown(text.GameObject));
            if (marker is not null) Assert.Equal(expected, scene.Shown(marker));
            if (expected) Assert.Equal(shown, text.Value);
        }
        Assert.Equal(shown, hub.Counter.MainMenuBallNumber!.Value);
    }
}
