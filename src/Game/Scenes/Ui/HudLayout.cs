using System.Numerics;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>Where a part of the play screen sits: the corner of the canvas it keeps to, and its offset from there.</summary>
internal readonly record struct HudSpot(Vector2 Anchor, Vector2 Position);

/// <summary>
/// Where the play screen's parts sit. The view puts the goal at the top middle and the ball on its spot a little
/// below the middle, so the corner buttons keep to the top corners, either side of the goal, and the rest lies
/// along the foot of the canvas, under the ball: in a portrait canvas stacked above one another, in a landscape one
/// side by side, where a stack would reach up to the ball. The play banners take turns on one spot just above the
/// stack: at the final kick the framed goal and the ball show above the middle, so the banners never cover the goal.
/// </summary>
internal sealed record HudLayout(HudSpot Caption, HudSpot Counter, HudSpot Challenge, HudSpot SeasonCard, HudSpot Banners)
{
    public const float Margin = 28f;
    public const float Gap = 16f;
    public static readonly Vector2 CaptionSize = new(360f, 100f);
    public static readonly Vector2 CounterSize = new(260f, 100f);
    public static readonly Vector2 ChallengeSize = new(260f, 64f);

    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    public static HudLayout For(Vector2 canvas)
    {
        var rowTop = Margin + CaptionSize.Y;
        if (canvas.X > canvas.Y)
        {
            return new HudLayout(
                Caption: new HudSpot(BottomLeft, new Vector2(Margin, -Margin)),
                Counter: new HudSpot(BottomLeft, new Vector2(Margin + CaptionSize.X + Gap, -Margin)),
                Challenge: new HudSpot(BottomLeft, new Vector2(Margin, -(rowTop + Gap))),
                SeasonCard: new HudSpot(BottomRight, new Vector2(-Margin, -Margin)),
                Banners: new HudSpot(Bottom, new Vector2(0f, -(rowTop + Gap + ChallengeSize.Y + Gap))));
        }
        // The row's two parts centred together: the caption on the left, the counter on the right.
        var row = CaptionSize.X + Gap + CounterSize.X;
        var cardTop = rowTop + Gap + SeasonBarBuilder.Size.Y;
        return new HudLayout(
            Caption: new HudSpot(Bottom, new Vector2((CaptionSize.X - row) / 2f, -Margin)),
            Counter: new HudSpot(Bottom, new Vector2((row - CounterSize.X) / 2f, -Margin)),
            Challenge: new HudSpot(Bottom, new Vector2(0f, -(cardTop + Gap))),
            SeasonCard: new HudSpot(Bottom, new Vector2(0f, -(rowTop + Gap))),
            Banners: new HudSpot(Bottom, new Vector2(0f, -(cardTop + Gap + ChallengeSize.Y + Gap))));
    }
}
