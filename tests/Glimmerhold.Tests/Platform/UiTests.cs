using System.Numerics;
using Glimmerhold.Platform;

namespace Glimmerhold.Tests.Platform;

public class UiTests
{
    [Theory]
    [InlineData("<color=#FF0000>12</color> gold", "12 gold")]
    [InlineData("<color='#00FF00'>ok</color>", "ok")]
    [InlineData("a <color=#zzz>b</color>", "a <color=#zzz>b</color>")]
    [InlineData("plain < 3", "plain < 3")]
    public void Colour_tags_are_read_in_both_forms_and_anything_else_is_text(string tagged, string plain) =>
        Assert.Equal(plain, RichText.Plain(tagged));

    [Fact]
    public void A_tagged_run_carries_its_colour()
    {
        var runs = RichText.Parse("x<color='#00FF00'>y</color>z");
        Assert.Equal([null, new Color(0, 1, 0, 1), null], runs.Select(r => r.Color));
    }

    [Fact]
    public void Best_fit_shrinks_long_text_and_never_grows_past_the_maximum()
    {
        var w = new TestWorld();
        var o = w.Scene.Create("l");
        o.Transform.Size = new Vector2(200, 60);
        var label = o.Add(new Label { text = "Hi", resizeTextMaxSize = 40 });
        var m = EstimatedTextMeasure.Instance;
        Assert.Equal(40, label.ResolvedFontSize(m));
        label.text = "A much longer caption that cannot fit at forty";
        Assert.True(label.ResolvedFontSize(m) < 20);
        Assert.True(label.Fits(m));
        Assert.Equal("A much longer caption that cannot fit at forty", label.text);
    }

    [Fact]
    public void A_pointer_tap_clicks_the_topmost_button_and_a_cover_blocks_it()
    {
        var w = new TestWorld();
        var canvas = w.Scene.Create("Canvas");
        canvas.Add<Canvas>();
        int clicks = 0;
        var b = canvas.CreateChild("btn");
        b.Transform.Size = new Vector2(100, 100);
        b.Add<UiImage>();
        b.Add<Button>().onClick += () => clicks++;
        b.CreateChild("icon").Add<UiImage>(); // the button's own picture does not block it
        w.Host.TapAt(new Vector2(10, 10));
        Assert.Equal(1, clicks);
        var cover = canvas.CreateChild("cover");
        cover.Transform.Size = new Vector2(720, 1280);
        cover.Add(new UiImage { color = new Color(0, 0, 0, 0.5f) });
        w.Host.TapAt(new Vector2(10, 10));
        Assert.Equal(1, clicks);
        Assert.True(w.Host.Tap("btn"));
        Assert.Equal(2, clicks);
    }
}
