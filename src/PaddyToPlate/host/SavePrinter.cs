using System.Text;
using System.Text.Json;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Host;

/// <summary>Prints every key of a store as JSON: its type and value, and record texts decoded to their fields.</summary>
public static class SavePrinter
{
    /// <summary>Needs the store's saved-data state bound on this thread (record decoding goes through it).</summary>
    public static string ToJson(IKeyValueStore store)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoreValueKind.Int:
                        json.WriteString("type", "int");
                        json.WriteNumber("value", value.Int);
                        break;
                    case StoreValueKind.Float:
                        json.WriteString("type", "float");
                        json.WriteNumber("value", value.Float);
                        break;
                    default:
                        json.WriteString("type", "text");
                        json.WriteString("value", value.Text);
                        WriteRecord(json, value.Text ?? string.Empty);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteRecord(Utf8JsonWriter json, string text)
    {
        if (text.Length < 16 || !PrefsUtility.TryDeserialize(text, out var record, out _) || record is null)
        {
            return;
        }

        json.WriteStartObject("record");
        json.WriteString("type", record.GetType().Name);
        foreach (var field in record.GetType().GetFields())
        {
            var v = field.GetValue(record);
            if (v is int i)
            {
                json.WriteNumber(field.Name, i);
            }
            else
            {
                json.WriteString(field.Name, v?.ToString());
            }
        }

        json.WriteEndObject();
    }
}
