using System.Buffers;
using System.Text;

namespace ScratchCards.Engine.Networking;

/// <summary>
/// The one way the game talks HTTP: one shared connection pool, each kind of request with its own limits. A reply body
/// is streamed and never read past the limit, so a broken or hostile server cannot make the game hold gigabytes.
/// The time-out is the caller's to keep, on the frame clock (<c>Wait.For(task, seconds, cancel)</c>).
/// </summary>
public sealed class WebClient
{
    // No time-out of its own: each caller's runs on the frame clock and cancels the request.
    private static readonly HttpClient Shared = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public WebClient(WebLimits limits)
    {
        ArgumentNullException.ThrowIfNull(limits);
        Limits = limits;
    }

    public WebLimits Limits { get; }

    public Task<WebReply> GetAsync(Uri url, CancellationToken cancel) => SendAsync(new HttpRequestMessage(HttpMethod.Get, url), cancel);

    /// <summary>Sends the request (and disposes it). Never throws for what the network or the server does.</summary>
    public async Task<WebReply> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(request);
        using (request)
        {
            try
            {
                using HttpResponseMessage response = await Shared.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
                return await ReadReply(response, cancel).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException or NotSupportedException)
            {
                return WebReply.NoAnswer(e.Message);
            }
        }
    }

    private async Task<WebReply> ReadReply(HttpResponseMessage response, CancellationToken cancel)
    {
        int limit = Limits.MaxBodyBytes;
        long? declared = response.Content.Headers.ContentLength;
        bool refuse = Limits.OversizedBody == OversizedBody.Refused;
        // A declared length over the limit fails at once; nothing of the body is read.
        if (refuse && declared > limit) return Answered(response, "", 0, oversized: true);

        // One byte past the limit tells a body that is longer from one that is exactly as long.
        byte[] buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(limit + 1L, declared + 1 ?? 16 * 1024));
        try
        {
            await using Stream body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            int count = 0;
            while (count <= limit)
            {
                if (count == buffer.Length) buffer = Grow(buffer, (int)Math.Min(limit + 1L, buffer.Length * 2L));
                int read = await body.ReadAsync(buffer.AsMemory(count, buffer.Length - count), cancel).ConfigureAwait(false);
                if (read == 0) break;
                count += read;
            }
            bool oversized = count > limit || declared > limit;
            if (oversized && refuse) return Answered(response, "", 0, oversized: true);
            int kept = Math.Min(count, limit);
            return Answered(response, Decode(buffer.AsSpan(0, kept)), kept, oversized);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static byte[] Grow(byte[] buffer, int size)
    {
        byte[] larger = ArrayPool<byte>.Shared.Rent(size);
        buffer.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }

    /// <summary>UTF-8 whatever charset the server names (an unknown one must not lose the reply), byte-order mark dropped.</summary>
    private static string Decode(ReadOnlySpan<byte> bytes) =>
        Utf8.GetString(bytes.StartsWith(Utf8.Preamble) ? bytes[Utf8.Preamble.Length..] : bytes);

    private static WebReply Answered(HttpResponseMessage response, string body, long bodyBytes, bool oversized) =>
        new((int)response.StatusCode, response.ReasonPhrase, response.Version, body, bodyBytes, response.Content.Headers.ContentLength, oversized, null);
}
