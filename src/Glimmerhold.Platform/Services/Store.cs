namespace Glimmerhold.Platform.Services;

/// <summary>How a purchase ended.</summary>
public enum PurchaseResult { Purchased, Cancelled }

/// <summary>The store that sells the game's packs and sets for money.</summary>
public interface IStore
{
    /// <summary>True for a store that takes no money (the desktop's stand-in); the game says so on screen.</summary>
    bool IsLocalStandIn { get; }

    /// <summary>Starts buying a product; <paramref name="done"/> runs once, on the main thread, with the product and the result.</summary>
    void Purchase(string productId, Action<string, PurchaseResult> done);
}

/// <summary>
/// The desktop has no store: this stand-in takes no payment. A purchase waits until the game
/// (its confirm window, or a test) answers it with <see cref="Confirm"/> or <see cref="Cancel"/>.
/// One purchase at a time; a second request while one waits is cancelled at once.
/// </summary>
public sealed class LocalStore : IStore
{
    Action<string, PurchaseResult>? done;

    public bool IsLocalStandIn => true;

    /// <summary>The product waiting for an answer, or null.</summary>
    public string? Pending { get; private set; }

    public void Purchase(string productId, Action<string, PurchaseResult> done)
    {
        if (Pending != null)
        {
            done(productId, PurchaseResult.Cancelled);
            return;
        }
        Pending = productId;
        this.done = done;
    }

    public void Confirm() => End(PurchaseResult.Purchased);

    public void Cancel() => End(PurchaseResult.Cancelled);

    void End(PurchaseResult result)
    {
        var product = Pending;
        var callback = done;
        if (product == null || callback == null) return;
        Pending = null;
        done = null;
        callback(product, result);
    }
}
