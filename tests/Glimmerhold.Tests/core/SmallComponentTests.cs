using Glimmerhold.Core;
using Glimmerhold.Platform.Audio;
using Glimmerhold.Platform.Graphics;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests.core;

public class SmallComponentTests
{
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0.5f, 50)]
    [InlineData(0.9f, 100)]
    [InlineData(0.95f, 100)]
    [InlineData(0f, 0)]
    public void Loading_percentage_rounds_halves_to_even_and_shows_100_from_90(float progress, int shown) =>
        Assert.Equal(shown, loading_script.percent_of(progress));

    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2340, 0f, 0.0897f, 1f, 0.8205f)]
    [InlineData(1536, 2048, 0.125f, 0f, 0.75f, 1f)]
    [InlineData(1920, 1080, 0.3418f, 0f, 0.3164f, 1f)]
    public void Camera_fits_a_centred_nine_by_sixteen_area(int w, int h, float x, float y, float vw, float vh)
    {
        var world = new TestWorld();
        world.Engine.ScreenWidth = w;
        world.Engine.ScreenHeight = h;
        var cam = world.Scene.Create("cam").Add<camera_re>();
        var vp = cam.Object.GetComponent<Camera>()!.Viewport;
        Assert.Equal(x, vp.x, 3);
        Assert.Equal(y, vp.y, 3);
        Assert.Equal(vw, vp.width, 3);
        Assert.Equal(vh, vp.height, 3);
        Assert.Equal((w, h), (cam.ScreenSizeX, cam.ScreenSizeY));
    }

    [Fact]
    public void Camera_refits_when_the_window_changes_size()
    {
        var world = new TestWorld();
        var cam = world.Scene.Create("cam").Add<camera_re>();
        world.Engine.ScreenWidth = 2000;
        world.Engine.ScreenHeight = 1000;
        world.Host.Step();
        Assert.True(cam.Object.GetComponent<Camera>()!.Viewport.x > 0.3f);
    }

    [Theory]
    [InlineData(false, 0.9f)]
    [InlineData(true, 0.95f)]
    public void A_pressed_button_shrinks_and_comes_back_on_release(bool mild, float f)
    {
        var world = new TestWorld();
        var o = world.Scene.Create("btn");
        o.Transform.LocalScale = new(1, 2, 1);
        o.Add<Button>();
        var b = o.Add(new btn_script { chk_box_scale = mild });
        world.Host.Step();
        b.mouse_down();
        Assert.Equal(new System.Numerics.Vector3(f, 2 * f, 1), o.Transform.LocalScale);
        b.mouse_up();
        Assert.Equal(new System.Numerics.Vector3(1, 2, 1), o.Transform.LocalScale);
    }

    static sound_script Sound(TestWorld w)
    {
        var o = w.Scene.Create("sound_manager");
        o.Add<AudioSource>();
        var s = o.Add<sound_script>();
        w.Host.Step();
        return s;
    }

    [Theory]
    [InlineData(0, "bomb_2")]
    [InlineData(1, "bomb_1")]
    [InlineData(2, "bomb_2")]
    public void Bomb_plays_the_small_sound_only_for_one(int num, string clip)
    {
        var s = Sound(new TestWorld());
        s.bomb_play(num);
        Assert.Equal(clip, s.sound_manager_AudioSource.Played.Last());
    }

    [Fact]
    public void Stored_sound_switch_one_silences_and_stays_one()
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt("SOUND_CHK", 1);
        var s = Sound(new TestWorld(settings));
        s.pop_open_play();
        s.hit_sound_play();
        Assert.Empty(s.sound_manager_AudioSource.Played);
        Assert.Equal(1, settings.GetInt("SOUND_CHK"));
    }

    [Fact]
    public void Absent_sound_switch_plays_and_is_stored_as_zero()
    {
        var settings = SettingsStore.InMemory();
        var s = Sound(new TestWorld(settings));
        s.coin_drop_play();
        Assert.Equal(["coin_drop"], s.sound_manager_AudioSource.Played);
        Assert.True(settings.HasKey("SOUND_CHK"));
        Assert.Equal(0, settings.GetInt("SOUND_CHK"));
    }
}
