/*
 * Exercises the UI layer without a screen: colour tags in rich text, best-fit font sizes, line
 * breaking, and which object a pointer tap reaches. Tests that need a scene build a few objects by
 * hand in a TestWorld, then either ask a label for its layout or send a tap through the headless
 * host. Labels are measured with EstimatedTextMeasure, so the expected breaks follow from fixed
 * widths per character.
 */
using System.Numerics;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests.Platform;

public class UiTests
{
    /// <summary>
    /// A tag counts only if its value reads as a colour: #zzz is not hexadecimal, so its opening
    /// and closing tags both stay in the plain text.
    /// </summary>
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
        // The size is worked out again from the new text. The checks below make sure the label
        // fits by shrinking and leaves the string itself uncut.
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
        // A tap by name reaches the button although the cover still lies over it, unlike the tap
        // at a point just above.
        Assert.True(w.Host.Tap("btn"));
        Assert.Equal(2, clicks);
    }

    /// <summary>Lines at a fixed size of 20 in a box <paramref name="ems"/> wide (Han, kana and Hangul one em each, the rest 0.56).</summary>
    [Theory]
    [InlineData("モンスターを召喚してください！", 14, "モンスターを召喚してくだ|さい！")]           // no "！" at a line's start, no lone "い！"
    [InlineData("ゴールドを獲得しました。", 5, "ゴールドを|獲得しま|した。")]                   // "。" stays with its word
    [InlineData("スーパーマン", 3, "スー|パー|マン")]
    [InlineData("今日は（侵略）です", 4, "今日は|（侵略）|です")]                               // no "（" at a line's end
    [InlineData("몬스터를 소환하세요", 6, "몬스터를 |소환하세요")]                               // Hangul breaks between words only
    [InlineData("Summon monsters by tapping", 8, "Summon |monsters by |tapping")]
    [InlineData("<color=#FF9900>+90</color>% attack", 2.5, "+90% |attack")]                      // a colour change is no break
    [InlineData("·Attack speed +6%       ·Critical damage", 11, "·Attack speed +6%       |·Critical damage")]
    public void Lines_break_at_word_boundaries_and_keep_closing_marks_with_their_word(string text, double ems, string expected)
    {
        var w = new TestWorld();
        var o = w.Scene.Create("l");
        // At font size 20 one em is 20 units. For 2.5 ems the box is 50 wide: "+90%" takes 4 x
        // 0.56 x 20 = 44.8 and fits, while its trailing space would reach 56, yet stays on the
        // line. So spaces at a line's end do not count against the width.
        o.Transform.Size = new Vector2((float)ems * 20, 400);
        var label = o.Add(new Label { text = text, resizeTextForBestFit = false, fontSize = 20 });
        Assert.Equal(expected, string.Join("|", label.LaidLines(EstimatedTextMeasure.Instance)));
    }

    [Fact]
    public void A_tap_goes_by_canvas_order_before_scene_order()
    {
        // a popup on its own higher canvas, built before a lower layer's button, still lies over it
        var w = new TestWorld();
        var screen = w.Scene.Create("screen");
        screen.Add(new Canvas { SortOrder = 0 });
        var popup = screen.CreateChild("popup");
        popup.Add(new Canvas { SortOrder = 41 });
        popup.Transform.Size = new Vector2(720, 1280);
        popup.Add(new UiImage { color = new Color(0, 0, 0, 0.6f) });
        var top = w.Scene.Create("top");
        top.Add(new Canvas { SortOrder = 40 });
        int clicks = 0;
        var b = top.CreateChild("close");
        b.Transform.Size = new Vector2(100, 100);
        b.Add<UiImage>();
        b.Add<Button>().onClick += () => clicks++;
        // The popup and the button both cover this point. The popup wins by its own order, 41
        // against 40, although its parent canvas has order 0; once it is inactive, the same tap
        // reaches the button.
        w.Host.TapAt(Vector2.Zero);
        Assert.Equal(0, clicks);
        popup.SetActive(false);
        w.Host.TapAt(Vector2.Zero);
        Assert.Equal(1, clicks);
    }
}
