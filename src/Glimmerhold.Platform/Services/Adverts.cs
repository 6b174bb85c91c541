namespace Glimmerhold.Platform.Services;

/// <summary>How a rewarded video ended.</summary>
public enum VideoResult { Failed, Skipped, Finished }

/// <summary>The rewarded-video advert service as the game needs it.</summary>
public interface IRewardedVideo
{
    /// <summary>The service can run on this platform.</summary>
    bool IsSupported { get; }

    bool IsInitialized { get; }

    /// <summary>After this, videos can become ready; nothing is awaited.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>A video of the placement can be shown now.</summary>
    bool IsReady(string placement);

    /// <summary>Plays a video of the placement; <paramref name="onResult"/> gets how it ended, on the main thread.</summary>
    void Show(string placement, Action<VideoResult> onResult);
}

/// <summary>
/// The desktop's rewarded video: no network, no advert. A "video" is a span of real seconds that
/// the game draws as it likes; it finishes when the span runs out, or earlier when the player
/// skips it or something ends it with <see cref="Finish"/>, <see cref="Skip"/> or <see cref="Fail"/>.
/// Everything happens on the main thread, so the result callback runs there too.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
    Action<VideoResult>? onResult;

    /// <summary>Whether a video is on hand once the service is initialised (a test can take it away).</summary>
    public bool HasVideo { get; set; } = true;

    /// <summary>Length of a video in real seconds.</summary>
    public float Length { get; set; } = 5f;

    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    /// <summary>A video is playing.</summary>
    public bool Showing => onResult != null;

    /// <summary>Real seconds left of the video playing.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>Videos started since the service was made.</summary>
    public int ShowCount { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public bool IsReady(string placement) => IsInitialized && HasVideo && !Showing;

    public void Show(string placement, Action<VideoResult> onResult)
    {
        if (!IsReady(placement))
        {
            onResult(VideoResult.Failed);
            return;
        }
        this.onResult = onResult;
        SecondsLeft = Length;
        ShowCount++;
    }

    /// <summary>Lets real time pass for the video playing; it finishes when its time is up.</summary>
    public void Advance(float realSeconds)
    {
        if (!Showing) return;
        SecondsLeft -= realSeconds;
        if (SecondsLeft <= 0) End(VideoResult.Finished);
    }

    public void Finish() => End(VideoResult.Finished);

    public void Skip() => End(VideoResult.Skipped);

    public void Fail() => End(VideoResult.Failed);

    void End(VideoResult result)
    {
        var callback = onResult;
        if (callback == null) return;
        onResult = null;
        SecondsLeft = 0;
        callback(result);
    }
}

public enum BannerSize { Standard }

public enum BannerPosition { Bottom }

/// <summary>A request to load a banner; the listed devices (and the emulator) get test adverts.</summary>
public sealed class BannerRequest
{
    /// <summary>Stands for every emulator in the list of test devices.</summary>
    public const string Emulator = "EMULATOR";

    readonly List<string> testDevices = new();

    public IReadOnlyList<string> TestDevices => testDevices;

    public BannerRequest AddTestDevice(string device)
    {
        testDevices.Add(device);
        return this;
    }
}

/// <summary>One banner of the banner service.</summary>
public interface IBanner
{
    string UnitId { get; }

    BannerSize Size { get; }

    BannerPosition Position { get; }

    /// <summary>Content has been fetched for the banner.</summary>
    bool Loaded { get; }

    bool Visible { get; }

    void Load(BannerRequest request);

    void Show();

    void Hide();
}

/// <summary>The banner advert service as the game needs it.</summary>
public interface IBannerAds
{
    IBanner Create(string unitId, BannerSize size, BannerPosition position);
}

/// <summary>The desktop's banners: no network; a banner is loaded at once and only remembers whether it is shown.</summary>
public sealed class LocalBannerAds : IBannerAds
{
    public IBanner Create(string unitId, BannerSize size, BannerPosition position) => new LocalBanner(unitId, size, position);

    sealed class LocalBanner(string unitId, BannerSize size, BannerPosition position) : IBanner
    {
        public string UnitId { get; } = unitId;
        public BannerSize Size { get; } = size;
        public BannerPosition Position { get; } = position;
        public bool Loaded { get; private set; }
        public bool Visible { get; private set; } = true;
        public void Load(BannerRequest request) => Loaded = true;
        public void Show() => Visible = true;
        public void Hide() => Visible = false;
    }
}
