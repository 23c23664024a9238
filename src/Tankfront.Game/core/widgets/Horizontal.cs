namespace Tankfront.Core;

/// <summary>Sets its children <see cref="space"/> apart along the local x axis, centred on this object.</summary>
public class Horizontal : ChildLayout
{
    public float space = 1;

    public float Length => space * (transform.childCount - 1);
    public float Center => Length * 0.5f;

    protected override void Place(Transform child, int index, int count) =>
        child.localPosition = new Vector3(index * space - Length / 2, 0, 0);
}
