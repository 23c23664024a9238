namespace Tankfront.Boards;

/// <summary>One weighted entry of a symmetric level's kind table.</summary>
public class SquareType
{
    public Square.Type type;
    public int ratio;
    public int value;

    public SquareType(Square.Type type, int ratio) : this(type, ratio, 0) { }

    public SquareType(Square.Type type, int ratio, int value)
    {
        this.type = type;
        this.ratio = ratio;
        this.value = value;
    }

    /// <summary>The half-open weight interval [min, max) of one entry.</summary>
    public class Range
    {
        public Square.Type type;
        public int min;
        public int max;

        public Range(Square.Type type, int min, int max)
        {
            this.type = type;
            this.min = min;
            this.max = max;
        }
    }
}
