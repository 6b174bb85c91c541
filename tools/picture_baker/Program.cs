using System.Globalization;
using Glimmerhold.Pictures;
using SkiaSharp;
using Svg.Skia;

// picture_baker <svg folder> <sheet.raw> <sheet.txt> [<sheet.png>]
// Lays every (icon, size) the picture table names onto one sheet: a white silhouette, shaded a
// little towards its foot, with a dark outline and a soft shadow, so the game tints it when it
// draws. The sheet is written as raw grey-and-alpha pixels, two bytes each, which the game reads
// straight into a texture (a PNG of the same sheet took 77 ms to decode at start); the PNG is for
// looking at.
if (args.Length is not (3 or 4))
{
    Console.Error.WriteLine("usage: picture_baker <svg folder> <sheet.raw> <sheet.txt> [<sheet.png>]");
    return 2;
}
var (svgDir, rawPath, txtPath, pngPath) = (args[0], args[1], args[2], args.Length > 3 ? args[3] : null);

var wanted = new SortedSet<(string icon, int size)>();
foreach (var (_, icon) in picture_table.monster_icons) wanted.Add((icon, picture_table.monster_size));
foreach (var row in picture_table.rows) wanted.Add((row.icon, row.size));

// shelf packing, tallest first, into a sheet 1024 wide
// no gap between cells: each icon stands well inside its cell, so bilinear sampling at a cell's edge meets
// only clear pixels on both sides
const int sheetWidth = 1024, gap = 0;
var order = wanted.OrderByDescending(w => w.size).ThenBy(w => w.icon, StringComparer.Ordinal).ToList();
var places = new List<(string icon, int size, int x, int y)>();
int cx = 0, cy = 0, shelf = 0;
foreach (var (icon, size) in order)
{
    if (cx + size > sheetWidth) { cx = 0; cy += shelf + gap; shelf = 0; }
    places.Add((icon, size, cx, cy));
    cx += size + gap;
    shelf = Math.Max(shelf, size);
}
int sheetHeight = (cy + shelf + 3) / 4 * 4;

using var sheet = new SKBitmap(new SKImageInfo(sheetWidth, sheetHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
using var canvas = new SKCanvas(sheet);
canvas.Clear(SKColors.Transparent);
var missing = 0;
foreach (var (icon, size, x, y) in places)
{
    var file = Path.Combine(svgDir, icon + ".svg");
    if (!File.Exists(file)) { Console.Error.WriteLine($"picture_baker : error PB1: no icon {file}; copy it in with tools/picture_baker/take_icons.py"); missing++; continue; }
    using var svg = new SKSvg();
    if (svg.FromSvg(File.ReadAllText(file)) is not { } picture) { Console.Error.WriteLine($"picture_baker : error PB2: cannot read {file}"); missing++; continue; }
    using var mask = Silhouette(picture, size);
    Paint(canvas, mask, x, y, size);
}
if (missing > 0) return 1;

Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(rawPath))!);
using (var image = SKImage.FromBitmap(sheet))
{
    // straight (not premultiplied) alpha, as the game blends; the sheet is grey, so red stands for all three
    var rgba = new byte[sheetWidth * sheetHeight * 4];
    var handle = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
    try { image.ReadPixels(new SKImageInfo(sheetWidth, sheetHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), sheetWidth * 4, 0, 0); }
    finally { handle.Free(); }
    var ga = new byte[sheetWidth * sheetHeight * 2];
    for (int i = 0; i < sheetWidth * sheetHeight; i++) { ga[2 * i] = rgba[4 * i]; ga[2 * i + 1] = rgba[4 * i + 3]; }
    File.WriteAllBytes(rawPath, ga);
    if (pngPath != null)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(pngPath);
        data.SaveTo(f);
    }
}
using (var w = new StreamWriter(txtPath))
{
    w.WriteLine(FormattableString.Invariant($"sheet {sheetWidth} {sheetHeight}"));
    w.WriteLine("# icon size x y");
    foreach (var (icon, size, x, y) in places.OrderBy(p => p.icon, StringComparer.Ordinal).ThenBy(p => p.size))
        w.WriteLine(FormattableString.Invariant($"{icon} {size} {x} {y}"));
}
Console.WriteLine(FormattableString.Invariant($"picture_baker: {places.Count} pictures on a {sheetWidth}x{sheetHeight} sheet"));
return 0;

// The icon in white on transparent, a little inside its cell so the outline and shadow fit.
static SKImage Silhouette(SKPicture picture, int size)
{
    var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
    using var surface = SKSurface.Create(info);
    var c = surface.Canvas;
    c.Clear(SKColors.Transparent);
    var box = picture.CullRect;
    float inner = size * 0.88f, scale = inner / Math.Max(box.Width, box.Height);
    var m = SKMatrix.CreateScale(scale, scale);
    m = m.PostConcat(SKMatrix.CreateTranslation((size - box.Width * scale) / 2 - box.Left * scale, (size - box.Height * scale) / 2 - box.Top * scale));
    using var white = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn), IsAntialias = true };
    c.DrawPicture(picture, in m, white);
    return surface.Snapshot();
}

static void Paint(SKCanvas canvas, SKImage mask, int x, int y, int size)
{
    float outline = Math.Max(1f, size / 56f), drop = Math.Max(1f, size / 36f), blur = Math.Max(0.8f, size / 44f);
    canvas.Save();
    canvas.ClipRect(SKRect.Create(x, y, size, size));
    // soft shadow below and to the right
    using (var shadow = new SKPaint
    {
        ImageFilter = SKImageFilter.CreateBlur(blur, blur,
            SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, 120), SKBlendMode.SrcIn))),
    })
        canvas.DrawImage(mask, x + drop * 0.6f, y + drop, SKSamplingOptions.Default, shadow);
    // the outline: the silhouette grown by a pixel or two, nearly black
    using (var rim = new SKPaint
    {
        ImageFilter = SKImageFilter.CreateDilate(outline, outline,
            SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(new SKColor(22, 18, 30, 255), SKBlendMode.SrcIn))),
    })
        canvas.DrawImage(mask, x, y, SKSamplingOptions.Default, rim);
    // the body: white, a shade darker towards the foot, so a tint keeps some depth
    canvas.SaveLayer(SKRect.Create(x, y, size, size), null);
    canvas.DrawImage(mask, x, y, SKSamplingOptions.Default, null);
    using (var shade = new SKPaint
    {
        BlendMode = SKBlendMode.SrcATop,
        Shader = SKShader.CreateLinearGradient(new SKPoint(x, y + size * 0.25f), new SKPoint(x, y + size),
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 80)], SKShaderTileMode.Clamp),
    })
        canvas.DrawRect(SKRect.Create(x, y, size, size), shade);
    canvas.Restore();
    canvas.Restore();
}
