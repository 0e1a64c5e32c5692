/*
 * Lets the compiler choose the store call from the key's type, so passing a string for an IntKey
 * does not compile. The key supplies name and default on a read, but only the name on a write.
 */
using ZigzagKick.Engine.Storage;

namespace ZigzagKick.Game.Progress;

/// <summary>Typed reads and writes of the key table's entries.</summary>
public static class PreferenceStoreKeys
{
    public static int Get(this PreferenceStore store, IntKey key) => store.GetInt(key.Name, key.Default);

    public static float Get(this PreferenceStore store, FloatKey key) => store.GetFloat(key.Name, key.Default);

    public static string Get(this PreferenceStore store, StringKey key) => store.GetString(key.Name, key.Default);

    public static void Set(this PreferenceStore store, IntKey key, int value) => store.SetInt(key.Name, value);

    public static void Set(this PreferenceStore store, FloatKey key, float value) => store.SetFloat(key.Name, value);

    public static void Set(this PreferenceStore store, StringKey key, string value) => store.SetString(key.Name, value);

    public static bool Has(this PreferenceStore store, PresenceKey key) => store.HasKey(key.Name);

    /// <summary>
    /// Tells a missing key from a stored default, which Get cannot: both give 0 for a plain IntKey.
    /// </summary>
    public static bool Has(this PreferenceStore store, IntKey key) => store.HasKey(key.Name);

    public static bool Has(this PreferenceStore store, StringKey key) => store.HasKey(key.Name);

    /// <summary>
    /// The 1 is arbitrary, since presence keys have no Get; Delete is what undoes it.
    /// </summary>
    public static void Mark(this PreferenceStore store, PresenceKey key) => store.SetInt(key.Name, 1);

    public static void Delete(this PreferenceStore store, PresenceKey key) => store.DeleteKey(key.Name);
}
