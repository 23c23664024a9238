/*
 * Feeds one-line scripts to DevScript.Parse under the file name s.txt and checks either the first
 * step's verb and text or the message of the FormatException. The tests end at the parsed step: no
 * step is carried out, so no host or scene is needed.
 */
using Tankfront.Dev;

namespace Tankfront.Game.Tests.Dev;

/// <summary>How a scripted run reads its lines: quoted words keep their spaces, typing keeps its text.</summary>
public sealed class DevScriptTests
{
    [Theory]
    [InlineData("at 1 click \"+1000 EXP\"", DevScript.Verb.ClickObject, "+1000 EXP")]
    [InlineData("at 1 click \"2x\"", DevScript.Verb.ClickObject, "2x")]
    [InlineData("at 1 click CLOSE", DevScript.Verb.ClickObject, "CLOSE")]
    [InlineData("at 1 type Ace", DevScript.Verb.Type, "Ace")]
    [InlineData("at 1 type \"Ace  of   tanks\"", DevScript.Verb.Type, "Ace  of   tanks")]
    [InlineData("at 1 type Ace of tanks", DevScript.Verb.Type, "Ace of tanks")]
    [InlineData("at 1 screenshot \"my shots/a.png\"", DevScript.Verb.Screenshot, "my shots/a.png")]
    [InlineData("at 1 log \"two  spaces\" kept", DevScript.Verb.Log, "two  spaces kept")]
    public void Quoted_words_keep_their_spaces(string line, DevScript.Verb verb, string text)
    {
        var step = DevScript.Parse(line, "s.txt").Steps[0];

        Assert.Equal(verb, step.verb);
        // A screenshot is compared by its ending, with backslashes turned to slashes, so the step
        // may hold a longer path than the line gave. Other verbs must match to the last space.
        if (verb == DevScript.Verb.Screenshot) Assert.EndsWith(text, step.text.Replace('\\', '/'));
        else Assert.Equal(text, step.text);
    }

    [Theory]
    [InlineData("at 1 click \"+1000 EXP", "s.txt:1: a double quote is not closed")]
    [InlineData("at 1 click \"\"", "s.txt:1: click takes X Y, or the name of a screen object")]
    [InlineData("at 1 click +1000 EXP", "s.txt:1: \"+1000 EXP\" is not a point X Y")]
    [InlineData("at 1 type", "s.txt:1: type takes a text")]
    [InlineData("at 1 type \"\"", "s.txt:1: type takes a text")]
    public void Broken_quotes_and_empty_texts_are_refused_with_their_line(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => DevScript.Parse(line, "s.txt"));
        // The message carries the file name and a line number that counts from 1, then the reason.
        Assert.Contains(message, e.Message);
    }
}
