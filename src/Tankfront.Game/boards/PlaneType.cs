namespace Tankfront.Boards;

/// <summary>One weighted tile choice of a theme.</summary>
[Serializable]
public class PlaneType
{
    /// <summary>What is placed on the cell; may be empty.</summary>
    public GameObject? prefab;
    public int ratio = 1;
    /// <summary>True: the tile keeps its template's rotation; false: its local rotation is reset.</summary>
    public bool randomRotation;

    /// <summary>The half-open weight interval [min, max) one choice covers during a draw.</summary>
    public class Range
    {
        public GameObject? prefab;
        public int min;
        public int max;

        public Range(GameObject? prefab, int min, int max)
        {
            this.prefab = prefab;
            this.min = min;
            this.max = max;
        }
    }
}
