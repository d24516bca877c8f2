using System.Net;
using System.Net.Sockets;
using System.Text;
using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Networking;
using WebClient = ScratchCards.Engine.Networking.WebClient;

namespace ScratchCards.Benchmarks;

/// <summary>
/// A 200 MB answer without a length, as a broken or hostile server would send it, read by a configuration client
/// (refused past 1 MiB) and a report client (shortened to 64 KiB): what each request allocates must stay near its limit.
/// The server is on 127.0.0.1 and ends each answer when the client hangs up or the 200 MB are out.
/// </summary>
[MemoryDiagnoser]
public class WebBenchmarks : IDisposable
{
    private const long AnswerBytes = 200L * 1024 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly WebClient _config = new(new WebLimits(TimeSpan.FromSeconds(30), 1024 * 1024, OversizedBody.Refused));
    private readonly WebClient _reports = new(new WebLimits(TimeSpan.FromSeconds(30), 64 * 1024, OversizedBody.Shortened));
    private Uri _url = null!;

    [GlobalSetup]
    public void Setup()
    {
        _listener.Start();
        _url = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/answer");
        _ = Task.Run(Serve);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    public void Dispose()
    {
        _stop.Dispose();
        _listener.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public async Task<bool> ConfigBodyOverTheLimit() => (await _config.GetAsync(_url, CancellationToken.None)).Oversized;

    [Benchmark]
    public async Task<int> ReportAnswerOverTheLimit() => (await _reports.GetAsync(_url, CancellationToken.None)).Body.Length;

    private async Task Serve()
    {
        byte[] head = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n");
        byte[] chunk = Encoding.ASCII.GetBytes(new string('x', 64 * 1024));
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
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        NetworkStream stream = client.GetStream();
                        // The request line and headers fit one read; they are not looked at.
                        if (await stream.ReadAsync(new byte[4096], _stop.Token) == 0) return;
                        await stream.WriteAsync(head, _stop.Token);
                        for (long sent = 0; sent < AnswerBytes; sent += chunk.Length) await stream.WriteAsync(chunk, _stop.Token);
                    }
                    catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
                    {
                        // The client hung up at its limit.
                    }
                }
            });
        }
    }
}
