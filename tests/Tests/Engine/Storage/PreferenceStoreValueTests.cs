/*
 * Checks that the preference store gives back exactly what was put in, both at once and after it
 * is closed and opened again on the same folder. Most tests therefore write inside a using block,
 * whose end closes the store, and then read through a second instance, so that a value held only
 * in memory cannot pass. Set and AssertReadsOnly choose the typed calls from the runtime type of a
 * boxed value, which lets one theory cover ints, floats and strings. Other tests cover deletion,
 * unusual keys, allocation and parallel use.
 */
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Tests.Engine.Storage;

public sealed class PreferenceStoreValueTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test and per theory row, so no row sees keys written by
    /// another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The type of each literal matters: 0 is stored as an int and -0f as a float. No row may equal
    /// a fallback used in AssertReadsOnly (-1, -1f or "default"), because a lost value would then
    /// read the same as a kept one.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0,
        -7,
        int.MinValue,
        int.MaxValue,
        0.1f,
        1f / 3f,
        -0f,
        float.Epsilon,
        float.MaxValue,
        float.NegativeInfinity,
        "",
        "plain",
        "ﺳﻼﻡ ﻻ ﷲ — Persian and Arabic presentation forms",
        "سلام دنیا 🎉 mixed scripts and an astral emoji",
        "line\nbreak, tab\t, quote ' and nul \0 inside",
        new string('x', 500_000) + "ﻻ",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueReadsBackAsItsOwnTypeOnlyInMemoryAndAfterReopen(object value)
    {
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            // Start with another type under the same key so the write has to replace the type too.
            if (value is string)
                store.SetInt("k", 99);
            else
                store.SetString("k", "old");
            Set(store, "k", value);
            AssertReadsOnly(store, "k", value);
        }

        using var reopened = PreferenceStore.Open(_folder.Path);
        AssertReadsOnly(reopened, "k", value);
    }

    [Fact]
    public void NanStaysAFloat()
    {
        using (var store = PreferenceStore.Open(_folder.Path))
            store.SetFloat("nan", float.NaN);

        using var reopened = PreferenceStore.Open(_folder.Path);
        // The fallback is 1, so a NaN that was lost or stored as nothing shows up as a number. The
        // int read must give its own fallback, since the key holds a float.
        Assert.True(float.IsNaN(reopened.GetFloat("nan", 1f)));
        Assert.Equal(-1, reopened.GetInt("nan", -1));
    }

    [Fact]
    public void MissingKeyReadsAsDefaults()
    {
        using var store = PreferenceStore.Open(_folder.Path);

        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
    }

    [Fact]
    public void DeletesPersist()
    {
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            store.SetInt("gone", 1);
            store.SetFloat("kept", 2f);
            store.SetString("also-kept", "x");
            store.DeleteKey("gone");
            // Deleting a key that was never set must pass without an exception.
            store.DeleteKey("never-there");

            Assert.False(store.HasKey("gone"));
            Assert.Equal(7, store.GetInt("gone", 7));
        }

        using (var store = PreferenceStore.Open(_folder.Path))
        {
            Assert.False(store.HasKey("gone"));
            Assert.True(store.HasKey("kept"));
            Assert.True(store.HasKey("also-kept"));
            // The check that follows sees only this instance; the third opening proves that the
            // clearing reached the file.
            store.DeleteAll();
            Assert.False(store.HasKey("kept"));
        }

        using var emptied = PreferenceStore.Open(_folder.Path);
        Assert.False(emptied.HasKey("kept"));
        Assert.False(emptied.HasKey("also-kept"));
    }

    [Fact]
    public void KeysAreKeptVerbatim()
    {
        // The keys differ by case, by a trailing space, or hold quotes, SQL text, a parameter-like
        // name, Persian letters or nothing at all. Each stores its own index, so merged keys are
        // noticed: if "Score" and "score" were one, the first would read 1 instead of 0.
        string[] keys = ["Score", "score", "score ", "'; DROP TABLE prefs; --", "$key", "کلید", ""];
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            for (var i = 0; i < keys.Length; i++)
                store.SetInt(keys[i], i);
        }

        using var reopened = PreferenceStore.Open(_folder.Path);
        for (var i = 0; i < keys.Length; i++)
            Assert.Equal(i, reopened.GetInt(keys[i], -1));
    }

    [Fact]
    public void NumericReadsDoNotAllocate()
    {
        using var store = PreferenceStore.Open(_folder.Path);
        store.SetInt("i", 3);
        store.SetFloat("f", 1.5f);
        // Warm enough for the JIT's tiering to have settled: its promotions allocate on the calling thread.
        var sum = 0f;
        for (var warm = 0; warm < 50; warm++) sum += ReadMany(store, 1_000);

        // The counter covers the current thread only, so the measured reads must stay on it, and
        // nothing else that allocates may come between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sum += ReadMany(store, 10_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round adds 3 + 1.5 + 0 = 4.5, and 50 × 1,000 warm rounds plus 10,000 measured ones
        // make 60,000. All partial sums are multiples of a half and small enough for a float to
        // hold exactly, so plain equality works.
        Assert.Equal(60_000 * 4.5f, sum);
    }

    [Fact]
    public void ConcurrentWritersAndReadersLoseNothing()
    {
        const int threads = 8;
        const int keysPerThread = 200;
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            // Each worker writes only keys with its own prefix, so it can expect its value back at
            // once whatever the others do. The option caps the number of workers at 8 but does not
            // promise that many.
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (var i = 0; i < keysPerThread; i++)
                {
                    store.SetInt($"t{t}.{i}", i);
                    Assert.Equal(i, store.GetInt($"t{t}.{i}", -1));
                    // Reads the next worker's key, with worker 7 wrapping round to 0, to mix reads
                    // with foreign writes. The key may not exist yet, so the result is not
                    // checked.
                    store.GetFloat($"t{(t + 1) % threads}.{i}");
                }
            });
        }

        using var reopened = PreferenceStore.Open(_folder.Path);
        for (var t = 0; t < threads; t++)
        {
            // The fallback of -1 lies outside the written range 0 to 199, so a lost key fails even
            // where the value was 0.
            for (var i = 0; i < keysPerThread; i++)
                Assert.Equal(i, reopened.GetInt($"t{t}.{i}", -1));
        }
    }

    private static float ReadMany(PreferenceStore store, int count)
    {
        var sum = 0f;
        for (var i = 0; i < count; i++)
            sum += store.GetInt("i") + store.GetFloat("f") + store.GetFloat("missing");
        return sum;
    }

    private static void Set(PreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int number:
                store.SetInt(key, number);
                break;
            case float number:
                store.SetFloat(key, number);
                break;
            // Anything that is neither int nor float must be a string; a row of another type fails
            // on the cast.
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// Reads the key as all three types: the matching one must give the value, the other two their
    /// fallbacks. For the int -7 that means -7, -1f and "default", so a store that converts between
    /// types fails here.
    /// </summary>
    private static void AssertReadsOnly(PreferenceStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        Assert.Equal(value is int number ? number : -1, store.GetInt(key, -1));
        // Compare bits so -0 and the last bit of precision count.
        Assert.Equal(BitConverter.SingleToInt32Bits(value is float real ? real : -1f), BitConverter.SingleToInt32Bits(store.GetFloat(key, -1f)));
        Assert.Equal(value as string ?? "default", store.GetString(key, "default"));
    }
}
