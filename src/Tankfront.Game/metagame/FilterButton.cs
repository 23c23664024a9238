/*
 * Keeps no chosen state of its own: a tab counts as selected while its filter equals the one held
 * by the linked InventoryView. Initialize sets that link and paints the tab, and a click passes
 * the filter on to the view. UpdateUI repaints this tab alone, so the others need their own call
 * when the choice moves.
 */
using Tankfront.Core;
using Tankfront.Core.Ui;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>One filter tab of the inventory: it picks the kinds shown and marks itself while chosen.</summary>
public class FilterButton : Behaviour
{
    public EquipmentFilter.Type equipmentFilter;
    public RippleButton? rippleButton;
    public Image? icon;
    public GameObject? selected;
    public Color selectedColor = Color.white;
    public Color disableColor = Palette.UiTextMuted;
    public InventoryView? inventoryView;

    public bool IsSelected => inventoryView.IsAlive() && inventoryView!.equipmentFilter == equipmentFilter;

    public override void Awake()
    {
        rippleButton = GetComponent<RippleButton>();
        ScreenKit.Bind(rippleButton, OnClick);
    }

    public void Initialize(InventoryView view)
    {
        inventoryView = view;
        UpdateUI();
    }

    public void UpdateUI()
    {
        bool on = IsSelected;
        // The chosen tab cannot be pressed, so its filter is not applied twice.
        if (rippleButton.IsAlive()) rippleButton!.interactable = !on;
        if (icon.IsAlive()) icon!.color = on ? selectedColor : disableColor;
        if (selected.IsAlive()) selected!.SetActive(on);
    }

    public void OnClick()
    {
        if (inventoryView.IsAlive()) inventoryView!.ViewWithFilter(equipmentFilter);
        // Must follow ViewWithFilter, because IsSelected reads the view's filter.
        UpdateUI();
    }
}
