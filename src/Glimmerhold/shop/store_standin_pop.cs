using Glimmerhold.Platform;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Shop;

/// <summary>
/// The window of the desktop's stand-in store: while a purchase waits it says plainly that
/// there is no store here and nothing is charged, names the product, and lets the player take
/// it or cancel.
/// </summary>
public sealed class store_standin_pop : Component
{
    public SceneObject window = null!;
    public Label title_text = null!, info_text = null!, product_text = null!, take_text = null!, cancel_text = null!;

    /// <summary>The product's name as the player knows it.</summary>
    public Func<string, string> product_caption = p => p;

    string? shown;

    LocalStore? store => Engine.Services.Store as LocalStore;

    public void take() => store?.Confirm();

    public void cancel() => store?.Cancel();

    protected override void Update()
    {
        string? pending = store?.Pending;
        if (pending == shown) return;
        shown = pending;
        window.SetActive(pending != null);
        if (pending == null) return;
        title_text.text = shop_text_table.now("store_title");
        info_text.text = shop_text_table.now("store_info");
        take_text.text = shop_text_table.now("store_take");
        cancel_text.text = shop_text_table.now("cancel");
        product_text.text = product_caption(pending);
    }
}
