/*
 * Checks the HTTP component against a real TCP listener on the loopback address: the shape of the
 * request, which replies reach the callback, and the time-out. A test that expects traffic starts
 * a Loopback, points statisticsHost at it before adding the component, and then lets Tick run
 * frames until the network side has done its part. Loopback accepts and serves in background tasks
 * and publishes its progress through Request, Connected and Released, which the tests poll between
 * frames.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmira.Net;

namespace Velmira.Tests;

public sealed class StatisticsTests
{
    [Fact]
    public void The_start_up_message_posts_the_level_record_in_its_envelope()
    {
        using var server = new Loopback("HTTP/1.1 200 OK", """{"msgs":{"deviceID":"ABC"}}""");
        using var game = Play.WithCore();
        Settings.Current.statisticsHost = server.Host;
        // Adding the component is enough to send the message; this test never calls Send.
        Stage.Add(new Node(nameof(HTTP))).Add(new HTTP());

        Tick(game, () => server.Request is not null);

        string request = server.Request!;
        Assert.StartsWith("POST /api/Statical/index HTTP/1.1", request);
        Assert.Contains("Content-Type: application/json\r\n", request);
        // With two dollar signs a single brace is plain text and a double one inserts a value, so
        // the JSON braces and the 13-digit quantifier stay literal. The closing anchor makes an
        // extra field or trailing text fail.
        Assert.Matches(
            $$"""\r\n\r\n\{"rpc":1001,"msgs":\{"gameId":{{Settings.Current.gameId}},"deviceType":"android","deviceId":"{{Settings.Current.deviceId}}","startLevel":"1","finishLevel":"-1","failLevel":"-1","timeStamp":"\d{13}"\}\}$""",
            request);
    }

    /// <summary>
    /// The first case is the good one. The others change one thing each: the status, JSON cut off
    /// in the middle, and JSON without msgs. A null deviceId means the callback must not run.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 200 OK", """{"msgs":{"deviceID":"ABC"}}""", "ABC")]
    [InlineData("HTTP/1.1 500 Internal Server Error", """{"msgs":{"deviceID":"ABC"}}""", null)]
    [InlineData("HTTP/1.1 200 OK", """{"msgs":{"deviceID":"AB""", null)]
    [InlineData("HTTP/1.1 200 OK", """{"other":1}""", null)]
    public void Only_a_readable_reply_with_status_200_reaches_the_callback(string status, string body, string? deviceId)
    {
        using var server = new Loopback(status, body);
        using var game = Play.WithCore();
        Settings.Current.statisticsHost = server.Host;
        var http = Stage.Add(new Node(nameof(HTTP))).Add(new HTTP());
        List<LevelResponse> replies = [];

        http.Send<LevelResponse>(RPC.RPCLevel, new LevelRequest(), replies.Add);
        // The client lets go of the connection once it has read the reply; a few frames later the reply is handled.
        Tick(game, () => server.Released);
        var settle = System.Diagnostics.Stopwatch.StartNew();
        // A refused reply leaves no event to wait for, so those cases run for 0.3 seconds of real
        // time; the good case ends as soon as the callback has run.
        Tick(game, () => replies.Count > 0 || settle.Elapsed.TotalSeconds > 0.3);

        Assert.Equal(deviceId is null ? [] : [deviceId], replies.Select(reply => reply.deviceID));
    }

    [Fact]
    public void A_silent_endpoint_is_given_up_after_the_time_out_with_the_error_in_the_record()
    {
        // A null status makes the server read the request and then hold the connection open
        // without a word.
        using var server = new Loopback(null, "");
        using var game = Play.WithCore();
        Settings.Current.statisticsHost = server.Host;
        // The time-out is set in the initializer, so it is in place before the component joins the
        // stage.
        var http = Stage.Add(new Node(nameof(HTTP))).Add(new HTTP { timeOut = 1 });
        List<LoginResponse> replies = [];
        var watch = System.Diagnostics.Stopwatch.StartNew();

        http.Send<LoginResponse>(RPC.RPCLogin, new LoginRequest { id = "7" }, replies.Add);
        Tick(game, () => replies.Count > 0);

        // The limit of one second is measured in real time, with wide room above it for a slow
        // machine.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.9, 4);
        Assert.NotEmpty(replies[0].error);
        // Giving up still calls back, with a record whose id is not the 7 that was sent.
        Assert.Equal("", replies[0].id);
    }

    [Fact]
    public void With_no_host_set_nothing_is_sent_anywhere()
    {
        using var server = new Loopback("HTTP/1.1 200 OK", "{}");
        using var game = Play.WithCore();
        Assert.Equal("", Settings.Current.statisticsHost);
        var http = Stage.Add(new Node(nameof(HTTP))).Add(new HTTP());
        List<LevelResponse> replies = [];

        http.Send<LevelResponse>(RPC.RPCLevel, new LevelRequest(), replies.Add);
        game.Frames(30);
        // Frames can pass faster than real time, so the pause gives a stray connection the chance
        // to reach the listener.
        Thread.Sleep(200);

        Assert.Equal("", http.url);
        Assert.False(server.Connected);
        Assert.Empty(replies);
    }

    // Frames go on while the network answers in real time.
    static void Tick(Play game, Func<bool> done) => game.UntilArrived(done, "the endpoint's answer");

    /// <summary>A web server on loopback that gives every request a fixed reply, or none when the status is null.</summary>
    sealed class Loopback : IDisposable
    {
        /// <summary>
        /// Port 0 asks the system for any free port, so servers do not collide.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop = new();

        public Loopback(string? status, string body)
        {
            listener.Start();
            _ = Accept(status, body);
        }

        /// <summary>
        /// The real port is known only after Start, which the constructor calls before anyone can
        /// ask for the host.
        /// </summary>
        public string Host => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

        /// <summary>The first request that came in whole.</summary>
        public string? Request { get; private set; }

        /// <summary>
        /// Set on accepting, before a byte is read, so even a connection that sends nothing is
        /// noticed.
        /// </summary>
        public bool Connected { get; private set; }

        /// <summary>The reply has gone out and the client has closed the connection.</summary>
        public bool Released { get; private set; }

        /// <summary>
        /// Cancelling ends the waits in Accept and Serve, and stopping the listener frees the port.
        /// Both tasks swallow the exceptions this raises.
        /// </summary>
        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
        }

        // The game's own start-up message may come in beside the one a test sends.
        async Task Accept(string? status, string body)
        {
            try
            {
                while (true)
                {
                    var client = await listener.AcceptTcpClientAsync(stop.Token);
                    Connected = true;
                    // Serve is not awaited, so a second client is accepted while the first is
                    // still being served or kept waiting.
                    _ = Serve(client, status, body);
                }
            }
            catch (Exception problem) when (problem is OperationCanceledException or ObjectDisposedException or SocketException)
            {
            }
        }

        async Task Serve(TcpClient connection, string? status, string body)
        {
            try
            {
                using var client = connection;
                var stream = client.GetStream();
                var received = new StringBuilder();
                var buffer = new byte[4096];
                // TCP may deliver a request in several pieces, so reading goes on until the head
                // and the announced body are both in.
                while (!IsWhole(received.ToString()))
                    received.Append(Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer, stop.Token)));
                // Later requests are answered too but do not replace the first.
                Request ??= received.ToString();
                if (status is null)
                {
                    // Only Dispose ends this wait, by cancelling the token.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                byte[] reply = Encoding.UTF8.GetBytes(body);
                // The length counts the encoded bytes of the body as given. The cut-off JSON is
                // therefore a complete HTTP message, and fails in parsing rather than in
                // transport.
                await stream.WriteAsync(Encoding.UTF8.GetBytes($"{status}\r\nContent-Type: application/json\r\nContent-Length: {reply.Length}\r\nConnection: close\r\n\r\n"), stop.Token);
                await stream.WriteAsync(reply, stop.Token);
                // A read of zero bytes means that the client has closed its side. Released waits
                // for that, because sending the reply does not show that it was read.
                while (await stream.ReadAsync(buffer, stop.Token) > 0)
                {
                }
                Released = true;
            }
            catch (Exception problem) when (problem is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
            {
            }
        }

        /// <summary>
        /// Looks for the blank line that ends the head, then compares the bytes after it with
        /// Content-Length. With a length of 5, four bytes are not enough and five are. A request
        /// without that header is whole once its head has ended.
        /// </summary>
        static bool IsWhole(string request)
        {
            int end = request.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                return false;
            var length = System.Text.RegularExpressions.Regex.Match(request[..end], @"Content-Length: (\d+)", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
            // The four skipped characters are the blank line itself. Bytes are counted rather than
            // characters, since the header does so and other scripts need several bytes per
            // character.
            return !length.Success || Encoding.UTF8.GetByteCount(request[(end + 4)..]) >= int.Parse(length.Groups[1].Value);
        }
    }
}
