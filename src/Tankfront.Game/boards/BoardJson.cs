/*
 * Checks the reader's current token for the board and coordinates converters and turns a mismatch
 * into a JsonException naming the member; nothing here advances the reader.
 */
using System.Text.Json;

namespace Tankfront.Boards;

/// <summary>Small reading helpers shared by the board's JSON converters.</summary>
internal static class BoardJson
{
    public static void Expect(ref Utf8JsonReader reader, JsonTokenType token, string what)
    {
        if (reader.TokenType != token) throw new JsonException($"board: {what} should be {token}, found {reader.TokenType}");
    }

    public static string Key(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.PropertyName, "member");
        return reader.GetString()!;
    }

    public static int Int(ref Utf8JsonReader reader, string key)
    {
        // The kind is tested first because TryGetInt32 throws on a non-number; 1.5 or 3000000000
        // only makes it return false.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v))
            throw new JsonException($"board: \"{key}\" should be a 32-bit integer");
        return v;
    }
}
