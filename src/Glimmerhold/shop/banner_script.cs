using Glimmerhold.Platform;

namespace Glimmerhold;

/// <summary>The bottom banner advert. For now no banner is loaded, so there is nothing to show.</summary>
public sealed class banner_script : Component
{
    public void banner_show() { }

    public void banner_hide() { }
}
