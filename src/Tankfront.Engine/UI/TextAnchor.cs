/*
 * Orders nine alignments by row, so TextLayout gets row and column by dividing by 3.
 */
using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
