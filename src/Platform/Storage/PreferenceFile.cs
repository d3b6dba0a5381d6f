using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vornhald.Platform;

/// <summary>The preferences on disk: a JSON object with one section per type, since JSON has only one kind of number.</summary>
internal static class PreferenceFile
{
    private const string Texts = "texts", Integers = "integers", Reals = "reals";

    /// <exception cref="FormatException">The bytes are not a preference file.</exception>
    public static Dictionary<string, object> Parse(byte[] bytes)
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
                    values[entry.Name] = convert(entry.Value);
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
