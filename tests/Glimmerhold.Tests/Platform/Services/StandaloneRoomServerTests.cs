/*
 * Starts the game's program as a separate process in room server mode, connects one player from
 * the test process, and stops the server with SIGTERM. The player must hear the shutdown while
 * still waiting for a partner, and the process must exit with code 0 after printing its closing
 * lines.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Glimmerhold.Platform.Services;
using Glimmerhold.Tests.Platform.Storage;

namespace Glimmerhold.Tests;

/// <summary>The room server run alone (`--room-server`) says so as it stops, and its players hear it at once.</summary>
public partial class StandaloneRoomServerTests
{
    /// <summary>
    /// Called directly because Process.Kill sends SIGKILL on Unix, which a process cannot catch to
    /// close down in order.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    const int SigTerm = 15;

    [Fact]
    public void A_plain_kill_stops_it_with_its_closing_lines_and_tells_a_waiting_player_to_leave()
    {
        int port = RoomWait.FreePort();
        var start = new ProcessStartInfo(SettingsKillTests.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Glimmerhold.dll"), "--room-server", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using var server = Process.Start(start)!;
        // Read in the background so that the child cannot block on a full error pipe.
        var errors = server.StandardError.ReadToEndAsync();
        // no connection times out within the test's waits: the player hears it from the stopping server
        using var player = new RoomDevice(new RoomSettings { Port = port, StartLocalServer = false, ConnectTimeoutMs = 10_000, DisconnectTimeoutMs = 60_000 }, "Ann");
        try
        {
            // Blocks until the server announces itself, so the player searches only after that. It
            // also takes this line out of the output compared at the end.
            Assert.StartsWith("room server on port", server.StandardOutput.ReadLine());
            player.QuickMatch();
            RoomWait.Until(() => player.Heard.Events.Contains("progress"), 20, player.World);

            Assert.Equal(0, Kill(server.Id, SigTerm));
            RoomWait.Until(() => player.Heard.Events[^1] == "left", 10, player.World);
            Assert.Equal(["progress", "peers_disconnected", "left"], player.Heard.Events);
            Assert.Equal([player.Rooms.SelfId], Assert.Single(player.Heard.Disconnected));
            Assert.True(server.WaitForExit(TimeSpan.FromSeconds(20)), "the server did not stop");
        }
        finally
        {
            // Keeps the child from outliving a failed assertion.
            if (!server.HasExited) server.Kill();
        }
        Assert.True(server.ExitCode == 0, $"exit code {server.ExitCode}: {await_text(errors)}");
        var lines = server.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // No room is open because the only player was never paired.
        Assert.Equal(["room server stopping: 0 room(s) open, 1 player(s) connected and told to leave, 0 message(s) forwarded", "room server stopped"], lines);
    }

    /// <summary>
    /// Gives up after five seconds and returns an empty text, so building the failure message
    /// cannot hang the test.
    /// </summary>
    static string await_text(Task<string> t) => t.Wait(TimeSpan.FromSeconds(5)) ? t.Result : "";
}
