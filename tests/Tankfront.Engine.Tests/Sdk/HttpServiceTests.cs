/*
 * Checks the HEAD request helper against a loopback listener inside the test: one that never
 * replies and one that sends a fixed reply. Port 0 lets the system choose a free port, which is
 * then read back for the address.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tankfront.Engine.Net;

namespace Tankfront.Engine.Tests.Sdk;

public class HttpServiceTests
{
    [Fact]
    public async Task A_host_that_never_answers_ends_in_a_timeout_of_the_request_own_length()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var started = DateTime.UtcNow;
        // The system completes the connection for a started listener even though nobody accepts
        // it, so the request waits for a reply that never comes.
        var e = await Assert.ThrowsAsync<TimeoutException>(() => HttpService.HeadAsync($"http://127.0.0.1:{port}/", TimeSpan.FromMilliseconds(300)));
        // The lower bound sits just under the 300 ms timeout to allow for clock granularity; the
        // upper one tolerates a slow machine.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0.25, 5);
        Assert.Contains("0.3 s", e.Message);
    }

    [Fact]
    public async Task An_answer_within_the_timeout_is_returned_with_its_headers()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            int read = await stream.ReadAsync(buffer);
            Assert.True(read > 0);
            var reply = "HTTP/1.1 200 OK\r\nDate: Fri, 01 Mar 2024 12:00:00 GMT\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
        });
        using var response = await HttpService.HeadAsync($"http://127.0.0.1:{port}/", TimeSpan.FromSeconds(5));
        Assert.Equal(new DateTimeOffset(2024, 3, 1, 12, 0, 0, TimeSpan.Zero), response.Headers.Date);
        // Awaiting the server task brings its exceptions and failed assertions into the test.
        await serve;
    }
}
