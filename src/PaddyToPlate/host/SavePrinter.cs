using System.Text;
using System.Text.Json;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Host;

/// <summary>
/// Prints every key of a store as JSON: its type and value, and record texts decoded to their fields.
/// A float that is not a finite number is printed as the string "NaN", "Infinity" or "-Infinity".
/// </summary>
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
                        WriteFloat(json, value.Float);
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

    // JSON has no NaN or infinity: those are printed as the strings "NaN", "Infinity" and "-Infinity".
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber("value", value);
        }
        else
        {
            json.WriteString("value", float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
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
