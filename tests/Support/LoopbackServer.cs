/*
 * Accepts loopback connections in a background task started by the constructor, and serves each in
 * a task of its own, so one left unanswered does not hold up the others. Each connection carries
 * one request, which is queued for Requests and then passed to Answer. Dispose cancels the token
 * that the accept loop and the unanswered connections wait on.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Testing;

/// <summary>A real HTTP server on this machine that records what it is asked and answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Request> requests = new();
    private readonly CancellationTokenSource stopping = new();

    public LoopbackServer(Func<Request, Reply?> answer)
    {
        Answer = answer;
        listener.Start();
        // Port 0 lets the system pick a free port, so the endpoint is known only after Start.
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    /// <summary>Null leaves the request unanswered.</summary>
    public Func<Request, Reply?> Answer { get; set; }

    public IReadOnlyList<Request> Requests => [.. requests];

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync(stopping.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        // Latin1 makes each byte one char, so a Content-Length in bytes is also the count of chars
        // to read.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        List<string> head = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head.Add(line);

        var body = new char[int.Parse(head.Find(line => line.StartsWith("Content-Length:"))?.Split(':')[1] ?? "0")];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        var request = new Request(head[0].Split(' ')[0], head[0].Split(' ')[1], new string(body));
        // Queued before answering, so a test that has its reply finds the request in Requests.
        requests.Enqueue(request);

        if (Answer(request) is not { } reply)
        {
            await Task.Delay(Timeout.Infinite, stopping.Token);
            return;
        }

        // No length is sent: closing the connection ends the body.
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {reply.Status} Reply\r\nContent-Type: {reply.ContentType}\r\nConnection: close\r\n\r\n{reply.Body}"));
    }

    public sealed record Request(string Method, string Path, string Body);

    public sealed record Reply(string Body = "", int Status = 200, string ContentType = "text/plain");
}
