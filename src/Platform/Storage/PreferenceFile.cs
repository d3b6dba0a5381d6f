using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vornhald.Platform;

/// <summary>The preferences on disk: a JSON object with one section per type, since JSON has only one kind of number.</summary>
internal static class PreferenceFile
{
    private const string Texts = "texts", Integers = "integers", Reals = "reals";

    /// <summary>The most that a kept text can take in the file, every letter written as an escape and between quotes.</summary>
    private const int MostRawBytes = 6 * Preferences.LongestText + 2;

    /// <param name="dropped">Told the key of each entry that is too long to keep, which is left out.</param>
    /// <exception cref="FormatException">The bytes are not a preference file.</exception>
    public static Dictionary<string, object> Parse(byte[] bytes, Action<string> dropped)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            Dictionary<string, object> values = [];
            Read(Texts, value => value.GetString() ?? "");
            Read(Integers, value => value.GetInt32());
            Read(Reals, value =>
                float.IsFinite(value.GetSingle()) ? value.GetSingle() : throw new FormatException("A number is too large."));
            return values;

            void Read(string section, Func<JsonElement, object> convert)
            {
                foreach (JsonProperty entry in document.RootElement.GetProperty(section).EnumerateObject())
                {
                    // Measured before it is decoded, so that no giant is ever made.
                    ReadOnlySpan<byte> name = JsonMarshal.GetRawUtf8PropertyName(entry);
                    if (name.Length > MostRawBytes || JsonMarshal.GetRawUtf8Value(entry.Value).Length > MostRawBytes)
                        dropped(Encoding.UTF8.GetString(name[..Math.Min(name.Length, 64)]));
                    else if (convert(entry.Value) is var value && (value is not string text || Preferences.Keeps(text)))
                        values[entry.Name] = value;
                    else
                        dropped(entry.Name);
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    public static string Print(Dictionary<string, object> values)
    {
        var root = new JsonObject
        {
            [Texts] = Section<string>(text => text),
            [Integers] = Section<int>(integer => integer),
            [Reals] = Section<float>(real => real),
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

        JsonObject Section<T>(Func<T, JsonNode?> convert) => new(values
            .Where(entry => entry.Value is T)
            .OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .Select(entry => KeyValuePair.Create(entry.Key, convert((T)entry.Value))));
    }
}
