/*
 * Turns JSON text into plain objects and plain objects back into JSON. Parse loads the text into a
 * JsonDocument and walks it recursively with Read, which copies each element into the two
 * collection types here or into a simple value. Writing goes the other way: both public overloads
 * end in the private recursive one, which picks a JSON form from the value's runtime type. Nothing
 * is shared between calls but the writer options.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantorel.Engine.Services;

/// <summary>A JSON object, with its members in the order of the text.</summary>
public class JsonMap : OrderedDictionary<string, object?>;

public sealed class JsonList : List<object?>
{
    public JsonList() { }

    public JsonList(IEnumerable<object?> values)
        : base(values) { }
}

/// <summary>JSON as <see cref="JsonMap"/>, <see cref="JsonList"/>, long, double, string, bool and null.</summary>
public static class Json
{
    static readonly JsonWriterOptions s_writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null for a text that is not JSON.</summary>
    public static object? Parse(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            // Read must finish before the document is disposed, as its elements cannot be read
            // afterwards. The text "null" gives null too, just as a failed parse does.
            return Read(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Writes any dictionary, sequence, number or enum (as its number) too.</summary>
    public static string Write(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Write(buffer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The same as UTF-8 into a buffer, which a writer that writes often can keep and fill again.</summary>
    public static void Write(IBufferWriter<byte> buffer, object? value)
    {
        // Disposing the writer flushes its last bytes into the buffer. They are added after what
        // the buffer already holds, so a caller that reuses one resets it first.
        using var writer = new Utf8JsonWriter(buffer, s_writing);
        Write(writer, value);
    }

    static object? Read(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new JsonMap();
                // A repeated name keeps its first place but takes the last value:
                // {"a":1,"b":2,"a":3} gives a = 3, then b = 2.
                foreach (var member in element.EnumerateObject())
                    map[member.Name] = Read(member.Value);
                return map;
            case JsonValueKind.Array:
                var list = new JsonList { Capacity = element.GetArrayLength() };
                foreach (var item in element.EnumerateArray())
                    list.Add(Read(item));
                return list;
            case JsonValueKind.Number:
                // 5 becomes a long, while 5.5 or a whole number beyond the range of long becomes a
                // double. The cast to object keeps the conditional from widening the long to
                // double.
                return element.TryGetInt64(out long whole) ? (object)whole : element.GetDouble();
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return null;
        }
    }

    static void Write(Utf8JsonWriter writer, object? value)
    {
        // Order matters: strings and dictionaries are sequences as well, so they must be matched
        // before IEnumerable.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float real:
                // Kept apart from double so that 0.1f is written as 0.1, not with the digits that
                // widening adds. NaN and infinities throw here and for double.
                writer.WriteNumberValue(real);
                break;
            case double real:
                writer.WriteNumberValue(real);
                break;
            case decimal real:
                writer.WriteNumberValue(real);
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry member in map)
                {
                    writer.WritePropertyName(Convert.ToString(member.Key, CultureInfo.InvariantCulture)!);
                    Write(writer, member.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (object? item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                // Integers and enums end here; a ulong above long.MaxValue throws
                // OverflowException, and a type without a conversion throws InvalidCastException.
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
