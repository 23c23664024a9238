/*
 * Reads the members in either order and leaves the reader on the closing brace, as
 * BoardJsonConverter needs to carry on with the next member. Negative or zero sizes pass through
 * here, since IsValid judges them later.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Boards;

/// <summary>Reads and writes a board size or cell position as {"x":…,"y":…}; saved boards depend on these keys.</summary>
internal sealed class CoordinatesJsonConverter : JsonConverter<Coordinates>
{
    public override Coordinates? Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        BoardJson.Expect(ref reader, JsonTokenType.StartObject, "coordinates");
        // A missing key leaves its 0, and a repeated key takes the last value.
        var c = new Coordinates(0, 0);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = BoardJson.Key(ref reader);
            reader.Read();
            switch (key)
            {
                case "x": c.x = BoardJson.Int(ref reader, key); break;
                case "y": c.y = BoardJson.Int(ref reader, key); break;
                // Steps over the unknown value, even a nested one, so that its inner braces cannot
                // end the loop early.
                default: reader.Skip(); break;
            }
        }
        return c;
    }

    public override void Write(Utf8JsonWriter writer, Coordinates value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.x);
        writer.WriteNumber("y", value.y);
        writer.WriteEndObject();
    }
}
