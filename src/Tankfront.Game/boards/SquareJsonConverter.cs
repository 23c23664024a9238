using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tankfront.Boards;

/// <summary>
/// A cell as {"Index":…,"svalue":…,"squareType":…}. Written by hand because the kind's field and property
/// differ only in case; the change notices are never written.
/// </summary>
internal sealed class SquareJsonConverter : JsonConverter<Square>
{
    public override Square? Read(ref Utf8JsonReader reader, System.Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        BoardJson.Expect(ref reader, JsonTokenType.StartObject, "cell");
        int index = 0, value = 0, type = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = BoardJson.Key(ref reader);
            reader.Read();
            switch (key)
            {
                case "Index": index = BoardJson.Int(ref reader, key); break;
                case "svalue": value = BoardJson.Int(ref reader, key); break;
                case "squareType": type = BoardJson.Int(ref reader, key); break;
                default: reader.Skip(); break;
            }
        }
        // Fields set directly: a cell read back has no listeners and raises nothing.
        var cell = new Square(index, 0) { svalue = value, squareType = (Square.Type)type };
        return cell;
    }

    public override void Write(Utf8JsonWriter writer, Square value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("Index", value.Index);
        writer.WriteNumber("svalue", value.svalue);
        writer.WriteNumber("squareType", (int)value.squareType);
        writer.WriteEndObject();
    }
}
