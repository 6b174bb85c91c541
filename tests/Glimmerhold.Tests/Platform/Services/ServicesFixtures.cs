using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Glimmerhold.Tests.Platform.Services;

/// <summary>A fresh services folder under the temp folder, removed afterwards.</summary>
sealed class TempServicesFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "glimmerhold-services-" + Guid.NewGuid().ToString("N"));

    public string ProfilePath => System.IO.Path.Combine(Path, "profile.db");

    /// <summary>A connection of its own to the profile file, as another game process would have.</summary>
    public SqliteConnection Raw()
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ProfilePath, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}

static class Frames
{
    /// <summary>
    /// Runs frames until <paramref name="arrived"/> says the result is in. The limit only keeps a
    /// broken fetch from hanging the run; it is far above any time-out the tests use.
    /// </summary>
    public static void Until(TestWorld world, Func<bool> arrived)
    {
        var watch = Stopwatch.StartNew();
        while (!arrived())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the result never reached the main loop");
            Thread.Sleep(1);
            world.Host.Step();
        }
    }
}

/// <summary>
/// A small HTTP server on 127.0.0.1: each request's path goes to <see cref="Answer"/>, which
/// returns the whole raw answer, or null to keep the connection open and never answer.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> clients = new();
    readonly CancellationTokenSource stop = new();

    public LoopbackHttpServer(Func<string, byte[]?> answer)
    {
        Answer = answer;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public Func<string, byte[]?> Answer { get; }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A whole answer: the head in ASCII, the body in <paramref name="encoding"/> (UTF-8 when not given).</summary>
    public static byte[] Response(int status, string reason, string body, string contentType = "text/plain; charset=utf-8", Encoding? encoding = null)
    {
        var bytes = (encoding ?? Encoding.UTF8).GetBytes(body);
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nContent-Type: {contentType}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        return [.. head, .. bytes];
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            lock (clients) clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1024];
            while (!head.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0) return;
                head.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            var path = head.ToString().Split(' ')[1];
            var answer = Answer(path);
            if (answer is null) return; // hold the connection open, say nothing
            await stream.WriteAsync(answer, stop.Token);
            client.Close();
        }
        catch (Exception) { }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (clients) foreach (var c in clients) c.Dispose();
    }
}
