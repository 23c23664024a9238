using Tankfront.Engine.Scene;
using System.Numerics;

namespace Tankfront.Engine.Rendering;

/// <summary>
/// A view of the world. Screen points are pixels from the bottom-left corner; viewport points are
/// 0..1 over the camera's rectangle; the z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public bool orthographic;
    public float orthographicSize = 5f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.80f, 0.88f, 0.96f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float depth;

    /// <summary>Layers this camera draws (a bit per layer).</summary>
    public int cullingMask = -1;

    /// <summary>The part of the screen drawn into, normalised.</summary>
    public Rect rect = new(0, 0, 1, 1);

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The enabled camera tagged "MainCamera", else null.</summary>
    public static Camera? main
    {
        get
        {
            if (!EngineContext.HasCurrent) return null;
            var list = RenderWorld.Current.cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].CompareTag("MainCamera")) return list[i];
            return null;
        }
    }

    /// <summary>The camera being drawn, while the backend draws it.</summary>
    public static Camera? current { get; internal set; }

    public static int allCamerasCount => RenderWorld.Current.cameras.Count;

    public static Camera[] allCameras => RenderWorld.Current.cameras.ToArray();

    public override void OnEnable() => RenderWorld.Add(RenderWorld.Current.cameras, this);

    public override void OnDisable() => RenderWorld.Current.cameras.Remove(this);

    /// <summary>Pixel rectangle on the screen or the target texture.</summary>
    public Rect pixelRect
    {
        get
        {
            float w = targetTexture is not null ? targetTexture.width : Screen.width;
            float h = targetTexture is not null ? targetTexture.height : Screen.height;
            float x0 = MathX.Clamp01(rect.x), y0 = MathX.Clamp01(rect.y);
            float x1 = MathX.Clamp01(rect.xMax), y1 = MathX.Clamp01(rect.yMax);
            return new Rect(x0 * w, y0 * h, Math.Max(0, x1 - x0) * w, Math.Max(0, y1 - y0) * h);
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(pixelRect.width));
    public int pixelHeight => Math.Max(1, (int)MathF.Round(pixelRect.height));
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to eye space (right-handed, looking down -Z), as row vectors: v * M.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var camToWorld = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(camToWorld, out var worldToCam);
            return worldToCam * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    /// <summary>Eye space to clip space with the -1..1 depth range, as row vectors.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane, a = aspect;
            var m = new Matrix4x4();
            if (orthographic)
            {
                float s = Math.Max(1e-5f, orthographicSize);
                m.M11 = 1f / (a * s);
                m.M22 = 1f / s;
                m.M33 = -2f / (f - n);
                m.M43 = -(f + n) / (f - n);
                m.M44 = 1f;
            }
            else
            {
                float cot = 1f / MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
                m.M11 = cot / a;
                m.M22 = cot;
                m.M33 = (f + n) / (n - f);
                m.M34 = -1f;
                m.M43 = 2f * f * n / (n - f);
            }
            return m;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var eye = Vector3.Transform(position, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(eye, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, -eye.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 p)
    {
        var r = pixelRect;
        return new Vector3(r.x + p.X * r.width, r.y + p.Y * r.height, p.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 p)
    {
        var r = pixelRect;
        return new Vector3((p.X - r.x) / Math.Max(1e-5f, r.width), (p.Y - r.y) / Math.Max(1e-5f, r.height), p.Z);
    }

    /// <summary>The world point at viewport position (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 p)
    {
        var local = ViewportToLocal(p.X, p.Y, p.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 p) => ViewportToWorldPoint(ScreenToViewportPoint(p));

    public Ray ViewportPointToRay(Vector3 p)
    {
        var t = transform;
        var near = t.position + Vector3.Transform(ViewportToLocal(p.X, p.Y, nearClipPlane), t.rotation);
        if (orthographic) return new Ray(near, t.forward);
        var far = t.position + Vector3.Transform(ViewportToLocal(p.X, p.Y, nearClipPlane + 1f), t.rotation);
        return new Ray(near, far - near);
    }

    public Ray ScreenPointToRay(Vector3 p) => ViewportPointToRay(ScreenToViewportPoint(p));

    public Ray ScreenPointToRay(Vector2 p) => ScreenPointToRay(new Vector3(p, 0));

    /// <summary>Camera-local point (+Z forward) for a viewport position at a distance in front.</summary>
    Vector3 ViewportToLocal(float vx, float vy, float distance)
    {
        float nx = vx * 2f - 1f, ny = vy * 2f - 1f;
        float halfH = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        return new Vector3(nx * halfH * aspect, ny * halfH, distance);
    }
}
