/*
 * Shows one upgrade skill and keeps it current while enabled. UpdateUI binds the skill, records
 * its lock state and resting scale, then calls OnUpdate to redraw; the unlock and level events
 * call OnUpdate again for the bound skill. Comparing the recorded state with the new one tells a
 * fresh unlock from a skill that was already open.
 */
using Tankfront.Core;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Tweening;
using Tankfront.Engine.UI;
using Tankfront.Skills;

namespace Tankfront.Metagame;

/// <summary>
/// One upgrade skill: icon, name, the level that unlocks it and its lock. A skill that becomes
/// unlocked while the list is shown pops once.
/// </summary>
public class SkillItemView : Item
{
    public SkillResource? skillResource;
    public Image? boder;
    public Sprite? boderUnlock;
    public Sprite? boderLock;
    public Sprite? skillLock;
    public Color lockColor = Color.white;
    public Image? icon;
    public new Text? name;
    public Text? levelUnlock;
    public GameObject? lockIcon;
    public GameObject? levelLockIcon;
    public GameObject? glow;
    public bool unlocked;
    public Vector3 scaleFirst = Vector3.One;

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        skillResource = data as SkillResource;
        unlocked = skillResource.IsAlive() && skillResource!.Unlocked;
        scaleFirst = transform.localScale;
        OnUpdate();
    }

    public override void OnEnable()
    {
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.UNLOCK_SKILL, OnUpdate);
        hub.AddListener(EventKey.OnPlayerLevelChanged, OnUpdate);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.UNLOCK_SKILL, OnUpdate);
        hub.RemoveListener(EventKey.OnPlayerLevelChanged, OnUpdate);
    }

    /// <summary>The player's level has reached the skill's.</summary>
    public bool LevelUnlocked => skillResource.IsAlive() && Settings.PlayerLevel >= skillResource!.levelUnlock;

    public void OnUpdate()
    {
        if (!skillResource.IsAlive()) return;
        var skill = skillResource!;
        bool now = skill.Unlocked;
        // The level badge and the lock are separate: reaching the level hides the badge, while the
        // lock follows Unlocked.
        if (levelLockIcon.IsAlive()) levelLockIcon!.SetActive(!LevelUnlocked);
        NativeImage.Show(icon, skill.icon);
        if (icon.IsAlive()) icon!.color = now ? Color.white : lockColor;
        if (glow.IsAlive()) glow!.SetActive(now);
        if (name.IsAlive()) name!.text = skill.name;
        // levelUnlock counts from zero: a stored 0 reads Lv.1 and a stored 4 reads Lv.5.
        if (levelUnlock.IsAlive()) levelUnlock!.text = "Lv." + (skill.levelUnlock + 1);
        gameObject.SetActive(true);
        if (lockIcon.IsAlive()) lockIcon!.SetActive(!now);
        // A skill bound as already unlocked stops here, and so does one still locked. The change
        // from locked to unlocked goes on, and setting the flag keeps later events from repeating
        // the pop.
        if (unlocked || !now) return;
        unlocked = true;
        var rest = scaleFirst;
        transform.DOScale(scaleFirst * 1.2f, 0.4f).OnComplete(() => transform.localScale = rest);
    }
}
