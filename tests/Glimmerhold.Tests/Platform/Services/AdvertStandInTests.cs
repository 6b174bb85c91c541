/*
 * Checks that the local video and store answer each request exactly once, with results collected
 * in a list so that a second answer would show up.
 */
using Glimmerhold.Platform.Services;

namespace Glimmerhold.Tests.Platform.Services;

public class AdvertStandInTests
{
    [Fact]
    public void The_stand_in_video_is_ready_only_once_initialised_and_answers_each_show_once()
    {
        var video = new LocalRewardedVideo { Length = 2 };
        var results = new List<VideoResult>();
        Assert.False(video.IsReady("rewardedVideo"));
        // A show before Initialize fails at once through the callback, and the later count of 1
        // shows it is not counted.
        video.Show("rewardedVideo", results.Add);
        Assert.Equal([VideoResult.Failed], results);

        video.Initialize("0000000", testMode: true);
        Assert.True(video.IsReady("rewardedVideo"));
        video.Show("rewardedVideo", results.Add);
        Assert.False(video.IsReady("rewardedVideo"));
        video.Advance(1.5f);
        Assert.True(video.Showing);
        video.Advance(0.5f);
        // The length of 2 was reached by 1.5 + 0.5, so this extra Finish must add no second
        // result.
        video.Finish();
        Assert.Equal([VideoResult.Failed, VideoResult.Finished], results);
        Assert.Equal(1, video.ShowCount);
    }

    [Fact]
    public void The_stand_in_store_takes_one_purchase_at_a_time_and_answers_it_once()
    {
        var store = new LocalStore();
        var answers = new List<(string, PurchaseResult)>();
        store.Purchase("gem_pack_1", (p, r) => answers.Add((p, r)));
        // The second purchase is cancelled inside the call and leaves the first one pending.
        store.Purchase("set_2", (p, r) => answers.Add((p, r)));
        Assert.Equal("gem_pack_1", store.Pending);
        Assert.Equal([("set_2", PurchaseResult.Cancelled)], answers);

        store.Confirm();
        // With nothing pending, a second Confirm answers nobody.
        store.Confirm();
        Assert.Null(store.Pending);
        Assert.Equal([("set_2", PurchaseResult.Cancelled), ("gem_pack_1", PurchaseResult.Purchased)], answers);
    }
}
