/*
 * Turns a list of rewards into item objects under one parent. Build sets up the layout and loads
 * the row template, Initialize stores a list and calls UpdateUI, and UpdateUI first destroys the
 * rows of the previous call through Reset. The rows it makes are remembered in rewardGetItems,
 * which is how the next Reset finds them.
 */
using Tankfront.Engine.Rendering;
using Tankfront.Core.Ui;
using Tankfront.Core;
using Tankfront.Engine.Resources;
using Tankfront.Engine.UI;

namespace Tankfront.Metagame;

/// <summary>A row of reward items, rebuilt from its list on every <see cref="UpdateUI"/>.</summary>
public class RewardGetsView : Behaviour
{
    public List<RewardResource> rewardResources = new();
    [NonSerialized] public List<RewardGetItem> rewardGetItems = new();
    public GameObject? itemPrefab;
    public Transform? parent;

    public void Initialize(List<RewardResource> list)
    {
        // The list is kept by reference, so a later change to it by the caller shows at the next
        // UpdateUI.
        rewardResources = list;
        UpdateUI();
    }

    public void UpdateUI()
    {
        Reset();
        if (!itemPrefab.IsAlive()) return;
        var under = parent.IsAlive() ? parent! : transform;
        foreach (var reward in rewardResources)
        {
            if (!reward.IsAlive()) continue;
            var row = Instantiate(itemPrefab, under);
            var item = row.GetComponent<RewardGetItem>();
            // A row without the component would never enter rewardGetItems, and Reset could not
            // remove it later, so it goes at once.
            if (!item.IsAlive()) { Destroy(row); continue; }
            item.UpdateUI(reward);
            rewardGetItems.Add(item);
            row.SetActive(true);
        }
    }

    public void Reset()
    {
        // Only recorded rows are destroyed; other children of the parent stay.
        foreach (var item in rewardGetItems)
            if (item.IsAlive()) Destroy(item.gameObject);
        rewardGetItems = new List<RewardGetItem>();
    }

    /// <summary>A view laid out as a centred row inside <paramref name="holder"/>.</summary>
    public static RewardGetsView Build(RectTransform holder)
    {
        var layout = holder.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        // Rows give up width, down to their minimum, before the list grows past its holder.
        layout.childControlWidth = true;
        layout.childControlHeight = false;
        var view = holder.gameObject.AddComponent<RewardGetsView>();
        view.itemPrefab = Resources.Load<GameObject>(RewardGetItem.TemplateName);
        view.parent = holder.transform;
        return view;
    }
}
