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

    private static readonly JsonReaderOptions ReaderLeniency = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Fills <paramref name="values"/> with every whole number in the file and names the keys whose values are
    /// not whole numbers in <paramref name="skippedKeys"/>. False when the file as a whole is not a JSON object; then
    /// <paramref name="values"/> holds what could still be read of it, the whole numbers before the damage.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> json, Dictionary<string, int> values, List<string> skippedKeys)
    {
        json = TextEncodings.AsUtf8(json);
        try
        {
            using var document = JsonDocument.Parse(json, Leniency);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            var skipped = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                Take(property, values, skippedKeys, skipped);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
            skippedKeys.Clear();
            Salvage(json.Span, values);
            return false;
        }
    }

    /// <summary>
    /// The whole numbers at the top of a damaged object, up to the damage: a file cut short (a full disk, a bad copy)
    /// should not cost the player the progress it still shows. A value counts only once the comma or brace after it
    /// has been read, so a number cut in two is not taken for a smaller one.
    /// </summary>
    private static void Salvage(ReadOnlySpan<byte> json, Dictionary<string, int> values)
    {
        var reader = new Utf8JsonReader(json, ReaderLeniency);
        string? pendingKey = null;
        var pendingValue = 0;
        var pendingEnd = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return;
            }
            while (reader.Read())
            {
                if (pendingKey is not null)
                {
                    values[pendingKey] = pendingValue;
                    pendingKey = null;
                }
                if (reader.TokenType != JsonTokenType.PropertyName)
                {
                    return;
                }
                string name = reader.GetString()!;
                if (!reader.Read())
                {
                    return;
                }
                if (reader.TokenType == JsonTokenType.Number && TryGetWholeNumber(ref reader, out int value))
                {
                    pendingKey = name;
                    pendingValue = value;
                    pendingEnd = (int)reader.BytesConsumed;
                }
                else
                {
                    reader.Skip();
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The damage: everything before it is kept.
        }
        if (pendingKey is not null && DelimiterFollows(json[pendingEnd..]))
        {
            values[pendingKey] = pendingValue;
        }
    }

    private static bool DelimiterFollows(ReadOnlySpan<byte> rest)
    {
        var at = 0;
        while (at < rest.Length && rest[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') at++;
        return at < rest.Length && rest[at] is (byte)',' or (byte)'}';
    }

    // skipped holds the names in skippedKeys, so that a file of thousands of keys is read in one pass.
    private static void Take(JsonProperty property, Dictionary<string, int> values, List<string> skippedKeys, HashSet<string> skipped)
    {
        // When a key comes twice, a good value beats a bad one.
        if (TryGetWholeNumber(property.Value, out int value))
        {
            values[property.Name] = value;
            if (skipped.Remove(property.Name)) skippedKeys.Remove(property.Name);
        }
        else if (!values.ContainsKey(property.Name) && skipped.Add(property.Name))
        {
            skippedKeys.Add(property.Name);
        }
    }

    private static bool TryGetWholeNumber(ref Utf8JsonReader reader, out int value)
    {
        if (reader.TryGetInt32(out value))
        {
            return true;
        }
        if (reader.TryGetDouble(out double number) && IsWholeInt(number))
        {
            value = (int)number;
            return true;
        }
        value = 0;
        return false;
    }

    private static bool IsWholeInt(double number) => number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue;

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
        if (element.TryGetDouble(out double number) && IsWholeInt(number))
        {
            value = (int)number;
            return true;
        }
        return false;
    }
}
