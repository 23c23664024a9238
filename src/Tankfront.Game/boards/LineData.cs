namespace Tankfront.Boards;

/// <summary>The cells of one drawn line, in drawing order.</summary>
public class LineData
{
    public List<Square> squares;

    public LineData(List<Square> squares)
    {
        this.squares = squares;
    }
}
