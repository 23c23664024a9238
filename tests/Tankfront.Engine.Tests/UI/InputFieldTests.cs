/*
 * Runs a text field through typed characters, key taps, clicks and assignments from code, then
 * checks its text, caret, focus and events. Each test builds a field with MakeField, and those
 * that type click it first, because typing reaches the text only while the field has focus. Type
 * and Tap queue input on Input.Feed and step the host, so the field has reacted by the time a test
 * reads it.
 */
using Tankfront.Engine.Inputs;
using Tankfront.Engine.UI;

namespace Tankfront.Engine.Tests.UI;

public class InputFieldTests : UiFixture
{
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Label and placeholder are wired before the step, so the field's first frame already has
    /// both. A limit of 0 leaves the length unbounded.
    /// </summary>
    InputField MakeField(InputField.ContentType type = InputField.ContentType.Standard, int limit = 0)
    {
        var box = Rect(canvas.transform, "Field", Vector2.Zero, new Vector2(500, 80));
        With<Image>(box);
        var field = With<InputField>(box);
        var label = Rect(box.transform, "Text", Vector2.Zero, new Vector2(480, 70));
        field.textComponent = With<Text>(label);
        field.textComponent.fontSize = 32;
        var hint = Rect(box.transform, "Placeholder", Vector2.Zero, new Vector2(480, 70));
        field.placeholder = With<Text>(hint);
        field.contentType = type;
        field.characterLimit = limit;
        host.Step();
        return field;
    }

    /// <summary>
    /// The whole string arrives in one frame, yet the field handles it character by character:
    /// "tank" raises four change events.
    /// </summary>
    void Type(string s)
    {
        Input.Feed.Type(s);
        host.Step();
    }

    /// <summary>
    /// Press and release each get their own frame, so two taps of one key in a row count as two
    /// presses.
    /// </summary>
    void Tap(KeyCode key)
    {
        Input.Feed.SetKey(key, true);
        host.Step();
        Input.Feed.SetKey(key, false);
        host.Step();
    }

    /// <summary>
    /// In the integer row the leading minus stays while the letter, the second minus and the point
    /// are dropped. The decimal row keeps just the first point. The name row fixes the case and
    /// collapses the double space.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.Standard, 0, "Hi there!", "Hi there!")]
    [InlineData(InputField.ContentType.Standard, 5, "Hi there!", "Hi th")]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "-a1-2.5", "-125")]
    [InlineData(InputField.ContentType.DecimalNumber, 0, "1.2.3x", "1.23")]
    [InlineData(InputField.ContentType.Alphanumeric, 0, "ab c_1!", "abc1")]
    [InlineData(InputField.ContentType.Name, 0, "jOHN  smith", "John Smith")]
    public void Typing_is_filtered_by_content_type_and_limit(InputField.ContentType type, int limit, string typed, string expected)
    {
        var field = MakeField(type, limit);
        Click(Centre);
        Assert.True(field.isFocused);
        Type(typed);
        Assert.Equal(expected, field.text);
        Assert.Equal(expected, field.textComponent!.text);
    }

    [Fact]
    public void Backspace_delete_arrows_and_return_edit_and_end_editing()
    {
        var field = MakeField();
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        Click(Centre);
        Type("tank");
        Tap(KeyCode.Backspace);
        Assert.Equal("tan", field.text);
        // The caret stands at 3 after "tan". Two steps left put it at 1, so Delete removes the "a"
        // after it and the typed backspace then removes the "t" before it.
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.LeftArrow);
        Tap(KeyCode.Delete);
        Assert.Equal("tn", field.text);
        Type("\b"); // a typed backspace counts once
        Assert.Equal("n", field.text);
        Assert.Equal(0, field.caretPosition);
        Assert.False(field.placeholder!.enabled);
        // Four insertions and three deletions give seven entries; the arrow taps add none.
        Assert.Equal(["t", "ta", "tan", "tank", "tan", "tn", "n"], changes);

        Tap(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(["n"], ends);
        Type("zzz");
        Assert.Equal("n", field.text);
    }

    [Fact]
    public void Text_set_by_code_obeys_limit_and_content_and_password_shows_stars()
    {
        var field = MakeField(InputField.ContentType.IntegerNumber, 3);
        // The letter is dropped before the limit counts: cutting to three characters first would
        // leave "12".
        field.text = "12a345";
        Assert.Equal("123", field.text);

        var secret = MakeField(InputField.ContentType.Password);
        secret.text = "abc";
        Assert.Equal("***", secret.textComponent!.text);
        Assert.Equal("abc", secret.text);
    }

    [Fact]
    public void Clicking_elsewhere_ends_editing_and_a_focused_field_shows_a_caret()
    {
        var field = MakeField();
        Click(Centre);
        Type("ab");
        var caret = field.textComponent!.transform.Find("Caret");
        Assert.NotNull(caret);
        // After "ab" the caret sits two glyphs in from the label's left edge.
        float expected = FontMetrics.Current.Advance('a', 32) + FontMetrics.Current.Advance('b', 32);
        Assert.Equal(expected, caret!.gameObject.GetComponent<RectTransform>()!.anchoredPosition.X + 1, 2);
        // The field spans x 290 to 790, so this point is well outside it.
        Click(new Vector2(10, 10));
        Assert.False(field.isFocused);
        // The caret object outlives the focus; its image is just switched off.
        Assert.False(caret.gameObject.GetComponent<Image>()!.enabled);
    }
}
