using Glimmerhold.Artifacts;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using Glimmerhold.Tests.monsters;

namespace Glimmerhold.Tests.artifacts;

/// <summary>A veteran's game booted headless with the artifacts and gems given, the draws in the test's hands.</summary>
public sealed class ArtifactGame
{
    public ArtifactGame(string artifacts = "", int gems = 0, Action<SettingsStore>? more = null, SettingsStore? settings = null)
    {
        Game = settings is null
            ? new GateGame(s =>
            {
                s.SetInt("SLOT_1_MONSTER_NUM", 7);
                s.SetInt("SLOT_1_MONSTER_LV", 1);
                s.SetString("SLOT_1_MONSTER_SKILL_STRING", "a");
                s.SetString("ARTIFACT_SAVE_STRING", artifacts);
                s.SetInt("GEM_TOTAL", gems);
                more?.Invoke(s);
            })
            : new GateGame(settings: settings);
    }

    public GateGame Game { get; }
    public HeadlessHost Host => Game.Host;
    public SettingsStore Settings => Game.Settings;
    public artifact_script A => Game.Hub.artifact_manager_artifact_script;

    public string Text(string name) => Host.Text(name);
    public bool Shown(string name) => Host.IsShown(name);
    public bool Active(string name) => Host.Get(name).ActiveSelf;
    public void Tap(string name) => Assert.True(Host.Tap(name), $"{name} could not be tapped");
    public Label Label(string name) => Host.Get(name).GetComponent<Label>()!;

    public ArtifactGame Open()
    {
        Tap("menu_artifact_btn");
        return this;
    }

    /// <summary>The next roll draws these stars (a star roll of 1 to 999) and this kind (its place 0 to 11 in "abcdefghijkl").</summary>
    public void next_draw(int star_roll, int kind_place)
    {
        Game.Random.force(1, 1000, star_roll);
        Game.Random.force(0, 12, kind_place);
    }

    /// <summary>Opens the roll popup and buys the roll; the show is then running.</summary>
    public void buy_roll()
    {
        Tap("artifact_roll_btn");
        Tap("artifact_pop_get_btn");
    }

    /// <summary>Lets the whole show run to the OK button.</summary>
    public void show_to_end() => Host.Advance(7);

    public string stored => Settings.GetString("ARTIFACT_SAVE_STRING");

    public static string codes(params string[] c) => string.Concat(c).PadRight(21, '0');
}
