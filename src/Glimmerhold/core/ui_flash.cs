using System.Collections;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Timing;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Core;

/// <summary>The game's short "not enough" flashes: labels alternate between two colours, 0.1 s apart.</summary>
public static class ui_flash
{
    /// <summary>on, off, on, off, with a 0.1 s wait between the changes; missing labels are skipped.</summary>
    public static IEnumerator alternate(Color on, Color off, params Label?[] labels)
    {
        for (int i = 0; i < 4; i++)
        {
            foreach (var l in labels)
                if (l != null) l.color = i % 2 == 0 ? on : off;
            if (i < 3) yield return Wait.Seconds(0.1f);
        }
    }
}
