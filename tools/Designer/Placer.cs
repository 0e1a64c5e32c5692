namespace ZigzagKick.Designer;

/// <summary>Places things on a level's legs, by the turn a leg starts from, so they stay on their leg.</summary>
public sealed class Placer(double[] legs)
{
    /// <summary>The leg for the <paramref name="slot"/>th hazard: spread over the middle legs, first and last kept clear.</summary>
    public (int Leg, int Side) NextLeg(int slot)
    {
        var middle = legs.Length - 2;
        var leg = 1 + (slot * 2 + (slot * 2 >= middle ? 1 : 0)) % Math.Max(1, middle);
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
