using Tankfront.Engine.Scene;
using Tankfront.Engine.Timing;

namespace Tankfront.Engine.UI;

/// <summary>Reaching the rectangle of a UI object from its object or any of its components.</summary>
public static class RectTransformExtensions
{
    public static RectTransform GetOrAddRectTransform(this GameObject go) =>
        go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    extension(GameObject go)
    {
        public RectTransform rectTransform => go.GetOrAddRectTransform();
    }

    extension(Transform t)
    {
        /// <summary>The UI rectangle beside this transform (added when missing).</summary>
        public RectTransform rectTransform => t.gameObject.GetOrAddRectTransform();
    }
}
