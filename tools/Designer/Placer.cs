namespace ZigzagKick.Designer;

/// <summary>Places things on a level's legs, by the turn a leg starts from, so they stay on their leg.</summary>
public sealed class Placer(double[] legs)
{
    /// <summary>
    /// The leg for the <paramref name="slot"/>th hazard: spread over the middle legs, first and last kept clear: every
    /// other leg first, then the ones between, so no two hazards share a leg while there are legs to spare.
    /// </summary>
    public (int Leg, int Side) NextLeg(int slot)
    {
        var middle = Math.Max(1, legs.Length - 2);
        var index = slot % middle;
        var evens = (middle + 1) / 2;
        var leg = 1 + (index < evens ? 2 * index : 2 * (index - evens) + 1);
        return (leg, leg % 2 == 0 ? -1 : 1);
    }

    /// <summary>A place <paramref name="along"/> of the way down leg <paramref name="leg"/>, raised by <paramref name="up"/> and moved <paramref name="across"/> to its right.</summary>
    public string At(int leg, double along, double up, double across = 0)
    {
        var side = leg % 2 == 0 ? -1 : 1;
        var run = legs[leg] * along;
        var a = across / Math.Sqrt(2);
        return $"{{ \"turn\": {leg}, \"offset\": [{LevelDesigner.N(side * run + a)}, {LevelDesigner.N(up)}, {LevelDesigner.N(run - side * a)}] }}";
    }
}
