using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>The rewarded video. For now no video service is ready, so a request shows nothing and grants nothing.</summary>
public sealed class videoads : Component
{
    /// <summary>The reward the next finished video grants: "battle_point", "box", "bonus" or "powerx2".</summary>
    public static string ad_name = "";

    protected override void Start() => ad_name = "";

    public void ShowRewardedVideo() => Log.Info("showAD");
}
