/*
 * Reads one JSON object through typed methods that throw a ContentException, built by Fail, at the
 * first bad value. Single fields go through TryGet and lists through Items, which calls it too;
 * TryGet notes the name as read and treats JSON null as absent. Child and Children wrap nested
 * objects in nodes of their own, each with its own record of names and a longer Where.
 * RejectUnknown compares the object with that record, so it has to come last and be called on each
 * node separately.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Content;

/// <summary>
/// One JSON object of a level file, read field by field with range checks. Every problem names where it is
/// ("level 3, obstacles[1].size") and what is wrong; fields nobody reads are reported as unknown, so a typo in
/// a name never passes silently.
/// </summary>
internal sealed class ContentNode
{
    /// <summary>
    /// Unless it was cloned, the element is a view into its JsonDocument, which must stay
    /// undisposed while the node is read.
    /// </summary>
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = [];

    public ContentNode(JsonElement element, string where)
    {
        // Set before the kind check, because Fail puts Where in its message.
        Where = where;
        if (element.ValueKind != JsonValueKind.Object) throw Fail("must be an object");
        _element = element;
    }

    public string Where { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// ?? and switch expressions.
    /// </summary>
    public ContentException Fail(string reason) => new($"{Where}: {reason}");

    /// <summary>
    /// Looks the field up without TryGet, so a field only tested here still counts as unknown in
    /// RejectUnknown.
    /// </summary>
    public bool Has(string name) => _element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// Both bounds are inclusive. The fallback is returned without a range check, and without one a
    /// missing or null field fails.
    /// </summary>
    public float Number(string name, float min, float max, float? fallback = null)
    {
        if (!TryGet(name, out var v))
            return fallback ?? throw Fail($"\"{name}\" is missing");
        if (v.ValueKind != JsonValueKind.Number) throw Fail($"\"{name}\" must be a number");
        var n = v.GetSingle();
        // A literal too large for a float, such as 1e50, can come out as infinity, which the
        // finite test stops even when max is infinite.
        if (!float.IsFinite(n) || n < min || n > max)
            throw Fail($"\"{name}\" is {n.ToString(CultureInfo.InvariantCulture)}, out of range {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return n;
    }

    public int Whole(string name, int min, int max, int? fallback = null)
    {
        if (!TryGet(name, out var v))
            return fallback ?? throw Fail($"\"{name}\" is missing");
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 2.5 or 3000000000.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n)) throw Fail($"\"{name}\" must be a whole number");
        if (n < min || n > max) throw Fail($"\"{name}\" is {n}, out of range {min} to {max}");
        return n;
    }

    public bool Flag(string name, bool fallback = false)
    {
        if (!TryGet(name, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"\"{name}\" must be true or false"),
        };
    }

    public string Word(string name, params string[] allowed)
    {
        if (!TryGet(name, out var v)) throw Fail($"\"{name}\" is missing");
        var word = v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail($"\"{name}\" must be text");
        // The match is exact, case included, and the message lists the accepted words.
        if (!allowed.Contains(word)) throw Fail($"unknown {name} \"{word}\" (known: {string.Join(", ", allowed)})");
        return word;
    }

    /// <summary>An optional free text, for notes the game only shows or keeps.</summary>
    public string? Text(string name)
    {
        if (!TryGet(name, out var v)) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail($"\"{name}\" must be text");
    }

    public Color Colour(string name, Color? fallback = null)
    {
        if (!TryGet(name, out var v))
            return fallback ?? throw Fail($"\"{name}\" is missing");
        return ParseColour(v, $"\"{name}\"");
    }

    public IReadOnlyList<Color> Colours(string name) =>
        Items(name).Select((v, i) => ParseColour(v, $"\"{name}\"[{i}]")).ToList();

    /// <summary>
    /// The list must be present but may be empty; a caller that needs a certain count checks the
    /// length itself.
    /// </summary>
    public float[] Numbers(string name, float min, float max)
    {
        var items = Items(name, required: true);
        var numbers = new float[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ValueKind != JsonValueKind.Number) throw Fail($"\"{name}\"[{i}] must be a number");
            numbers[i] = items[i].GetSingle();
            if (numbers[i] < min || numbers[i] > max)
                throw Fail($"\"{name}\"[{i}] is {numbers[i].ToString(CultureInfo.InvariantCulture)}, out of range {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        }
        return numbers;
    }

    /// <summary>
    /// A missing list gives an empty array, and values are limited only by what an int holds.
    /// </summary>
    public int[] Wholes(string name)
    {
        var items = Items(name);
        var numbers = new int[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ValueKind != JsonValueKind.Number || !items[i].TryGetInt32(out numbers[i]))
                throw Fail($"\"{name}\"[{i}] must be a whole number");
        }
        return numbers;
    }

    /// <summary>Three numbers [x, y, z], each within ± <paramref name="limit"/> (sizes: above 0).</summary>
    public Vector3 Vector(string name, float limit, bool size = false, Vector3? fallback = null)
    {
        if (!TryGet(name, out var v))
            return fallback ?? throw Fail($"\"{name}\" is missing");
        return ParseVector(v, $"\"{name}\"", limit, size);
    }

    /// <summary>
    /// Takes the element itself, so an entry of a list can be checked too; label is what the
    /// message calls it.
    /// </summary>
    public Vector3 ParseVector(JsonElement v, string label, float limit, bool size = false)
    {
        // The order matters: GetArrayLength and EnumerateArray throw on anything but an array.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 3 || v.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            throw Fail($"{label} must be three numbers [x, y, z]");
        var c = v.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        foreach (var n in c)
        {
            // With limit 10, a plain vector accepts -10 to 10, while a size refuses 0 and accepts
            // 10.
            if (!float.IsFinite(n) || MathF.Abs(n) > limit || (size && n <= 0f))
                throw Fail($"{label} has {n.ToString(CultureInfo.InvariantCulture)}, out of range {(size ? "above 0" : "-" + limit.ToString(CultureInfo.InvariantCulture))} to {limit.ToString(CultureInfo.InvariantCulture)}");
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    /// <summary>
    /// Under "level 3", a child "goal" reports as "level 3, goal". Null means the field is absent;
    /// a value that is not an object throws.
    /// </summary>
    public ContentNode? Child(string name) => TryGet(name, out var v) ? new ContentNode(v, $"{Where}, {name}") : null;

    /// <summary>
    /// ToList builds the nodes at once, so an entry that is not an object fails here and not during
    /// later enumeration.
    /// </summary>
    public IReadOnlyList<ContentNode> Children(string name) =>
        Items(name).Select((v, i) => new ContentNode(v, $"{Where}, {name}[{i}]")).ToList();

    public IReadOnlyList<JsonElement> Items(string name, bool required = false)
    {
        if (!TryGet(name, out var v))
            return required ? throw Fail($"\"{name}\" is missing") : [];
        if (v.ValueKind != JsonValueKind.Array) throw Fail($"\"{name}\" must be a list");
        return [.. v.EnumerateArray()];
    }

    /// <summary>
    /// Marks the field as read but checks nothing, leaving the value's kind to the caller.
    /// </summary>
    public JsonElement? Raw(string name) => TryGet(name, out var v) ? v : null;

    /// <summary>Call after reading: any field not read is a typo or a kind this game does not know.</summary>
    public void RejectUnknown()
    {
        foreach (var property in _element.EnumerateObject())
        {
            if (!_read.Contains(property.Name)) throw Fail($"unknown field \"{property.Name}\"");
        }
    }

    private bool TryGet(string name, out JsonElement value)
    {
        // Noted before the lookup, so an optional field that is null still counts as known.
        _read.Add(name);
        return _element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private Color ParseColour(JsonElement v, string label)
    {
        if (v.ValueKind != JsonValueKind.String) throw Fail($"{label} must be a colour like \"#2F7D32\"");
        try
        {
            return Color.FromHex(v.GetString()!);
        }
        catch (FormatException e)
        {
            // Rethrown as a ContentException so that a malformed colour also names its place in
            // the level file.
            throw Fail($"{label}: {e.Message}");
        }
    }
}
