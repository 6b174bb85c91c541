/*
 * Lists installed font faces, and finds the best match for a pattern, by calling the native
 * fontconfig library inside the game's own process. TryOpen loads the library, binds its functions
 * and loads a configuration, and it returns an object only if all three succeed. List and Match
 * then query that configuration, and both turn native patterns into FontEntry records through
 * Entry and Strings. These records hold managed copies, so they outlive the native memory. Dispose
 * unloads the library, so both queries must run before it.
 */
using System.Runtime.InteropServices;

namespace Glimmerhold.Platform.Text;

/// <summary>
/// Asks the fontconfig library itself what <c>fc-list</c> and <c>fc-match</c> would answer,
/// then lets it go again. Starting those commands cost the window a child process with pipes
/// the runtime reads through its socket engine: a thread and half a dozen framework libraries
/// kept for the whole run, for one question at start-up.
/// </summary>
internal sealed unsafe class FontconfigLibrary : IDisposable
{
    // filled by the library
#pragma warning disable CS0649
    struct FcFontSet
    {
        /// <summary>
        /// Field order and types must mirror the native struct, because the library's memory is
        /// read through it directly. nfont counts the patterns in use and bounds the loop in List;
        /// sfont is the allocated capacity.
        /// </summary>
        public int nfont, sfont;
        public nint* fonts;
    }
#pragma warning restore CS0649

    /// <summary>
    /// Two unrelated native enums that both use zero here: FcMatch is the result of a successful
    /// property lookup, FcMatchPattern the kind of substitution asked for.
    /// </summary>
    const int FcMatch = 0, FcMatchPattern = 0;

    /// <summary>
    /// Zero means not held: Dispose tests both handles before it releases anything.
    /// </summary>
    nint lib, config;
    /// <summary>
    /// These pointers lead into the loaded library and dangle once Dispose has freed it. Each
    /// signature must agree with the C function, since nothing checks the casts in the constructor.
    /// </summary>
    readonly delegate* unmanaged<nint> FcInitLoadConfigAndFonts;
    readonly delegate* unmanaged<nint> FcPatternCreate;
    readonly delegate* unmanaged<nint, byte*, int, int> FcPatternAddBool;
    readonly delegate* unmanaged<nint> FcObjectSetCreate;
    readonly delegate* unmanaged<nint, byte*, int> FcObjectSetAdd;
    readonly delegate* unmanaged<nint, nint, nint, FcFontSet*> FcFontList;
    readonly delegate* unmanaged<nint, byte*, int, byte**, int> FcPatternGetString;
    readonly delegate* unmanaged<nint, byte*, int, int*, int> FcPatternGetInteger;
    readonly delegate* unmanaged<FcFontSet*, void> FcFontSetDestroy;
    readonly delegate* unmanaged<nint, void> FcObjectSetDestroy;
    readonly delegate* unmanaged<nint, void> FcPatternDestroy;
    readonly delegate* unmanaged<byte*, nint> FcNameParse;
    readonly delegate* unmanaged<nint, nint, int, int> FcConfigSubstitute;
    readonly delegate* unmanaged<nint, void> FcDefaultSubstitute;
    readonly delegate* unmanaged<nint, nint, int*, nint> FcFontMatch;
    readonly delegate* unmanaged<nint, void> FcConfigDestroy;
    readonly delegate* unmanaged<void> FcFini;

    FontconfigLibrary(nint lib)
    {
        this.lib = lib;
        // GetExport throws EntryPointNotFoundException for a missing name, which TryOpen catches,
        // so no instance exists with only some functions bound.
        nint F(string name) => NativeLibrary.GetExport(lib, name);
        FcInitLoadConfigAndFonts = (delegate* unmanaged<nint>)F("FcInitLoadConfigAndFonts");
        FcPatternCreate = (delegate* unmanaged<nint>)F("FcPatternCreate");
        FcPatternAddBool = (delegate* unmanaged<nint, byte*, int, int>)F("FcPatternAddBool");
        FcObjectSetCreate = (delegate* unmanaged<nint>)F("FcObjectSetCreate");
        FcObjectSetAdd = (delegate* unmanaged<nint, byte*, int>)F("FcObjectSetAdd");
        FcFontList = (delegate* unmanaged<nint, nint, nint, FcFontSet*>)F("FcFontList");
        FcPatternGetString = (delegate* unmanaged<nint, byte*, int, byte**, int>)F("FcPatternGetString");
        FcPatternGetInteger = (delegate* unmanaged<nint, byte*, int, int*, int>)F("FcPatternGetInteger");
        FcFontSetDestroy = (delegate* unmanaged<FcFontSet*, void>)F("FcFontSetDestroy");
        FcObjectSetDestroy = (delegate* unmanaged<nint, void>)F("FcObjectSetDestroy");
        FcPatternDestroy = (delegate* unmanaged<nint, void>)F("FcPatternDestroy");
        FcNameParse = (delegate* unmanaged<byte*, nint>)F("FcNameParse");
        FcConfigSubstitute = (delegate* unmanaged<nint, nint, int, int>)F("FcConfigSubstitute");
        FcDefaultSubstitute = (delegate* unmanaged<nint, void>)F("FcDefaultSubstitute");
        FcFontMatch = (delegate* unmanaged<nint, nint, int*, nint>)F("FcFontMatch");
        FcConfigDestroy = (delegate* unmanaged<nint, void>)F("FcConfigDestroy");
        FcFini = (delegate* unmanaged<void>)F("FcFini");
    }

    /// <summary>The library with its configuration loaded; null (quietly: the commands or a folder scan stand in) where it cannot be.</summary>
    public static FontconfigLibrary? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libfontconfig.so.1", out var lib)) return null;
        FontconfigLibrary fc;
        try { fc = new FontconfigLibrary(lib); }
        catch (EntryPointNotFoundException)
        {
            // The constructor threw, so no object owns the handle and it has to be freed here.
            NativeLibrary.Free(lib);
            return null;
        }
        fc.config = fc.FcInitLoadConfigAndFonts();
        if (fc.config != 0) return fc;
        // With config at zero, Dispose skips FcConfigDestroy but still shuts down and frees the
        // library.
        fc.Dispose();
        return null;
    }

    /// <summary>Every scalable face, in fontconfig's order, as <c>fc-list :scalable=true</c> lists them.</summary>
    public List<FontEntry> List()
    {
        var entries = new List<FontEntry>();
        var pattern = FcPatternCreate();
        var objects = FcObjectSetCreate();
        FcFontSet* set = null;
        try
        {
            fixed (byte* scalable = "scalable"u8) FcPatternAddBool(pattern, scalable, 1);
            // Listed patterns carry only the properties named here, and Entry reads these four;
            // without "file" it would reject every face. GetBytes adds no terminator, hence the
            // explicit zero.
            foreach (var name in (ReadOnlySpan<string>)["file", "index", "family", "style"])
                fixed (byte* n = System.Text.Encoding.ASCII.GetBytes(name + "\0")) FcObjectSetAdd(objects, n);
            set = FcFontList(config, pattern, objects);
            // An empty list makes FontLibrary.Discover fall back to scanning the font folders.
            if (set == null) return entries;
            for (int i = 0; i < set->nfont; i++)
                if (Entry(set->fonts[i]) is { } e) entries.Add(e);
            return entries;
        }
        finally
        {
            // The set owns its patterns, so it is destroyed only after Entry has copied their
            // strings.
            if (set != null) FcFontSetDestroy(set);
            FcObjectSetDestroy(objects);
            FcPatternDestroy(pattern);
        }
    }

    /// <summary>The face fontconfig would pick for a pattern such as "sans-serif:lang=ko", as <c>fc-match</c> answers.</summary>
    public FontEntry? Match(string pattern)
    {
        nint p;
        fixed (byte* text = System.Text.Encoding.UTF8.GetBytes(pattern + "\0")) p = FcNameParse(text);
        if (p == 0) return null;
        try
        {
            // Both substitutions must come before FcFontMatch: the first applies the
            // configuration's rules, the second fills in properties still unset.
            FcConfigSubstitute(config, p, FcMatchPattern);
            FcDefaultSubstitute(p);
            int result;
            var found = FcFontMatch(config, p, &result);
            if (found == 0) return null;
            // The match is a new pattern owned by the caller, separate from p, so each gets its
            // own destroy.
            try { return Entry(found); }
            finally { FcPatternDestroy(found); }
        }
        finally { FcPatternDestroy(p); }
    }

    FontEntry? Entry(nint font)
    {
        var file = Strings(font, "file"u8);
        // Stays 0, the first face, if the pattern has no index. Usable drops named instances of
        // variable fonts: 0x10000 exceeds 0xFFFF and gives null.
        int index = 0;
        fixed (byte* o = "index"u8) FcPatternGetInteger(font, o, 0, &index);
        if (file.Count == 0 || !FontDiscovery.Usable(file[0], index)) return null;
        return new FontEntry(file[0], index, [.. Strings(font, "family"u8)], [.. Strings(font, "style"u8)]);
    }

    List<string> Strings(nint font, ReadOnlySpan<byte> objectName)
    {
        var values = new List<string>();
        // One byte longer than the name, for the zero that ends a C string; a span parameter does
        // not promise one.
        Span<byte> name = stackalloc byte[objectName.Length + 1];
        objectName.CopyTo(name);
        fixed (byte* o = name)
        {
            byte* s;
            // Reads value 0, 1, 2 and so on until a lookup fails: a face with two family names
            // yields both and stops at n = 2. Empty values are skipped without ending the loop.
            for (int n = 0; FcPatternGetString(font, o, n, &s) == FcMatch; n++)
                if (Marshal.PtrToStringUTF8((nint)s) is { Length: > 0 } v) values.Add(v);
        }
        return values;
    }

    public void Dispose()
    {
        // Makes a second call do nothing.
        if (lib == 0) return;
        if (config != 0) FcConfigDestroy(config);
        config = 0;
        // nothing else in the game uses fontconfig: its caches and the library itself can go
        FcFini();
        // Freed last, because the calls above run code inside the library.
        NativeLibrary.Free(lib);
        lib = 0;
    }
}
