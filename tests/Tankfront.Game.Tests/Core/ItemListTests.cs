/*
 * Checks the list that a View builds from its data: one item per entry, in data order, with
 * indexes from 0. Switching the view's object on builds the rows, as does calling Generate
 * directly. WordsView supplies the data and LabelItem keeps the text it was given, so the rows can
 * be compared with the words.
 */
using System.Collections;
using Tankfront.Core;
using Tankfront.Engine.UI;

namespace Tankfront.Game.Tests.Core;

public class LabelItem : Item
{
    public string? shown;

    public override void UpdateUI(View? view, object? data)
    {
        base.UpdateUI(view, data);
        // Data that is not a string, or is null, leaves shown null instead of throwing.
        shown = data as string;
    }
}

public class WordsView : View
{
    public List<string>? words;
    public override IList? GetData() => words;
}

public class ItemListTests : CoreFixture
{
    [Fact]
    public void Rows_are_built_in_data_order_numbered_from_zero_and_rebuilt_on_every_switch_on()
    {
        var template = new GameObject("Row template");
        template.AddComponent<RectTransform>();
        template.AddComponent<LabelItem>();
        // The template is off, so the active rows asserted below must have been switched on by the
        // list.
        template.SetActive(false);

        var go = new GameObject("List");
        // Switching on builds the rows, so prefab, parent and words have to be in place before
        // that.
        go.SetActive(false);
        var view = go.AddComponent<WordsView>();
        view.itemPrefab = template;
        view.parent = go.transform;
        view.words = ["tank", "tower", "zombie"];
        go.SetActive(true);

        Assert.Equal([0, 1, 2], view.Items.Select(i => i.index));
        Assert.Equal(["tank", "tower", "zombie"], view.Items.Select(i => ((LabelItem)i).shown));
        Assert.All(view.Items, i => Assert.True(i.gameObject.activeSelf));
        Assert.All(view.Items, i => Assert.Same(go.transform, i.transform.parent));
        // A copy, because Items holds the new rows after the rebuild while the old ones still have
        // to be checked.
        var first = view.Items.ToList();

        view.words = ["boss", "drone"];
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal([0, 1], view.Items.Select(i => i.index));
        // The replaced rows are gone only once a frame has passed.
        Host.Step();
        Assert.All(first, i => Assert.False(i.IsAlive()));

        view.words = null;
        view.Generate();
        Assert.Empty(view.Items);
        view.words = [];
        view.Generate();
        Assert.Empty(view.Items);

        var loose = new GameObject("Loose").AddComponent<LabelItem>();
        loose.index = 7;
        loose.UpdateUI(null, "x");
        // Without a view the item keeps the index it was given.
        Assert.Equal(7, loose.index);
    }
}
