/*
 * Streams a whole board to and from JSON, handing the size and each cell to their own converters.
 * Read walks the members in whatever order they come, gathers size and cells separately, and joins
 * them only at the end. It relies on each nested read stopping on the last token of its value, so
 * that the next Read call lands on a member name or the closing brace.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Boards;

/// <summary>
/// A board as {"coordinates":{…},"data":[cells…]}. The board is taken exactly as stored; whether it is usable
/// is for <see cref="IArray.IsValid"/> to say, so a damaged save can be rebuilt instead of failing the record.
/// </summary>
internal sealed class BoardJsonConverter : JsonConverter<IArray>
{
    static readonly CoordinatesJsonConverter CoordinatesConverter = new();
    static readonly SquareJsonConverter SquareConverter = new();

    public override IArray? Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        BoardJson.Expect(ref reader, JsonTokenType.StartObject, "board");
        Coordinates? size = null;
        var cells = new List<Square>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = BoardJson.Key(ref reader);
            // Moves from the member name to its value, which the nested converters and Skip expect
            // as the current token.
            reader.Read();
            switch (key)
            {
                case "coordinates":
                    size = CoordinatesConverter.Read(ref reader, typeof(Coordinates), options);
                    break;
                case "data":
                    // A null list counts as no cells, where any other non-array value throws.
                    if (reader.TokenType == JsonTokenType.Null) break;
                    BoardJson.Expect(ref reader, JsonTokenType.StartArray, "data");
                    while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                        cells.Add(SquareConverter.Read(ref reader, typeof(Square), options)!);
                    break;
                default:
                    // Unknown members are passed over whole, nested objects included, so extra
                    // keys don't stop a board from loading.
                    reader.Skip();
                    break;
            }
        }
        // Without a stored size the board becomes 0 × 0, which IsValid reports as not positive.
        return new IArray(size ?? new Coordinates(0, 0), cells);
    }

    public override void Write(Utf8JsonWriter writer, IArray value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("coordinates");
        CoordinatesConverter.Write(writer, value.coordinates, options);
        writer.WriteStartArray("data");
        for (int i = 0; i < value.data.Count; i++) SquareConverter.Write(writer, value.data[i], options);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
