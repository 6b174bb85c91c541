using Glimmerhold.Platform.Text;
using Raylib_cs;

namespace Glimmerhold.Platform;

/// <summary>
/// The window's fonts: one glyph atlas for the language on screen, built from the system fonts'
/// fallback chain and the codepoints the game's texts use. Switching language builds the new atlas
/// and frees the old one on the next frame.
/// </summary>
public sealed class AtlasFonts : IWindowFonts
{
    const int BaseSize = 56;

    readonly FontLibrary library;
    readonly List<Font> retired = new();
    string? builtFor;
    Font font;
    bool built, collectAfterFrame;
    int generation;

    public AtlasFonts(FontLibrary library) { this.library = library; }

    /// <summary>Finds the system fonts; the split faces are kept in <paramref name="cacheDir"/>.</summary>
    public static AtlasFonts Discover(string cacheDir) => new(FontLibrary.Discover(cacheDir));

    public (Font font, int generation) For(Engine engine)
    {
        var tag = engine.TextLanguage;
        // the frame that switched has been drawn, so nothing binds the old atlas any more; a CJK
        // atlas kept for the rest of the run cost as much as the new one
        foreach (var f in retired) FontAtlas.Unload(f);
        retired.Clear();
        if (collectAfterFrame)
        {
            // the font files read for the atlas (tens of MB for a CJK face) are garbage now: give
            // the memory back, after the frame that needed the atlas is on screen
            collectAfterFrame = false;
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (!built || builtFor != tag)
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            var cps = engine.TextCodepoints?.Invoke(tag) ?? [];
            var next = FontAtlas.Build(library, tag, cps, BaseSize);
            // the old atlas may still be bound for this frame's batch
            if (built) retired.Add(font);
            font = next;
            built = true;
            builtFor = tag;
            generation++;
            Log.Info($"fonts: atlas for {tag} built in {started.ElapsedMilliseconds} ms");
            collectAfterFrame = true;
        }
        return (font, generation);
    }

    public void Unload()
    {
        foreach (var f in retired) FontAtlas.Unload(f);
        retired.Clear();
        if (built) FontAtlas.Unload(font);
        built = false;
    }
}
