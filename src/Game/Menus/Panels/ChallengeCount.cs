using System.Globalization;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>How the challenge's screens write its count: "2/5", and the share done in whole percent.</summary>
internal static class ChallengeCount
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(int passed, int need) => Number(passed) + "/" + Number(need);

    // Whole percent, as the bars show it: 1 of 3 fills 0.33.
    public static float Share(int passed, int need) => need <= 0 ? 0f : passed * 100 / need / 100f;
}
