using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Engine.Tests.Diagnostics;

/// <summary>Text from outside is logged on one line, with nothing invisible in it, and a long one cut.</summary>
public sealed class OutsideTextTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("资源路径不存在：èµ„æº \"quoted\" 😀", "资源路径不存在：èµ„æº \"quoted\" 😀")]
    [InlineData("??\u000f\u0001ok", @"??\u000F\u0001ok")]
    [InlineData("line\r\nforged [Error] line\tend", @"line\r\nforged [Error] line\tend")]
    [InlineData("\u001b[2J\u007f\u0085", @"\u001B[2J\u007F\u0085")]
    [InlineData("left\u202Eright\u200B\u2028", @"left\u202Eright\u200B\u2028")]
    public void ControlsAndInvisibleCharactersAreEscapedAndTheRestKept(string text, string logged) =>
        Assert.Equal(logged, OutsideText.ForLog(text));

    [Fact]
    public void ALongTextKeepsItsStartAndTellsItsLength()
    {
        string text = new string('a', OutsideText.MaxLoggedChars - 1) + "😀" + new string('b', 100);
        string logged = OutsideText.ForLog(text);

        // The cut never splits a surrogate pair.
        Assert.Equal(new string('a', OutsideText.MaxLoggedChars - 1) + "… (" + text.Length + " chars)", logged);
        Assert.Equal("ab… (3 chars)", OutsideText.ForLog("abc", 2));
        Assert.Equal("", OutsideText.ForLog(null));
    }

    [Fact]
    public void TextWithNothingToEscapeIsReturnedAsItIsAndAnUnpairedSurrogateIsEscaped()
    {
        string text = "{\"code\":0}";
        Assert.Same(text, OutsideText.Escape(text));
        // Built here: a test case's text could not carry an unpaired surrogate into the runner.
        Assert.Equal(@"half \uD83D pair, \uDE00 alone", OutsideText.ForLog("half " + '\uD83D' + " pair, " + '\uDE00' + " alone"));
    }
}
