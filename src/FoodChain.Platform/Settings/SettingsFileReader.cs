using System.Text.Json;

namespace FoodChain.Platform.Settings;

/// <summary>Reads a settings file: one JSON object of key to whole number.</summary>
internal static class SettingsFileReader
{
    // People do open this file in an editor; a stray comment or trailing comma should not cost them their progress.
    private static readonly JsonDocumentOptions Leniency = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Fills <paramref name="values"/> with every whole number in the file and names the keys whose values are
    /// not whole numbers in <paramref name="skippedKeys"/>. False when the file as a whole is not a JSON object.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> json, Dictionary<string, int> values, List<string> skippedKeys)
    {
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }
        try
        {
            using var document = JsonDocument.Parse(json, Leniency);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                Take(property, values, skippedKeys);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
            skippedKeys.Clear();
            return false;
        }
    }

    private static void Take(JsonProperty property, Dictionary<string, int> values, List<string> skippedKeys)
    {
        // When a key comes twice, a good value beats a bad one.
        if (TryGetWholeNumber(property.Value, out int value))
        {
            values[property.Name] = value;
            skippedKeys.Remove(property.Name);
        }
        else if (!values.ContainsKey(property.Name) && !skippedKeys.Contains(property.Name))
        {
            skippedKeys.Add(property.Name);
        }
    }

    private static bool TryGetWholeNumber(JsonElement element, out int value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.Number)
        {
            return false;
        }
        if (element.TryGetInt32(out value))
        {
            return true;
        }
        if (element.TryGetDouble(out double number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
        {
            value = (int)number;
            return true;
        }
        return false;
    }
}
