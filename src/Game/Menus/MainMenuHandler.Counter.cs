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
        SetText(Counter.MainMenuBallNumber, shown);
        var variant = _progress.BestLevel < 4 || Balls > 5 ? CounterVariant.Normal
            : Balls <= 3 ? CounterVariant.VeryLow
            : CounterVariant.Low;

        Show(Counter.NormalBallImage, variant == CounterVariant.Normal);
        Show(Counter.NormalBallNumber?.GameObject, variant == CounterVariant.Normal);
        Show(Counter.LowBallImage, variant == CounterVariant.Low);
        Show(Counter.LowBallText?.GameObject, variant == CounterVariant.Low);
        Show(Counter.Low, variant == CounterVariant.Low);
        Show(Counter.VeryLowBallImage, variant == CounterVariant.VeryLow);
        Show(Counter.VeryLowBallText?.GameObject, variant == CounterVariant.VeryLow);
        Show(Counter.VeryLow, variant == CounterVariant.VeryLow);
        SetText(variant switch
        {
            CounterVariant.Normal => Counter.NormalBallNumber,
            CounterVariant.Low => Counter.LowBallText,
            _ => Counter.VeryLowBallText,
        }, shown);
    }

    private enum CounterVariant
    {
        Normal,
        Low,
        VeryLow,
    }
}
