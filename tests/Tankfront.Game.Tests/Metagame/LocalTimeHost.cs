/*
 * Listens on a loopback port and answers HTTP requests with hand-written text whose shape depends
 * on Mode. The constructor starts the listener and runs Serve in the background; Serve passes each
 * accepted client to a Handle task, which reads the request, counts it and sends what Response
 * builds. Clients left without an answer wait in held, guarded by its own lock, until Dispose
 * closes them. The stop token ends pending accepts, reads and writes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tankfront.Testing;

/// <summary>
/// A real HTTP server on the loopback that answers every request as told: a good date, no date
/// header, garbage, an error status, or nothing at all. Raw sockets, so every header is exactly ours.
/// </summary>
public sealed class LocalTimeHost : IDisposable
{
    public enum Answer { GoodDate, NoDate, Garbage, ErrorStatus, Silent }

    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads the real one back, so the listener
    /// must be started first.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> held = new();
    int requests;

    public LocalTimeHost()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>How the next requests are answered.</summary>
    public volatile Answer Mode = Answer.GoodDate;

    /// <summary>The date a good answer gives.</summary>
    public DateTime UtcDate { get; set; } = new(2025, 1, 7, 9, 30, 0, DateTimeKind.Utc);

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public int Requests => Volatile.Read(ref requests);

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        try
        {
            // The blank line that ends the headers may arrive split over two reads, so the whole
            // text gathered so far is searched.
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0) break;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            // Counted before Mode is looked at, so a request left in silence counts too.
            Interlocked.Increment(ref requests);
            if (Mode == Answer.Silent)
            {
                // Keeping the client open makes the caller run into its own timeout; closing it
                // here would end the wait early.
                lock (held) held.Add(client);
                return;
            }
            await stream.WriteAsync(Encoding.ASCII.GetBytes(Response()), stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }
        client.Dispose();
    }

    string Response()
    {
        // The invariant culture keeps day and month names English: the default date gives "Tue, 07
        // Jan 2025 09:30:00 GMT".
        string date = UtcDate.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", System.Globalization.CultureInfo.InvariantCulture);
        string status = "200 OK", header = "Date: " + date + "\r\n";
        switch (Mode)
        {
            case Answer.NoDate: header = ""; break;
            case Answer.Garbage: header = "Date: half past nine, give or take\r\n"; break;
            case Answer.ErrorStatus: status = "503 Service Unavailable"; break;
        }
        const string body = "ok";
        return $"HTTP/1.1 {status}\r\n{header}Content-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var c in held) c.Dispose();
            held.Clear();
        }
    }
}
