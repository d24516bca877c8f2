using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ScratchCards.Game.Tests.TestSupport;

/// <summary>
/// A real HTTP/1.1 server on 127.0.0.1 with a free port, answering every request with <see cref="Respond"/>. It
/// records each request (method, path with query, headers, body). A response can be long without being held in
/// memory (a body repeated), come without a length, or drip after its headers; every loop ends with the server.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Request> _requests = [];
    private int _bodiesStarted;

    public LocalHttpServer(Func<Request, Response>? respond = null)
    {
        Respond = respond ?? (_ => new Response(200, ""));
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", no trailing slash.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public Func<Request, Response> Respond { get; set; }

    public IReadOnlyList<Request> Requests
    {
        get
        {
            lock (_requests) return _requests.ToArray();
        }
    }

    /// <summary>Responses whose headers and first body bytes have gone out.</summary>
    public int BodiesStarted => Volatile.Read(ref _bodiesStarted);

    /// <summary>Waits (wall clock, as a guard against a hang only) until <paramref name="count"/> requests came in.</summary>
    public bool AwaitRequests(int count) => SpinWait.SpinUntil(() => Requests.Count >= count, Guard);

    /// <summary>Waits (wall clock, as a guard against a hang only) until <paramref name="count"/> bodies started.</summary>
    public bool AwaitBodiesStarted(int count) => SpinWait.SpinUntil(() => BodiesStarted >= count, Guard);

    private static readonly TimeSpan Guard = TimeSpan.FromMinutes(1);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                Request request = await ReadRequest(stream);
                lock (_requests) _requests.Add(request);
                Response response = Respond(request);
                if (response.Delay > TimeSpan.Zero) await Task.Delay(response.Delay, _stop.Token);
                if (response.Raw is { } raw)
                {
                    await stream.WriteAsync(raw, _stop.Token);
                    return;
                }
                byte[] body = Encoding.UTF8.GetBytes(response.Body);
                string length = response.DeclareLength ? $"Content-Length: {(long)body.Length * response.Repeat}\r\n" : "";
                string head = $"HTTP/1.1 {response.Status} {(response.Status == 200 ? "OK" : "Status")}\r\n"
                    + $"Content-Type: {response.ContentType}\r\n{length}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                for (int i = 0; i < response.Repeat; i++)
                {
                    if (response.Drip > TimeSpan.Zero)
                    {
                        await Drip(stream, body, response.Drip, first: i == 0);
                        continue;
                    }
                    await stream.WriteAsync(body, _stop.Token);
                    if (i == 0) Interlocked.Increment(ref _bodiesStarted);
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client gave up (a time-out under test) or the server is stopping.
            }
        }
    }

    /// <summary>One byte, then a pause; the first byte counts as the body's start.</summary>
    private async Task Drip(NetworkStream stream, byte[] body, TimeSpan pause, bool first)
    {
        for (int i = 0; i < body.Length; i++)
        {
            await stream.WriteAsync(body.AsMemory(i, 1), _stop.Token);
            await stream.FlushAsync(_stop.Token);
            if (first && i == 0) Interlocked.Increment(ref _bodiesStarted);
            await Task.Delay(pause, _stop.Token);
        }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        byte[] one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0) break;
            buffer.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        string[] start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        byte[] body = [];
        if (headers.TryGetValue("Content-Length", out string? length) && int.TryParse(length, out int count) && count > 0)
        {
            body = new byte[count];
            await stream.ReadExactlyAsync(body);
        }
        return new Request(start[0], start.Length > 1 ? start[1] : "", headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> buffer) =>
        buffer.Count >= 4 && buffer[^4] == '\r' && buffer[^3] == '\n' && buffer[^2] == '\r' && buffer[^1] == '\n';

    public sealed record Request(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Response(int Status, string Body, string ContentType = "text/plain; charset=utf-8")
    {
        /// <summary>Wait this long before answering (to provoke a client's time-out).</summary>
        public TimeSpan Delay { get; init; }

        /// <summary>The body is sent this many times over (a long body without holding it whole).</summary>
        public int Repeat { get; init; } = 1;

        /// <summary>False: no Content-Length; the body ends when the connection closes.</summary>
        public bool DeclareLength { get; init; } = true;

        /// <summary>Send the body one byte at a time with this pause after each (a body that drips after its headers).</summary>
        public TimeSpan Drip { get; init; }

        /// <summary>These bytes instead of an HTTP answer (a hostile or broken host).</summary>
        public byte[]? Raw { get; init; }

        // Test names show this: the body's size, not the body.
        public override string ToString() =>
            $"{Status}, {Body.Length} characters x {Repeat}{(DeclareLength ? "" : ", no length")}{(Drip > TimeSpan.Zero ? ", dripping" : "")}";
    }
}
