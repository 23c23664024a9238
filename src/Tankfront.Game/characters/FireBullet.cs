using Tankfront.Engine.Rendering;

namespace Tankfront.Characters;

/// <summary>A flame that grows with the share of its range it has travelled.</summary>
public class FireBullet : Bullet
{
    /// <summary>The flame's colour over the share of the range travelled.</summary>
    public Gradient? color;
    public MeshRenderer? bulletRender;
    public float startScale = 0.35f;

    public override void OnEnable() => transform.localScale = new Vector3(startScale);

    protected override void FrameStep()
    {
        base.FrameStep();
        if (IsDisable || LauncherGone() || !IsVisiable()) return;
        var data = character!.characterInfo.CharacterData;
        if (data is null) return;
        double range = data.attackRange.Value;
        float t = range > 0 ? Math.Clamp((float)(Vector3.Distance(pointStart, transform.position) / range), 0f, 1f) : 1f;
        if (color is not null && bulletRender.IsAlive())
        {
            var tint = color.Evaluate(t);
            var material = bulletRender.material;
            material.SetColor("_TintColor", tint);
            // Our flat shaders draw the main colour.
            material.color = tint;
        }
        transform.localScale = new Vector3(startScale + 3.5f * t);
    }

    public override void OnPoolDisable()
    {
        base.OnPoolDisable();
        transform.localScale = new Vector3(startScale);
    }
}
