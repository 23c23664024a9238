namespace Tankfront.Engine.Rendering;

/// <summary>A texture a camera draws into. The backend makes the GPU side on first use and after a resize.</summary>
public sealed class RenderTexture : Texture
{
    int w, h;

    public RenderTexture(int width, int height, int depth = 24)
    {
        w = Math.Max(1, width);
        h = Math.Max(1, height);
        this.depth = depth;
        name = "RenderTexture";
    }

    public override int width => w;
    public override int height => h;
    public int depth { get; }

    /// <summary>Bumped on resize and release so the backend makes its copy again.</summary>
    public int version { get; private set; }

    public bool released { get; private set; }

    public void Resize(int width, int height)
    {
        w = Math.Max(1, width);
        h = Math.Max(1, height);
        version++;
    }

    public bool Create()
    {
        released = false;
        return true;
    }

    public bool IsCreated() => !released;

    public void Release()
    {
        released = true;
        version++;
    }
}
