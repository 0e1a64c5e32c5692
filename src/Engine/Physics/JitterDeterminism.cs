using System.Reflection;
using System.Reflection.Emit;
using Jitter2.Collision;

namespace ZigzagKick.Engine.Physics;

/// <summary>
/// Makes Jitter repeat a run exactly, in any process. Two things in it changed from process to process: the
/// broad phase fattens moving boxes by a margin from an unseeded generator, and it keeps its candidate pairs in
/// a table whose slots come from <see cref="HashCode"/>, which the runtime seeds afresh in every process. Both
/// decide the order in which new contacts are solved, and so the solver's rounding. The package offers no
/// setting for either, so the tree's generator is replaced when a world is made, and the hash seed is fixed
/// once for the process, before the first world steps.
/// </summary>
internal static class JitterDeterminism
{
    private const BindingFlags PrivateInstance = BindingFlags.Instance | BindingFlags.NonPublic;
    private const BindingFlags PrivateStatic = BindingFlags.Static | BindingFlags.NonPublic;
    private const uint PairHashSeed = 0x2A6C5A16;
    private const int MarginSeed = 0;

    private static readonly Lazy<bool> HashSeedFixed = new(FixHashSeed, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Prepares a new world's tree; false when this Jitter build keeps its generators elsewhere.</summary>
    public static bool Apply(DynamicTree tree) => HashSeedFixed.Value & SeedMargins(tree);

    private static bool SeedMargins(DynamicTree tree)
    {
        var randomField = typeof(DynamicTree).GetField("random", PrivateInstance);
        if (randomField?.FieldType != typeof(Random)) return false;
        var random = new Random(MarginSeed);
        randomField.SetValue(tree, random);
        var drawField = typeof(DynamicTree).GetField("rndFunc", PrivateInstance);
        if (drawField?.FieldType == typeof(Func<double>)) drawField.SetValue(tree, new Func<double>(random.NextDouble));
        return true;
    }

    // The seed is a read-only static of the runtime; only emitted code may store into it. Nothing of the game
    // keeps values hashed with it across this point: it runs when the first world is made.
    private static bool FixHashSeed()
    {
        var seed = typeof(HashCode).GetField("s_seed", PrivateStatic);
        if (seed?.FieldType != typeof(uint)) return false;
        var store = new DynamicMethod("FixHashSeed", null, [typeof(uint)], typeof(JitterDeterminism).Module, skipVisibility: true);
        var il = store.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Stsfld, seed);
        il.Emit(OpCodes.Ret);
        store.CreateDelegate<Action<uint>>()(PairHashSeed);
        return HashCode.Combine(1, 2) == HashCode.Combine(1, 2);
    }
}
