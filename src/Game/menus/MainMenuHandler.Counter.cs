using System.Globalization;

namespace ZigzagKick.Game.Menus;

public sealed partial class MainMenuHandler
{
    /// <summary>
    /// Redraws the ball counter: the ball on the spot is not counted, and the look warns when few are left.
    /// Runs when the hub starts and whenever the stock or the best level changes.
    /// </summary>
    public void BallsCounterSet()
    {
        var shown = Math.Max(Balls - 1, 0).ToString(CultureInfo.InvariantCulture);
        SetText(MainMenuBallNumber, shown);
        var variant = _progress.BestLevel < 4 || Balls > 5 ? CounterVariant.Normal
            : Balls <= 3 ? CounterVariant.VeryLow
            : CounterVariant.Low;

        Show(NormalBallImage, variant == CounterVariant.Normal);
        Show(NormalBallNumber?.GameObject, variant == CounterVariant.Normal);
        Show(LowBallImage, variant == CounterVariant.Low);
        Show(LowBallText?.GameObject, variant == CounterVariant.Low);
        Show(Low, variant == CounterVariant.Low);
        Show(VeryLowBallImage, variant == CounterVariant.VeryLow);
        Show(VeryLowBallText?.GameObject, variant == CounterVariant.VeryLow);
        Show(VeryLow, variant == CounterVariant.VeryLow);
        SetText(variant switch
        {
            CounterVariant.Normal => NormalBallNumber,
            CounterVariant.Low => LowBallText,
            _ => VeryLowBallText,
        }, shown);
    }

    private enum CounterVariant
    {
        Normal,
        Low,
        VeryLow,
    }
}
