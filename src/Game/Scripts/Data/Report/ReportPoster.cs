using System.Globalization;
using System.Text;

namespace ScratchCards.Scripts.Data.Report;

/// <summary>
/// Posts one message to the report server. It never throws and never touches game state: it runs off the main thread
/// and only hands back what the report client logs there.
/// </summary>
public static class ReportPoster
{
    public static async Task<ReportPostResult> PostAsync(HttpClient client, Uri endpoint, string data, string signature)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(endpoint);
        ArgumentNullException.ThrowIfNull(data);
        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint);
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        content.Headers.TryAddWithoutValidation("content-type", "application/json");
        request.Content = content;
        request.Headers.TryAddWithoutValidation("macro", "explore");
        request.Headers.TryAddWithoutValidation("choice", "127.0.0.1");
        request.Headers.TryAddWithoutValidation("wallet", signature);
        try
        {
            using HttpResponseMessage response = await client.SendAsync(request).ConfigureAwait(false);
            // The body is only logged: read as UTF-8 whatever charset the server names, since an unknown one would
            // fault the read and lose the status line.
            string body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
            int status = (int)response.StatusCode;
            string? error = response.IsSuccessStatusCode
                ? null
                : string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
            return new ReportPostResult(status, body, error);
        }
        catch (HttpRequestException e)
        {
            return new ReportPostResult(0, "", e.Message);
        }
        catch (TaskCanceledException)
        {
            return new ReportPostResult(0, "", $"no answer within {client.Timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
    }
}
