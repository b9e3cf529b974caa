/*
 * Walks a JSON list with a cursor, for replies whose values are told apart by position. The
 * getters and the Decode overloads all go through Take, so the order of calls must match the order
 * of the elements, with Next for those to be skipped.
 */
namespace Vantorel.Client.Net.Decoding;

/// <summary>Reads the elements of a JSON list one after another. Every read advances first, and throws past the end or on a wrong kind.</summary>
public sealed class JsonLstDecode(object? value, int startIdx = 0)
{
    /// <summary>
    /// Another kind of value throws here, at construction.
    /// </summary>
    public JsonList lstData { get; } = (JsonList)value!;

    public int idx { get; private set; } = startIdx;

    public void Next() => idx++;

    public int getInt() => JsonValues.ToInt(Take());

    public long getLong() => JsonValues.ToLong(Take());

    public float getFloat() => JsonValues.ToFloat(Take());

    public bool getBool() => JsonValues.ToBool(Take());

    public string getString() => JsonValues.ToText(Take());

    public DateTime getTime() => JsonValues.ToTime(Take());

    public int[] getInts() => JsonValues.ToInts(Take());

    public JsonList? getLst() => (JsonList?)Take();

    /// <summary>
    /// The type of the variable picks the getter. If the read throws, the variable keeps its old
    /// value.
    /// </summary>
    public void Decode(ref int value) => value = getInt();

    public void Decode(ref long value) => value = getLong();

    public void Decode(ref float value) => value = getFloat();

    public void Decode(ref bool value) => value = getBool();

    public void Decode(ref string value) => value = getString();

    public void Decode(ref DateTime value) => value = getTime();

    public void Decode(ref int[] value) => value = getInts();

    /// <summary>
    /// The old index goes to the list while idx has already moved on, so a failed read still uses
    /// up its place.
    /// </summary>
    object? Take() => lstData[idx++];
}
