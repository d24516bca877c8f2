/*
 * Pins down the exact text ReportJson writes and the form of the MD5 signature, since signatures
 * are taken over that text and one differing character would change them.
 */
using ScratchCards.Scripts.Data.Report;

namespace ScratchCards.Game.Tests.Report;

public sealed class ReportJsonTests
{
    [Theory]
    [InlineData("plain ~ text", "plain ~ text")]
    [InlineData("a\"b", "a\\\"b")]
    [InlineData("a\\b", "a\\\\b")]
    [InlineData("http://x/y", "http://x/y")]
    [InlineData("\b\t\n\f\r", "\\b\\t\\n\\f\\r")]
    [InlineData("\u0000\u0001\u000B\u001F", "\\u0000\\u0001\\u000B\\u001F")]
    [InlineData("\u007F", "\\u007F")]
    [InlineData("é", "\\u00E9")]
    [InlineData("中", "\\u4E2D")]
    [InlineData("😀", "\\uD83D\\uDE00")]
    [InlineData("<&'>", "<&'>")]
    public void EscapesStringsTheWireWay(string value, string expected)
    {
        // Member names go through the same escaping as values.
        Assert.Equal("{\"v\":\"" + expected + "\"}", new ReportJson().Add("v", value).ToString());
        Assert.Equal("{\"" + expected + "\":0}", new ReportJson().Add(value, 0).ToString());
    }

    [Fact]
    public void KeepsInsertionOrderNumbersNullsAndNestedObjects()
    {
        var inner = new ReportJson().Add("x", -5);
        var json = new ReportJson()
            .Add("b", long.MaxValue)
            .Add("a", (string?)null)
            .Add("o", inner)
            .Add("e", new ReportJson())
            .Add("s", "");
        inner.Add("late", 1); // written as it was when added

        Assert.Equal("{\"b\":9223372036854775807,\"a\":null,\"o\":{\"x\":-5},\"e\":{},\"s\":\"\"}", json.ToString());
        Assert.Equal("{}", new ReportJson().ToString());
    }

    /// <summary>
    /// Fixed digests, so the result is checked against constants and not a second computation.
    /// </summary>
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    public void SignatureIsUppercaseMd5(string text, string expected)
    {
        Assert.Equal(expected, ReportSignature.Md5Upper(System.Text.Encoding.UTF8.GetBytes(text)));
    }
}
