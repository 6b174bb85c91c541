using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Shop;

/// <summary>
/// The bottom banner advert: loaded once at start, hidden, and shown or hidden only through the
/// hub (invasion battles, the idle screen). On the desktop the banner service is the engine's
/// stand-in, and the strip drawn here says so.
/// </summary>
public sealed class banner_script : Component
{
    /// <summary>The application at the banner network (set at the first frame; nothing else uses it).</summary>
    public string APP_ID = "";

    /// <summary>The banner unit.</summary>
    public string AD_ID = "";

    public IBanner? banner_obj;

    /// <summary>The strip the stand-in banner is drawn as, at the bottom of the screen.</summary>
    public SceneObject banner_strip = null!;
    public Label banner_strip_text = null!;

    protected override void Start()
    {
        APP_ID = advert_settings.banner_app_id;
        AD_ID = advert_settings.banner_unit_id;
        banner_obj = Engine.Services.Banners.Create(AD_ID, BannerSize.Standard, BannerPosition.Bottom);
        var request = new BannerRequest().AddTestDevice(BannerRequest.Emulator);
        foreach (var device in advert_settings.banner_test_devices) request.AddTestDevice(device);
        banner_obj.Load(request);
        banner_obj.Hide();
        strip_follow();
    }

    public void banner_show()
    {
        banner_obj?.Show();
        strip_follow();
    }

    public void banner_hide()
    {
        banner_obj?.Hide();
        strip_follow();
    }

    /// <summary>The banner is loaded and shown.</summary>
    public bool banner_visible => banner_obj is { Loaded: true, Visible: true };

    void strip_follow()
    {
        bool shown = banner_visible;
        if (shown) banner_strip_text.text = shop_text_table.now("banner_caption");
        banner_strip.SetActive(shown);
    }
}
