using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ScratchCards.Game.Tests.TestSupport;

/// <summary>
/// A real HTTP/1.1 server on 127.0.0.1 with a free port, answering every request with <see cref="Respond"/>. It
/// records each request (method, path with query, headers, body).
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Request> _requests = [];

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
                byte[] body = Encoding.UTF8.GetBytes(response.Body);
                string head = $"HTTP/1.1 {response.Status} {(response.Status == 200 ? "OK" : "Status")}\r\n"
                    + $"Content-Type: {response.ContentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client gave up (a time-out under test) or the server is stopping.
            }
        }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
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
    }
}
