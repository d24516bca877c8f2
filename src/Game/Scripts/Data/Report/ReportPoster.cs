using System.Globalization;
using System.Text;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Networking;

namespace ScratchCards.Scripts.Data.Report;

/// <summary>
/// Posts one message to the report server. It never throws and never touches game state: it runs off the main thread
/// and only hands back what the report client logs there.
/// </summary>
public static class ReportPoster
{
    public static async Task<ReportPostResult> PostAsync(WebClient client, Uri endpoint, string data, string signature, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(endpoint);
        ArgumentNullException.ThrowIfNull(data);
        var request = new HttpRequestMessage(HttpMethod.Post, endpoint);
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        content.Headers.TryAddWithoutValidation("content-type", "application/json");
        request.Content = content;
        request.Headers.TryAddWithoutValidation("macro", "explore");
        request.Headers.TryAddWithoutValidation("choice", "127.0.0.1");
        request.Headers.TryAddWithoutValidation("wallet", signature);

        WebReply reply = await client.SendAsync(request, cancel).ConfigureAwait(false);
        // The failure and the reason phrase may quote what the server sent.
        if (reply.Failure is not null) return new ReportPostResult(0, "", OutsideText.ForLog(reply.Failure));
        string? error = reply.Status is >= 200 and <= 299
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"HTTP/{reply.Version} {reply.Status} {OutsideText.ForLog(reply.ReasonPhrase)}");
        return new ReportPostResult(reply.Status, ReportLogTexts.Body(reply), error);
    }

    /// <summary>What a post still running when its time ran out comes to.</summary>
    public static ReportPostResult TimedOut(WebClient client)
    {
        ArgumentNullException.ThrowIfNull(client);
        return new ReportPostResult(0, "", $"no answer within {client.Limits.TimeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
    }
}
