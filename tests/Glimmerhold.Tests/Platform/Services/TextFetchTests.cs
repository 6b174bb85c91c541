/*
 * Checks TextFetch against a small loopback HTTP server whose answers are chosen by path. The
 * Fetch helper starts a request, runs engine frames until the callback delivers a result, and
 * checks the thread it came on. Successes and failures alike come back as a TextFetchResult, so
 * each test compares its fields.
 */
using System.Net;
using System.Net.Sockets;
using Glimmerhold.Platform.Services;

namespace Glimmerhold.Tests.Platform.Services;

public sealed class TextFetchTests : IDisposable
{
    readonly TestWorld world = new();
    readonly int mainThread = Environment.CurrentManagedThreadId;
    /// <summary>
    /// A null answer holds the connection open, which is how the time-out is provoked; unlisted
    /// paths get a 404.
    /// </summary>
    readonly LoopbackHttpServer server = new(path => path switch
    {
        "/time.php" => LoopbackHttpServer.Response(200, "OK", "2026-12-26 09:05:41 서버"),
        "/latin1" => LoopbackHttpServer.Response(200, "OK", "caf\u00e9", "text/plain; charset=iso-8859-1", System.Text.Encoding.Latin1),
        "/silent" => null,
        _ => LoopbackHttpServer.Response(404, "Not Found", "no such page"),
    });

    public void Dispose() => server.Dispose();

    /// <summary>Fetches, then runs frames until the result is handed over; checks it came on the main loop.</summary>
    TextFetchResult Fetch(string address, TimeSpan? timeout = null)
    {
        TextFetchResult? result = null;
        int thread = -1;
        new TextFetch(world.Engine, address, timeout).Fetch(r => { result = r; thread = Environment.CurrentManagedThreadId; });
        // The callback must not run inside the call itself, even for an address refused at once;
        // results are handed over by a later frame.
        Assert.Null(result);
        Frames.Until(world, () => result is not null);
        Assert.Equal(mainThread, thread);
        return result!;
    }

    [Fact]
    public void A_page_comes_back_as_its_text()
    {
        Assert.Equal(TextFetchResult.Success("2026-12-26 09:05:41 서버", 200), Fetch(server.Url("/time.php")));
    }

    [Fact]
    public void A_declared_charset_is_honoured()
    {
        // In Latin-1 the last letter is the single byte E9, which is not valid UTF-8 by itself, so
        // ignoring the declared charset would garble it.
        Assert.Equal("caf\u00e9", Fetch(server.Url("/latin1")).Text);
    }

    [Fact]
    public void A_missing_page_is_a_failure_with_its_status()
    {
        var r = Fetch(server.Url("/nothing-here"));
        // The error page's body is not passed on: Text stays empty.
        Assert.Equal((TextFetchFailure.HttpStatus, 404, ""), (r.Failure, r.StatusCode, r.Text));
        Assert.False(r.Succeeded);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        var r = Fetch(server.Url("/silent"), TimeSpan.FromMilliseconds(300));
        Assert.Equal((TextFetchFailure.TimedOut, ""), (r.Failure, r.Text));
    }

    [Fact]
    public void A_refused_connection_is_unreachable()
    {
        // Opening and then stopping a listener yields a port number where nothing accepts
        // connections.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();

        var r = Fetch($"http://127.0.0.1:{port}/time.php");
        Assert.Equal((TextFetchFailure.Unreachable, ""), (r.Failure, r.Text));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/time.php")]
    [InlineData("file:///etc/hostname")]
    [InlineData("/etc/hostname")]
    [InlineData("time.php")]
    [InlineData("")]
    public void Anything_but_an_http_address_is_refused_without_a_request(string address)
    {
        // On Unix, .NET parses a rooted path such as "/etc/hostname" as an absolute file address,
        // so checking for an absolute address alone would not refuse it.
        var r = Fetch(address);
        Assert.Equal((TextFetchFailure.BadAddress, ""), (r.Failure, r.Text));
    }

    [Fact]
    public void The_time_out_falls_back_to_five_seconds()
    {
        // A zero time-out counts as not given; no request is made here.
        Assert.Equal(TimeSpan.FromSeconds(5), new TextFetch(world.Engine, "http://127.0.0.1/", TimeSpan.Zero).Timeout);
        Assert.Equal(TimeSpan.FromSeconds(5), new TextFetch(world.Engine, "http://127.0.0.1/").Timeout);
    }
}
