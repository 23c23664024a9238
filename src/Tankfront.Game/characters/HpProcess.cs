using Tankfront.Battles;
using Tankfront.Core;
using System.Collections;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Resources;
using Tankfront.Engine.Tweening;

namespace Tankfront.Characters;

/// <summary>
/// An HP bar: the fill, a trail of HP just lost that shrinks away, segment ticks and a colour by the
/// character's maximum HP. The values go to the bar sprite's material as "_Percent",
/// "_DamagesPercent", "_Color" and "_Steps"; the bar lays its own quads out from them, so it reads
/// the same whether or not a shader draws them.
/// </summary>
public class HpProcess : Behaviour
{
    public const string Percent = "_Percent";
    public const string DamagesPercent = "_DamagesPercent";
    public const string ColorName = "_Color";
    public const string Steps = "_Steps";
    public const string TemplateName = "Prefabs/HpBar";

    // Ticks closer than this stripe the fill instead of marking it: the bar then marks every
    // second, third, ... segment boundary, so that a tick stays a readable step of HP.
    const float MinTickSpacing = 0.2f;
    const int MaxTicks = 6;
    const float Width = 1.2f, Height = 0.16f, TickWidth = 0.018f, Frame = 0.035f;

    [Serializable]
    public class ColorData
    {
        public Color color = Color.white;
        public SecuredDouble hpMax;

        public SecuredDouble HealthStepsLength => hpMax / 10;
    }

    public SpriteRenderer? bgHp;
    public SpriteRenderer? currentHpView;
    public bool alwayShow;
    public float showTime = 3f;
    public float hieght = 1.2f;
    public SecuredDouble maxHealth = 100;
    public SecuredDouble currentHealth = 0;
    public float damagesDecreaseRate = 10f;
    public SecuredDouble damages;
    public TakeHit? takeHit;
    [NonSerialized] public Coroutine? c1;
    [NonSerialized] public Coroutine? c2;
    public List<ColorData> colorDatas = new();

    public SpriteRenderer? fillView;
    public SpriteRenderer? trailView;
    public List<SpriteRenderer> ticks = new();

    [NonSerialized] CharacterData? listenedData;
    [NonSerialized] Material? barMaterial;

    Material? BarMaterial
    {
        get
        {
            if (!barMaterial.IsAlive() && currentHpView.IsAlive()) barMaterial = currentHpView!.material;
            return barMaterial;
        }
    }

    public SecuredDouble Damages
    {
        get => damages;
        set
        {
            if (value < 0) return;
            damages = value;
            double max = maxHealth;
            BarMaterial.Alive()?.SetFloat(DamagesPercent, max > 0 ? (float)(damages / max) : 0f);
        }
    }

    public ColorData? CurrentColorData => GetColorDataByHp((float)(double)maxHealth, colorDatas);

    public static ColorData? GetColorDataByHp(float hpValue, List<ColorData>? colorDatas)
    {
        if (colorDatas is null || colorDatas.Count == 0) return null;
        double hp = hpValue;
        for (int i = 0; i < colorDatas.Count; i++)
        {
            if (i == colorDatas.Count - 1) return hp >= colorDatas[i].hpMax ? colorDatas[i] : colorDatas[0];
            if (hp >= colorDatas[i].hpMax && hp < colorDatas[i + 1].hpMax) return colorDatas[i];
        }
        return colorDatas[0];
    }

    /// <summary>Segments of the band; 0 when the band's segment covers no HP (a band starting at 0).</summary>
    public static float StepCount(SecuredDouble maxHealth, ColorData? band)
    {
        if (band is null) return 0;
        double length = band.HealthStepsLength;
        if (!(length > 0)) return 0;
        double steps = maxHealth / length;
        return double.IsFinite(steps) ? (float)steps : 0;
    }

    public void Initialize(TakeHit takeHit)
    {
        this.takeHit = takeHit;
        SetActive(alwayShow);
        maxHealth = takeHit.HPMax;
        Damages = 0;
        ApplyBand();
        BarMaterial.Alive()?.SetFloat(Percent, 1);
        if (bgHp.IsAlive()) bgHp!.transform.localPosition = new Vector3(0, hieght, 0);
        takeHit.OnHpChanged += Set;
        listenedData = takeHit.CharacterData;
        if (listenedData is not null) listenedData.onBuffHpChanged += OnBuffHp;
    }

    void ApplyBand()
    {
        var band = CurrentColorData;
        var material = BarMaterial;
        if (!material.IsAlive()) return;
        if (band is not null) material.SetColor(ColorName, band.color);
        material.SetFloat(Steps, StepCount(maxHealth, band));
    }

    public void SetActive(bool value)
    {
        if (bgHp.IsAlive()) bgHp!.gameObject.SetActive(value);
        if (currentHpView.IsAlive()) currentHpView!.gameObject.SetActive(value);
    }

    public void OnBuffHp(SecuredDouble hpmax)
    {
        if (takeHit.IsAlive()) maxHealth = takeHit!.HPMax;
        ApplyBand();
    }

    public virtual bool IsVisiable() => RunningBattle.IsNearCamera(transform);

    public void Set(SecuredDouble currentHp, SecuredDouble hpmax)
    {
        if (!IsVisiable() && !alwayShow) return;
        float fraction = (double)hpmax > 0 ? (float)(currentHp / hpmax) : 0f;
        if (!gameObject.activeSelf)
        {
            TweenPercent(fraction);
            return;
        }
        if (!alwayShow && currentHpView.IsAlive() && !currentHpView!.gameObject.activeSelf) c1 = StartCoroutine(Show());
        TweenPercent(fraction);
        if (currentHealth == currentHp) return;
        Damages = currentHealth - currentHp;
        currentHealth = currentHp;
        if (c2 is not null) StopCoroutine(c2);
        c2 = StartCoroutine(IEUpdate());
    }

    void TweenPercent(float to)
    {
        var material = BarMaterial;
        if (!material.IsAlive()) return;
        Tween.To(() => material.GetFloat(Percent), v => material.SetFloat(Percent, v), to, 0.1f).SetTarget(this);
    }

    IEnumerator Show()
    {
        SetActive(true);
        yield return new WaitForSeconds(showTime);
        SetActive(false);
    }

    IEnumerator IEUpdate()
    {
        if (!currentHpView.IsAlive() || !currentHpView!.isVisible)
        {
            Damages = 0;
            yield break;
        }
        while (damages > 0)
        {
            // A long frame would take the trail below zero; it ends there instead of freezing.
            SecuredDouble next = damages - damagesDecreaseRate * damages * Time.deltaTime;
            Damages = next < 0 ? 0 : next;
            yield return null;
        }
    }

    public override void OnDisable()
    {
        if (takeHit.IsAlive()) takeHit!.OnHpChanged -= Set;
        if (listenedData is not null) listenedData.onBuffHpChanged -= OnBuffHp;
        listenedData = null;
    }

    public override void LateUpdate()
    {
        Billboard.Face(transform);
        Layout();
    }

    // The bar sprite is the empty part; the trail and the fill grow from its left edge.
    void Layout()
    {
        var material = BarMaterial;
        if (!material.IsAlive() || !currentHpView.IsAlive() || !currentHpView!.gameObject.activeSelf) return;
        float percent = MathX.Clamp01(material.GetFloat(Percent));
        float trail = MathX.Clamp01(percent + material.GetFloat(DamagesPercent));
        var colour = material.color;
        if (fillView.IsAlive())
        {
            fillView!.transform.localScale = new Vector3(Width * percent, Height, 1);
            fillView.color = colour;
        }
        if (trailView.IsAlive()) trailView!.transform.localScale = new Vector3(Width * trail, Height, 1);

        float steps = material.GetFloat(Steps);
        int every = TickStride(steps);
        int tickCount = every > 0 ? Math.Min(ticks.Count, (int)MathF.Ceiling(steps / every) - 1) : 0;
        for (int i = 0; i < ticks.Count; i++)
        {
            bool on = i < tickCount;
            var tick = ticks[i];
            if (tick.gameObject.activeSelf != on) tick.gameObject.SetActive(on);
            if (on) tick.transform.localPosition = new Vector3(Width * (i + 1) * every / steps - TickWidth * 0.5f, 0, -0.03f);
        }
    }

    /// <summary>Segments per tick: 1 when segments are wide enough to mark each, more when they are narrow, 0 for no ticks.</summary>
    public static int TickStride(float steps)
    {
        if (!(steps > 1) || !float.IsFinite(steps)) return 0;
        int every = Math.Max(1, (int)MathF.Ceiling(MinTickSpacing * steps / Width));
        return steps / every > 1 ? every : 0;
    }

    public static void Register() => Resources.RegisterTemplate(TemplateName, BuildTemplate);

    /// <summary>The bar template: a dark back, the bar sprite with its trail and fill, and tick marks.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject("HpBar");
        var bar = root.AddComponent<HpProcess>();
        bar.colorDatas.Add(new ColorData { hpMax = 100, color = Palette.HpBarSmall });
        bar.colorDatas.Add(new ColorData { hpMax = 500, color = Palette.HpBarMedium });
        bar.colorDatas.Add(new ColorData { hpMax = 2000, color = Palette.HpBarLarge });

        // The frame is centred on its own origin: set-up puts it at (0, hieght, 0). The bar sits a
        // little towards the camera from it, its trail and fill growing from its left edge.
        bar.bgHp = Quad("Back", root.transform, new Vector3(0, bar.hieght, 0),
            new Vector3(Width + 2 * Frame, Height + 2 * Frame, 1), Palette.HpBarFrame, 0);
        bar.bgHp.sprite = Billboard.WhiteCentred;
        bar.currentHpView = Quad("Bar", root.transform, new Vector3(-Width * 0.5f, bar.hieght, -0.01f),
            new Vector3(1, 1, 1), Color.white, 1);
        var barTransform = bar.currentHpView.transform;
        var empty = Quad("Empty", barTransform, new Vector3(0, 0, 0.01f), new Vector3(Width, Height, 1), Palette.HpBarEmpty, 1);
        empty.gameObject.SetActive(true);
        bar.currentHpView.sprite = null;
        bar.trailView = Quad("Trail", barTransform, new Vector3(0, 0, -0.01f), new Vector3(0, Height, 1), Palette.HpBarTrail, 2);
        bar.fillView = Quad("Fill", barTransform, new Vector3(0, 0, -0.02f), new Vector3(Width, Height, 1), Color.white, 3);
        for (int i = 0; i < MaxTicks; i++)
        {
            var tick = Quad("Tick", barTransform, Vector3.Zero, new Vector3(TickWidth, Height, 1), Palette.HpBarTick, 4);
            tick.gameObject.SetActive(false);
            bar.ticks.Add(tick);
        }
        root.SetActive(false);
        return root;
    }

    static SpriteRenderer Quad(string name, Transform parent, Vector3 local, Vector3 scale, Color colour, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        go.transform.localScale = scale;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Billboard.White;
        sprite.billboard = false;
        sprite.color = colour;
        sprite.sortingOrder = order;
        sprite.material = new Material(ShaderKind.Unlit);
        return sprite;
    }
}
