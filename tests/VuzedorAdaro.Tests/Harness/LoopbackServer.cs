using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace VuzedorAdaro.Tests.Harness;

/// <summary>A web server on loopback that gives every request the same answer, byte for byte, and then keeps the line open.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Channel<string[]> _requests = Channel.CreateUnbounded<string[]>();

    public LoopbackServer(string answer)
    {
        Answer = answer;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";

        // A thread of its own, since the app blocks its caller's while it waits for the answer.
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }

    public string Answer { get; set; }

    /// <summary>Settings that take the advertising values from this server.</summary>
    public string AsValuesServer => $$"""{ "AdValuesUrl": "{{Address}}/app/values202212.txt" }""";

    public bool HasRequest => _requests.Reader.Count > 0;

    public static string Ok(string body) => $"HTTP/1.1 200 OK\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public static string Status(int code, string header = "Server: test") => $"HTTP/1.1 {code} No\r\n{header}\r\nContent-Length: 0\r\n\r\n";

    /// <summary>The request line and the headers of the next request, once the app has hung up on it.</summary>
    public Task<string[]> NextRequest() => _requests.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));

    public void Dispose() => _listener.Dispose();

    private void Serve()
    {
        try
        {
            while (true)
                Reply(_listener.AcceptTcpClient());
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The server was disposed.
        }
    }

    private void Reply(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream());
        List<string> head = [];
        try
        {
            while (reader.ReadLine() is { Length: > 0 } line)
                head.Add(line);
            reader.BaseStream.Write(Encoding.UTF8.GetBytes(Answer));
            reader.ReadToEnd();
        }
        catch (IOException)
        {
            // The app did not want the whole answer.
        }

        _requests.Writer.TryWrite([.. head]);
    }
}
