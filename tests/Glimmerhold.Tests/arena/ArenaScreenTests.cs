/*
 * Checks when the arena's start button begins a search, and how the command line turns into room
 * settings. The button test boots a full game against a port where nothing listens; the option
 * tests call the parser alone and need no game.
 */
using Glimmerhold.Core;
using Glimmerhold.Platform.Services;

namespace Glimmerhold.Tests;

public sealed class ArenaScreenTests
{
    [Theory]
    [InlineData(7, 0, false)]
    [InlineData(0, 5, false)]
    [InlineData(7, 1, true)]
    public void The_start_button_searches_only_with_a_monster_in_slot_1_and_a_battle_point(int slot_1, int points, bool searches)
    {
        // no server answers on this port and none is started: the search stays a search
        var rooms = new RoomSettings { Port = RoomWait.FreePort(), StartLocalServer = false, ConnectTimeoutMs = 60_000 };
        var game = new GameBoot(fill: s =>
        {
            GameBoot.Veteran(s);
            s.SetInt("SLOT_1_MONSTER_NUM", slot_1);
            s.SetInt("BATTLE_POINT", points);
        }, rooms: rooms);
        game.Tap("menu_pvp_btn");
        game.Host.Step();
        Assert.Equal(points > 0, game.Shown("battle_start_btn"));
        Assert.Equal(points == 0, game.Shown("battle_start_btn_no"));
        // The handler is called directly because the button is hidden at 0 points and a tap could
        // not reach it; the handler has to refuse on its own.
        game.Hub.canvas_pvp_pop_pvp_script.pvp_start_btn_click();
        game.Host.Advance(0.5f);
        Assert.Equal(searches, game.Engine.Rooms.IsSearching);
        Assert.Equal(searches, game.Shown("pvp_search_obj"));
        // Searching costs no battle point.
        Assert.Equal(points, game_manager_script.battle_point);
        game.Engine.Shutdown();
    }

    /// <summary>
    /// In the second row "--port 5000" sets the server's own port, while the port for joining rooms
    /// stays at its default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--rooms", "10.0.0.5:9000", "--room-key", "lan-key" }, "10.0.0.5", 9000, "lan-key", false)]
    [InlineData(new[] { "--room-server", "--port", "5000" }, "127.0.0.1", RoomSettings.DefaultPort, RoomSettings.DefaultKey, true)]
    public void The_room_options_are_read_from_the_command_line(string[] args, string host, int port, string key, bool server)
    {
        var o = GameOptions.Parse(args);
        Assert.Equal((host, port, key, server), (o.Rooms.Host, o.Rooms.Port, o.Rooms.ConnectionKey, o.RoomServer));
        if (server) Assert.Equal(5000, o.Port);
    }

    [Fact]
    public void The_room_server_caps_are_read_from_the_command_line()
    {
        var o = GameOptions.Parse(["--room-server", "--room-per-address", "3", "--room-queue", "50", "--room-message-bytes", "512", "--room-rate", "100"]);
        // The burst has no option here and follows the rate at twice its value: 100 gives 200, and
        // the default 600 gives 1200.
        Assert.Equal((3, 50, 512, 100, 200), (o.Rooms.MaxConnectionsPerAddress, o.Rooms.MaxQueuedReliable, o.Rooms.MaxMessageBytes, o.Rooms.MessagesPerSecond, o.Rooms.BurstMessages));
        var d = GameOptions.Parse([]).Rooms;
        Assert.Equal((16, 600, 1024, 600, 1200), (d.MaxConnectionsPerAddress, d.MaxQueuedReliable, d.MaxMessageBytes, d.MessagesPerSecond, d.BurstMessages));
    }

    /// <summary>
    /// The refused values cover zero and negative caps, a word for a number, too large a size or
    /// port, a host without a port and an empty key.
    /// </summary>
    [Theory]
    [InlineData("--room-per-address", "0")]
    [InlineData("--room-queue", "many")]
    [InlineData("--room-message-bytes", "70000")]
    [InlineData("--room-rate", "-5")]
    [InlineData("--rooms", "nohost")]
    [InlineData("--rooms", "h:99999")]
    [InlineData("--port", "0")]
    [InlineData("--room-key", "")]
    public void Bad_room_options_are_refused(string option, string value) =>
        Assert.Throws<ArgumentException>(() => GameOptions.Parse([option, value]));
}
