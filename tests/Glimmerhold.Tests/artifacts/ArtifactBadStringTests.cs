/*
 * Checks that a damaged artifact string costs just the damaged slots, whether it comes from the
 * settings or from a cloud record. The string is seven slots of three characters: a kind from a to
 * l, stars from 1 to 5 and a level digit. Loading mends it in memory with a warning, and the next
 * save stores the mended form.
 */
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Tests.core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.artifacts;

public class ArtifactBadStringTests
{
    /// <summary>
    /// A half slot such as "b2" is dropped and the string filled up to 21 characters, an eighth
    /// slot is cut off, and six stars, kind m or a capital A empty their slot.
    /// </summary>
    [Theory]
    //          stored                                 read as
    [InlineData("a10zz9b20000000000000",                "a10000b20000000000000")]
    [InlineData("a10b2",                                "a10000000000000000000")]
    [InlineData("a19a14k72p19o97s55m34h30",             "a19a14k72p19o97s55m34")]
    [InlineData("a60b20000000000000000",                "000b20000000000000000")]
    [InlineData("m30000000000000000000",                "000000000000000000000")]
    [InlineData("\u0001garbage ☠ 12,5 -",               "000000000000000000000")]
    [InlineData("A10l5900000000000000 ",                "000l59000000000000000")]
    public void a_bad_slot_reads_as_empty_and_the_rest_is_kept_with_one_log_line(string stored, string read)
    {
        using var log = new LogCapture();
        var g = new ArtifactGame(stored, gems: 10).Open();
        // Leaving and reopening the screen must not log the warning again.
        g.Game.Hub.menu_click("main");
        g.Open();

        Assert.Equal(0, g.Host.Engine.UnhandledExceptions);
        // Opening the screen has closed the gaps, so the expected string is compacted too.
        Assert.Equal(artifact_script.artifact_string_compact(read, out _), G.artifact_save_string);
        Assert.Single(log.Warnings, w => w.Contains("ARTIFACT_SAVE_STRING"));
        // the mended string is what the next save keeps
        g.Game.Hub.save_game();
        Assert.Equal(G.artifact_save_string, g.stored);
    }

    [Fact]
    public void a_cloud_record_with_a_bad_artifact_slot_is_taken_with_that_slot_empty()
    {
        var boot = new GameBoot(fill: GameBoot.Veteran);
        var record = CloudRecordSamples.mid_game();
        record.artifact_save_string = "a30zzzk52000000000000";
        var read = SaveData.FromBytes(SaveData.ToBytes(record));
        Assert.True(read.ok, read.reason);
        // A null result means the record was accepted.
        Assert.Null(save_data_copy.apply(read.data));
        boot.Hub.save_game();

        // Capturing starts after the save, so just the restart's load is counted.
        using var log = new LogCapture();
        _ = boot.Restart();
        Assert.Equal("a30000k52000000000000", G.artifact_save_string);
        // a30 gives 60 and k52 gives 70; the emptied slot between them adds nothing.
        Assert.Equal(60f + 70f, artifact_script.artifact_atk_bonus);
        Assert.Single(log.Warnings, w => w.Contains("ARTIFACT_SAVE_STRING"));
    }

    [Fact]
    public void an_absent_artifact_string_in_a_cloud_record_is_seven_empty_slots()
    {
        var boot = new GameBoot(fill: GameBoot.Veteran);
        var record = CloudRecordSamples.mid_game();
        record.artifact_save_string = null;
        var read = SaveData.FromBytes(SaveData.ToBytes(record));
        Assert.True(read.ok, read.reason);
        Assert.Null(save_data_copy.apply(read.data));
        boot.Hub.save_game();
        _ = boot.Restart();
        Assert.Equal(new string('0', 21), G.artifact_save_string);
    }
}
