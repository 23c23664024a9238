/*
 * Fills one cell from the CharacterResource handed to UpdateUI, then keeps its marks current
 * through two events. USE_CHARACTER rereads the used and locked state, while CHARACTER_SELECTED
 * recolours the border. A click ends by dispatching CHARACTER_SELECTED, so the clicked cell gets
 * its border by the same path as the cells that lose theirs. Both listeners last only from
 * OnEnable to OnDisable.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One tank of the shop's list: its picture and name, a mark on the used tank, a lock on locked ones and a border on the one looked at.</summary>
public class TankUIItem : Item
{
    public TankUIViews? tankUIViews;
    public CharacterResource? characterResource;
    public GameObject? focusIcon;
    public GameObject? lockIcon;
    public Image? bg;
    public Image? boder;
    public Image? character;
    public Text? title;
    public Color selectedColor = Palette.Coin;
    public List<Color> colors = new();
    public RippleButton? button;

    public override void Awake() => ScreenKit.Bind(button, OnClick);

    public override void OnEnable()
    {
        var hub = EventDispatcher.Instance;
        hub.AddListener(EventKey.USE_CHARACTER, OnUpdate);
        hub.AddListener(EventKey.CHARACTER_SELECTED, OnSelected);
    }

    public override void OnDisable()
    {
        var hub = EventDispatcher.Instance;
        hub.RemoveListener(EventKey.USE_CHARACTER, OnUpdate);
        hub.RemoveListener(EventKey.CHARACTER_SELECTED, OnSelected);
    }

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        characterResource = data as CharacterResource;
        tankUIViews = view as TankUIViews;
        // Colours repeat by position among the siblings: with 3 colours, sibling 4 takes colour 1.
        // The count test also keeps the remainder from dividing by zero.
        if (bg.IsAlive() && colors.Count > 0) bg!.color = colors[transform.GetSiblingIndex() % colors.Count];
        NativeImage.Show(character, characterResource.Alive()?.icon);
        if (title.IsAlive()) title!.text = characterResource.Alive()?.name.ToUpperInvariant() ?? "";
        OnUpdate();
    }

    public void OnUpdate()
    {
        if (!characterResource.IsAlive()) return;
        focusIcon.Alive()?.SetActive(characterResource!.Used);
        lockIcon.Alive()?.SetActive(!characterResource.Unlocked);
    }

    void OnSelected(object? payload)
    {
        // Matched by reference, so the payload must be the very object this cell was filled with.
        if (boder.IsAlive()) boder!.color = ReferenceEquals(payload, characterResource) ? selectedColor : Color.white;
    }

    public void OnClick()
    {
        if (!characterResource.IsAlive()) return;
        // Use runs before the dispatch, so listeners see what it changed. A locked tank is only
        // announced, never used.
        if (characterResource!.Unlocked) characterResource.Use();
        EventDispatcher.Instance.Dispatch(EventKey.CHARACTER_SELECTED, characterResource);
    }
}
