/*
 * Checks that a ContextLocal keeps its value per engine context: two hosts are opened in turn over
 * the same static slots, with a gap between them.
 */
namespace Tankfront.Engine.Tests;

public class ContextLocalTests
{
    static readonly ContextLocal<GameObject> slot = new();
    static readonly ContextLocal<int> number = new();

    [Fact]
    public void A_value_is_seen_only_under_the_context_that_set_it()
    {
        GameObject first;
        using (EngineHost.Create())
        {
            first = new GameObject("first");
            slot.Value = first;
            number.Value = 7;
            Assert.Same(first, slot.Value);
            Assert.True(slot.HasValue);
            Assert.Equal(7, number.Value);
        }

        // Between contexts there is nothing to read, and nothing can be kept.
        Assert.Null(slot.Value);
        // A write with no current context is dropped without an exception, and must not surface
        // under the next host.
        slot.Value = first;
        Assert.False(slot.HasValue);

        using (EngineHost.Create())
        {
            Assert.Null(slot.Value);
            Assert.False(slot.HasValue);
            // An unset value type reads as its default, so the 7 from the first context is gone.
            Assert.Equal(0, number.Value);
            var second = new GameObject("second");
            slot.Value = second;
            Assert.Same(second, slot.Value);
            slot.Clear();
            Assert.Null(slot.Value);
        }
    }
}
