using Glimmerhold.Platform.Text;
using Raylib_cs;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// The window's fonts: one glyph atlas for the language on screen, built from the system fonts'
/// fallback chain and the codepoints the game's texts use. Switching language builds the new atlas
/// and frees the old one on the next frame.
/// </summary>
public sealed class AtlasFonts : IWindowFonts
{
    const int BaseSize = 56;

    readonly Task<FontLibrary> libraryTask;
    Task<FontAtlas.Prepared>? firstAtlas;
    readonly List<Font> retired = new();
    string? builtFor;
    Font font;
    bool built, collectAfterFrame;
    int generation;

    public AtlasFonts(FontLibrary library) { libraryTask = Task.FromResult(library); }

    AtlasFonts(Task<FontLibrary> library) { libraryTask = library; }

    /// <summary>Finds the system fonts; the split faces are kept in <paramref name="cacheDir"/>.</summary>
    public static AtlasFonts Discover(string cacheDir) => new(FontLibrary.Discover(cacheDir));

    /// <summary>
    /// Finds the system fonts on a worker thread, then renders there the atlas of the language
    /// <paramref name="firstAtlas"/> names (called on that thread), so both are ready while the
    /// window is still opening. The window's first frame takes that atlas when its language
    /// is still the one on screen, and builds its own otherwise.
    /// </summary>
    public static AtlasFonts DiscoverInBackground(string cacheDir, Func<(string tag, IEnumerable<int> codepoints)> firstAtlas)
    {
        var library = Task.Run(() => FontLibrary.Discover(cacheDir));
        return new AtlasFonts(library)
        {
            firstAtlas = library.ContinueWith(t =>
            {
                var (tag, cps) = firstAtlas();
                return FontAtlas.Prepare(t.Result, tag, cps, BaseSize);
            }, TaskScheduler.Default),
        };
    }

    FontLibrary Library
    {
        get
        {
            try { return libraryTask.Result; }
            catch (AggregateException e)
            {
                Log.Error("fonts: finding the system fonts failed: " + e.InnerException);
                return FontLibrary.FromFaces([]);
            }
        }
    }

    /// <summary>The atlas made ready in the background, when it is for <paramref name="tag"/>; null otherwise (and then freed).</summary>
    FontAtlas.Prepared? TakeFirstAtlas(string tag)
    {
        if (firstAtlas is not { } pending) return null;
        firstAtlas = null;
        FontAtlas.Prepared p;
        try { p = pending.Result; }
        catch (AggregateException e)
        {
            Log.Warn("fonts: the start-up atlas failed; building it again: " + e.InnerException?.Message);
            return null;
        }
        if (p.LanguageTag == tag) return p;
        p.Discard();
        return null;
    }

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
            NativeHeap.Trim();
        }
        if (!built || builtFor != tag)
        {
            var started = System.Diagnostics.Stopwatch.StartNew();
            var next = TakeFirstAtlas(tag) is { } ready ? FontAtlas.Upload(ready)
                : FontAtlas.Build(Library, tag, engine.TextCodepoints?.Invoke(tag) ?? [], BaseSize);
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
        TakeFirstAtlas("")?.Discard();
        foreach (var f in retired) FontAtlas.Unload(f);
        retired.Clear();
        if (built) FontAtlas.Unload(font);
        built = false;
    }
}
