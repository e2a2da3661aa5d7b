using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmorada.Save;

/// <summary>
/// The save's JSON text: one compact object with "stageClear", "miss", "clear" and
/// "_sampleDictJson" in that order. Reading matches members by name, ignores unknown ones and
/// leaves fields alone whose member is missing or null.
/// </summary>
internal static class SaveDataJson
{
    // The relaxed encoder leaves '+' and '/' of the Base64 member as they are instead of \u002B;
    // the text is never embedded in HTML, so the stricter default buys nothing here.
    private static readonly JsonWriterOptions _writerOptions = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(SaveData data)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, _writerOptions))
        {
            w.WriteStartObject();
            WriteList(w, "stageClear", data.stageClear);
            WriteList(w, "miss", data.miss);
            w.WriteBoolean("clear", data.clear);
            w.WriteString("_sampleDictJson", data._sampleDictJson ?? "");
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Applies <paramref name="json"/> to <paramref name="target"/>; nothing changes when it throws.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="FormatException">The JSON is not a save object of the expected shape.</exception>
    public static void Apply(SaveData target, string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        JsonElement root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"the save text is a JSON {root.ValueKind}, not an object");

        List<bool>? stageClear = null, miss = null;
        bool? clear = null;
        string? sampleDictJson = null;
        foreach (JsonProperty member in root.EnumerateObject())
        {
            JsonElement value = member.Value;
            if (value.ValueKind == JsonValueKind.Null) continue;
            string name;
            try
            {
                name = member.Name;
            }
            catch (InvalidOperationException)
            {
                continue; // a name that is not valid text (a lone surrogate escape) is none of ours
            }
            switch (name)
            {
                case "stageClear": stageClear = ReadList(value, name); break;
                case "miss": miss = ReadList(value, name); break;
                case "clear": clear = ReadBool(value, name); break;
                case "_sampleDictJson": sampleDictJson = ReadSampleMap(value); break;
            }
        }

        if (stageClear != null) target.stageClear = stageClear;
        if (miss != null) target.miss = miss;
        if (clear.HasValue) target.clear = clear.Value;
        if (sampleDictJson != null) target._sampleDictJson = sampleDictJson;
    }

    // The sample map's Base64 text. A string that is not valid text (a lone surrogate escape) comes back as it
    // stands in the JSON, which is no Base64: the map then counts as unreadable and keeps its entries, and the
    // progress around it is whole.
    private static string ReadSampleMap(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
            throw new FormatException($"\"_sampleDictJson\" is a JSON {value.ValueKind}, not a string");
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return value.GetRawText();
        }
    }

    private static void WriteList(Utf8JsonWriter w, string name, List<bool>? list)
    {
        w.WriteStartArray(name);
        if (list != null)
            foreach (bool flag in list)
                w.WriteBooleanValue(flag);
        w.WriteEndArray();
    }

    private static List<bool> ReadList(JsonElement value, string name)
    {
        if (value.ValueKind != JsonValueKind.Array)
            throw new FormatException($"\"{name}\" is a JSON {value.ValueKind}, not an array");
        var list = new List<bool>(value.GetArrayLength());
        foreach (JsonElement item in value.EnumerateArray())
            list.Add(ReadBool(item, name));
        return list;
    }

    private static bool ReadBool(JsonElement value, string name) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"\"{name}\" holds a JSON {value.ValueKind} where a boolean belongs"),
    };
}
