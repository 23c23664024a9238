using Tankfront.Boards;

namespace Tankfront.Battles;

/// <summary>A designer's board piece.</summary>
public class PieceData : ScriptableObject
{
    public string id = "";
    public int row;
    public int colume;
    public IArray? squares;

    public int Index { get; set; }

    /// <summary>A board of the piece's own size, made anew when the stored one has another size.</summary>
    public void Initialize()
    {
        if (squares is null || squares.coordinates.x != colume || squares.coordinates.y != row)
            squares = new IArray(colume, row);
    }

    public void GenerateID()
    {
        if (string.IsNullOrEmpty(id)) id = Guid.NewGuid().ToString();
    }
}
