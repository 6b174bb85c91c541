using Glimmerhold.Platform.Hosting;

namespace Glimmerhold.Tests.Platform;

public sealed class GeneratedPictureSizeTests
{
    [Theory]
    //          own size   drawn at      last painted   painted at (null: the last one serves)
    [InlineData(512, 512,  720f, 1280f,  0,   0,        512, 512)]  // never above its own size
    [InlineData(192,  96,   73f,   60f,  0,   0,        120,  60)]  // a button face at the scale its larger side needs
    [InlineData(128, 128,    1f,    1f,  0,   0,          8,   8)]  // a picture growing into view starts small
    [InlineData(128, 128,   11f,   11f,  8,   8,         16,  16)]  // and grows by doubling, not a pixel at a time
    [InlineData(128, 128,   10f,   10f,  8,   8,         -1,  -1)]  // a quarter larger is still served
    [InlineData(128, 128,   50f,   50f, 128, 128,        -1,  -1)]  // at its own size nothing more is painted
    public void generated_pictures_are_painted_at_the_size_they_are_drawn(int fullW, int fullH, float drawW, float drawH, int lastW, int lastH, int w, int h) =>
        Assert.Equal(w < 0 ? null : (w, h), SpriteBaker.PaintSize(fullW, fullH, drawW, drawH, lastW, lastH));
}
