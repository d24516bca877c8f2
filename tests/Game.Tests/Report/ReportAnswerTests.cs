/*
 * Sends one session report per case to a local HTTP server with a scripted answer, then judges the
 * result by the test bed's log alone. One theory compares the logged line exactly, for short, long
 * and unending answers; the other sends control characters and expects them only in escaped form.
 * The server is made before the bed, whose Report:Host setting needs its address, and StepUntil
 * runs frames until the answer's line turns up.
 */
using System.Globalization;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;

namespace ScratchCards.Game.Tests.Report;

/// <summary>A report answer is only logged: little of it is read, and a long one is logged as its start and its length.</summary>
public sealed class ReportAnswerTests
{
    /// <summary>
    /// 60 times 10 ASCII digits: 600 characters and 600 bytes, past the 512 characters the log
    /// keeps.
    /// </summary>
    private static readonly string Long = string.Concat(Enumerable.Repeat("0123456789", 60));

    /// <summary>
    /// A null limit leaves Report:MaxReplyBytes unset, so 65536 is the default at work. In the 1
    /// MiB case, 512 characters repeated 2048 times make the 1048576 bytes told.
    /// </summary>
    public static TheoryData<string, LocalHttpServer.Response, int?, string> Answers => new()
    {
        { "short", new(200, "{\"code\":0}"), null, "{\"code\":0}" },
        { "600 characters", new(200, Long), null, Long[..512] + "… (600 bytes)" },
        // Far over the limit with a length: only the limit is read, the length is told.
        { "1 MiB", new(200, Long[..512]) { Repeat = 2048 }, null, Long[..512] + "… (1048576 bytes)" },
        // No length and no end: the read stops at the limit.
        { "endless", new(200, Long) { DeclareLength = false, Repeat = 1_000_000 }, null, Long[..512] + "… (more than 65536 bytes)" },
        { "endless, own limit", new(200, Long) { DeclareLength = false, Repeat = 1_000_000 }, 1000, Long[..512] + "… (more than 1000 bytes)" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AnAnswerIsReadUpToTheLimitAndLoggedShortened(string answer, LocalHttpServer.Response response, int? limit, string logged)
    {
        using var server = new LocalHttpServer(_ => response);
        var settings = new Dictionary<string, string?> { ["Report:Host"] = server.BaseUrl };
        if (limit is { } bytes) settings["Report:MaxReplyBytes"] = bytes.ToString(CultureInfo.InvariantCulture);
        using var bed = new GameTestBed(settings);
        MonoSingleton<TAB>.Instance.SessionReport();

        string separator = ReportLogTexts.ResponseSeparator;
        Assert.True(bed.StepUntil(() => bed.Logs.Any(l => l.Text.EndsWith(separator + "200", StringComparison.Ordinal))), answer);

        Assert.Equal(logged + separator + "200", Assert.Single(bed.Logs, l => l.Text.EndsWith(separator + "200", StringComparison.Ordinal)).Text);
        Assert.Empty(bed.LogsAt(LogLevel.Error));
    }

    public static TheoryData<string, LocalHttpServer.Response, string> Hostile => new()
    {
        { "raw bytes for a status line", new(200, "") { Raw = [0x3F, 0x3F, 0x0F, 0x01, 0x1B, 0x5B, 0x32, 0x4A, 0x0D, 0x0A, 0x0D, 0x0A] }, @"\u000F\u0001\u001B[2J" },
        { "a body that forges log lines", new(200, "{\"code\":0}\r\n[Error] forged\u001b[31m\u202E"), @"{""code"":0}\r\n[Error] forged\u001B[31m\u202E" + ReportLogTexts.ResponseSeparator + "200" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void WhatAHostileHostSendsIsLoggedEscapedOnOneLine(string answer, LocalHttpServer.Response response, string loggedPart)
    {
        using var server = new LocalHttpServer(_ => response);
        using var bed = new GameTestBed(new() { ["Report:Host"] = server.BaseUrl });
        MonoSingleton<TAB>.Instance.SessionReport();

        string separator = ReportLogTexts.ResponseSeparator;
        // Waits for the separator alone, not for a closing 200, since the case without a proper
        // status line promises no status.
        Assert.True(bed.StepUntil(() => bed.Logs.Any(l => l.Text.Contains(separator, StringComparison.Ordinal))), answer);

        Assert.Contains(bed.Logs, l => l.Text.Contains(loggedPart, StringComparison.Ordinal));
        // char.IsControl covers line breaks and the escape character but not U+202E, a format
        // character that reverses text direction, so that one is named separately.
        Assert.All(bed.Logs, l => Assert.DoesNotContain(l.Text, c => char.IsControl(c) || c == '\u202E'));
    }
}
