namespace Tankfront.Core;

/// <summary>The frame templates of one screen orientation.</summary>
public class PopupPrefabsResource : Object
{
    /// <summary>The frame component on the root of each template; never null entries.</summary>
    public List<MonoFrame> popupPrefabs = new();

    /// <summary>The template whose own frame type is named exactly like T (a frame derived from T does not count).</summary>
    public GameObject? GetPopup<T>() where T : MonoFrame
    {
        string name = typeof(T).Name;
        for (int i = 0; i < popupPrefabs.Count; i++)
        {
            var frame = popupPrefabs[i];
            if (frame.GetType().Name == name) return frame.gameObject;
        }
        return null;
    }
}
