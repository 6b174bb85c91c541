/*
 * Pins down screen_text_table, the ordered list of rows that gives each text target its value in
 * six languages. A row holds the language key, a literal per language, a copy of an earlier row,
 * or a copy with a suffix. The tests check the shape of the rows first, then the literals, then
 * what resolve produces when it walks the rows from top to bottom. Row order matters throughout,
 * since a copy takes the value already written for its source.
 */
using Glimmerhold;
using Glimmerhold.Texts;

namespace Glimmerhold.Tests.texts;

public class ScreenTextTableTests
{
    /// <summary>
    /// The order counts: fixed_texts_match_in_all_languages pairs these keys by index with its
    /// korea to rusia arguments, and the table's own language_keys must list them the same way.
    /// </summary>
    static readonly string[] keys = ["KOREA", "ENGLISH", "JAPAN", "CHINA", "TAIWAN", "RUSIA"];

    public static TheoryData<string> languages()
    {
        var data = new TheoryData<string>();
        foreach (var key in keys) data.Add(key);
        return data;
    }

    [Fact]
    public void table_has_the_setter_layout()
    {
        var rows = screen_text_table.rows;
        Assert.Equal(162, rows.Count);
        // Places count from one, so the row at index 0 has place 1, and inserting a row means
        // renumbering those after it.
        for (int i = 0; i < rows.Count; i++) Assert.Equal(i + 1, rows[i].place);

        // The kinds split the whole table: 152 + 8 + 2 = 162. A new row therefore changes the
        // total, one kind count and one form count.
        Assert.Equal(152, rows.Count(r => r.kind == screen_text_kind.label));
        Assert.Equal(8, rows.Count(r => r.kind == screen_text_kind.@static));
        Assert.Equal(2, rows.Count(r => r.kind == screen_text_kind.@string));

        // Forms split the same 162 rows: 1 + 106 + 50 + 5.
        Assert.Equal(1, rows.Count(r => r.form == screen_text_form.key));
        Assert.Equal(106, rows.Count(r => r.form == screen_text_form.literal));
        Assert.Equal(50, rows.Count(r => r.form == screen_text_form.copy));
        Assert.Equal(5, rows.Count(r => r.form == screen_text_form.copy_suffix));

        Assert.Equal("language_string", rows[0].target);
        Assert.Equal(screen_text_form.key, rows[0].form);
        // Targets must be unique, because find looks a row up by target and other tests build
        // dictionaries keyed on it.
        Assert.Equal(rows.Count, rows.Select(r => r.target).Distinct().Count());
        Assert.Equal(keys, screen_text_table.language_keys);
    }

    [Fact]
    public void every_copy_source_is_written_earlier()
    {
        // Holds the targets of the rows already passed, which are the ones a copy may name as its
        // source.
        var seen = new HashSet<string>();
        foreach (var row in screen_text_table.rows)
        {
            bool copies = row.form is screen_text_form.copy or screen_text_form.copy_suffix;
            // The form decides which fields are set: copy_of on both copy forms, suffix only on
            // copy_suffix, and literal text only on literal rows.
            Assert.Equal(copies, row.copy_of is not null);
            Assert.Equal(row.form == screen_text_form.copy_suffix, row.suffix is not null);
            if (copies) Assert.True(seen.Contains(row.copy_of!), $"{row.target} copies {row.copy_of} before it is written");
            // An empty string still counts as a literal here; only null means the row has none, as
            // option_cloud_text shows in English.
            Assert.Equal(row.form == screen_text_form.literal, row.literal("ENGLISH") is not null);
            // Added after the checks, so a row that names itself as its source fails.
            seen.Add(row.target);
        }
    }

    [Theory]
    [MemberData(nameof(languages))]
    public void every_literal_row_is_filled(string key)
    {
        foreach (var row in screen_text_table.rows.Where(r => r.form == screen_text_form.literal))
        {
            string text = row.literal(key)!;
            // The && binds the two options captions to English alone, while tutorial_text_1 is let
            // off in all languages.
            bool may_be_empty = row.target == "tutorial_text_1"
                || (key == "ENGLISH" && row.target is "option_cloud_text" or "option_language_text");
            if (may_be_empty) continue;
            Assert.False(string.IsNullOrWhiteSpace(text), $"{row.target} is empty in {key}");
        }
        // Being let off above is not enough for this row: its text must be exactly empty.
        Assert.Equal("", screen_text_table.find("tutorial_text_1")!.literal(key));
    }

    // texts other screens rely on, given the same way in every language; the two options captions
    // name no store's cloud
    [Theory]
    [InlineData("text_gate_first_text_string", "Glimmerhold을 탭해서 몬스터를 소환하세요!", "Summon monsters by tapping the glimmerhold!", "Glimmerholdをタップして\nモンスターを召喚してください！", "通过点击Glimmerhold召唤怪物！", "通過點擊Glimmerhold召喚怪物！", "Призовите монстров, нажав на Glimmerhold!")]
    [InlineData("daily_bonus_time_string", "다음 보상까지 남은 시간 - ", "Time remaining until next reward - ", "次の補償までの残り時間 - ", "剩余时间直到下一次补偿 - ", "剩餘時間直到下一次補償 - ", "Оставшееся время до следующего бонуса - ")]
    [InlineData("class_up_main_text_only_gem", "보석 획득 가능", "Earn Gem ", "宝石獲得", "珠宝收购", "珠寶收購", "Заработай самоцвет")]
    [InlineData("class_up_main_text_only_lvup", "소환사 레벨업", "Player level up", "プレイヤーのレベルアップ", "玩家升级", "玩家升級", "Уровень игрока повышен")]
    [InlineData("class_up_main_text_classup", "소환사 승급!", "Player rating rise!", "プレイヤーのランク上昇!", "排名正在上升!", "排名正在上升!", "Ранг игрока растет!")]
    [InlineData("tower_floor_text", "층", "floor", "階", "楼", "樓", "этаж")]
    [InlineData("pvp_player_wait_string", "...플레이어를 기다리는 중...", "...Waiting for the player...", "...プレイヤーを待っています...", "...等待玩家...", "...等待玩家...", "...В ожидании игрока...")]
    [InlineData("pvp_player_find_string", "플레이어를 찾았습니다!", "Found the player!", "プレーヤーが見つかりました!", "找到了玩家!", "找到了玩家!", "Нашел плеер!")]
    [InlineData("skill_set_info_pop_text", "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!", "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!", "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!", "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!", "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!", "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!")]
    [InlineData("pop_skill_chk_text", "침략에 사용할 스킬을 장착해주세요.", "침략에 사용할 스킬을 장착해주세요.", "침략에 사용할 스킬을 장착해주세요.", "침략에 사용할 스킬을 장착해주세요.", "침략에 사용할 스킬을 장착해주세요.", "침략에 사용할 스킬을 장착해주세요.")]
    [InlineData("tutorial_text_1", "", "", "", "", "", "")]
    [InlineData("option_cloud_text", "클라우드 데이터", "", "クラウドデータ", "数据保存", "數據保存", "данные облака")]
    [InlineData("option_language_text", "언어설정", "", "言語設定", "语言设定", "語言設定", "настройка языка")]
    public void fixed_texts_match_in_all_languages(string target, string korea, string english, string japan, string china, string taiwan, string rusia)
    {
        var row = screen_text_table.find(target);
        Assert.NotNull(row);
        Assert.Equal(screen_text_form.literal, row.form);
        string[] expected = [korea, english, japan, china, taiwan, rusia];
        // Both arrays run in the order of keys, so index 2 compares the japan argument with the
        // JAPAN literal.
        for (int i = 0; i < keys.Length; i++) Assert.Equal(expected[i], row.literal(keys[i]));
    }

    [Theory]
    [MemberData(nameof(languages))]
    public void line_breaks_and_trailing_spaces_follow_english(string key)
    {
        foreach (var row in screen_text_table.rows.Where(r => r.form == screen_text_form.literal))
        {
            // the gate hint wraps in Japanese, and the gem caption's trailing space is English only
            if (row.target is "text_gate_first_text_string" or "class_up_main_text_only_gem") continue;
            // English is the model for layout. An empty English text gives nothing to compare, so
            // tutorial_text_1 drops out below as well.
            string english = row.literal("ENGLISH")!;
            if (english == "") continue; // the options captions, empty in English only
            string text = row.literal(key)!;
            Assert.True(english.Count(c => c == '\n') == text.Count(c => c == '\n'), $"{row.target} line breaks in {key}");
            // The two sides must agree either way: "Time remaining until next reward - " ends in a
            // space, so its translations must too, and a text without one must not gain it.
            Assert.True(english.EndsWith(' ') == text.EndsWith(' '), $"{row.target} trailing space in {key}");
            Assert.False(text.StartsWith(' '), $"{row.target} leading space in {key}");
        }
    }

    [Theory]
    [MemberData(nameof(languages))]
    public void resolve_writes_every_row_in_order_with_fresh_copies(string key)
    {
        var written = screen_text_table.resolve(key);
        var rows = screen_text_table.rows;
        Assert.Equal(rows.Select(r => r.target), written.Select(w => w.target));
        // The first row carries the language key itself, which is why the switch below has no case
        // for the key form.
        Assert.Equal(("language_string", key), written[0]);

        // Replays the walk: each value is stored once checked, so a copy is compared with what
        // resolve wrote for its source, even when that source is itself a copy.
        var so_far = new Dictionary<string, string>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            string value = written[i].value;
            switch (row.form)
            {
                case screen_text_form.literal: Assert.Equal(row.literal(key), value); break;
                case screen_text_form.copy: Assert.Equal(so_far[row.copy_of!], value); break;
                // The suffix takes no language key, so the same one is appended in all six
                // languages.
                case screen_text_form.copy_suffix: Assert.Equal(so_far[row.copy_of!] + row.suffix, value); break;
            }
            so_far[row.target] = value;
        }
    }

    [Fact]
    public void english_walk_gives_the_expected_captions()
    {
        // ToDictionary throws on a repeated target, so this also relies on targets being unique.
        var english = screen_text_table.resolve("ENGLISH").ToDictionary(w => w.target, w => w.value);
        Assert.Equal("Change", english["monster_pop_change_text_8"]);
        Assert.Equal("Take", english["monster_pop_regist_btn_text_8"]);
        Assert.Equal("Take", english["tutorial_btn_1_text"]);
        Assert.Equal("Next success rate", english["text_monster_persent_text_string"]);
        foreach (var target in new[] { "revive_btn_text", "revive_pop_text", "daily_6_text" })
            Assert.Equal("Resurrection Scroll.", english[target]);
        Assert.Equal("Resurrection Scroll. +50", english["shop_pop_set_1_2_name_text"]);
        Assert.Equal("Gem +10000", english["shop_pop_set_3_1_name_text"]);
        Assert.Equal("Normal", english["daily_8_text"]);
        Assert.Equal("Advanced", english["daily_10_text"]);
        // An empty literal stays in the result as an empty string; the row is neither dropped nor
        // filled from another language.
        Assert.Equal("", english["option_cloud_text"]);
        Assert.Equal("", english["option_language_text"]);
    }

    [Fact]
    public void switching_language_leaves_no_text_of_the_previous_one()
    {
        // Korean is resolved first, so any text kept from that call would show up in the Russian
        // result.
        var korean = screen_text_table.resolve("KOREA");
        var russian = screen_text_table.resolve("RUSIA");
        Assert.Equal("부활 주문서. +50", korean.Single(w => w.target == "shop_pop_set_1_2_name_text").value);
        Assert.Equal("Свиток воскрешения. +50", russian.Single(w => w.target == "shop_pop_set_1_2_name_text").value);
        // every copy in Russian carries Russian, never the Korean text of the same row
        var rows = screen_text_table.rows;
        // Comparing by index works because resolve keeps the order of the rows. Literals are left
        // out, since some are the same in both languages, such as skill_set_info_pop_text.
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].form is screen_text_form.copy or screen_text_form.copy_suffix)
                Assert.NotEqual(korean[i].value, russian[i].value);
        }
    }

    /// <summary>
    /// Keys are matched with their exact case, so "Korea" is as unknown as "GERMAN".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("english")]
    [InlineData("Korea")]
    [InlineData("GERMAN")]
    public void unknown_language_key_writes_nothing(string key)
    {
        // An unknown key does not throw or fall back to English: the lists come back empty, the
        // index is -1 and the literal is null.
        Assert.Empty(screen_text_table.resolve(key));
        Assert.Empty(screen_text_table.all_codepoints(key));
        Assert.Equal(-1, screen_text_table.language_index(key));
        Assert.Null(screen_text_table.find("quit_text")!.literal(key));
    }

    [Fact]
    public void no_text_names_a_store_cloud()
    {
        // Looked for anywhere in a resolved value and without regard to case, so copies and
        // suffixes are covered as well as literals.
        string[] brands = ["Google", "구글", "グーグル", "谷歌", "Гугл", "iCloud", "Apple", "Play Games"];
        foreach (var key in keys)
        foreach (var (target, value) in screen_text_table.resolve(key))
        foreach (var brand in brands)
            Assert.False(value.Contains(brand, StringComparison.OrdinalIgnoreCase), $"{target} in {key} names {brand}");
    }

    [Theory]
    [MemberData(nameof(languages))]
    public void codepoints_cover_every_shown_text(string key)
    {
        var points = screen_text_table.all_codepoints(key);
        // Equal only when the list is already ascending and free of duplicates.
        Assert.Equal(points.Order().Distinct(), points);
        var set = points.ToHashSet();
        // Skips the language_string row, whose value is a key and not a caption. Runes keep a
        // surrogate pair together as one codepoint, and line breaks count too, so the list must
        // hold U+000A wherever a text wraps.
        foreach (var (target, value) in screen_text_table.resolve(key).Skip(1))
        foreach (var rune in value.EnumerateRunes())
            Assert.True(set.Contains(rune.Value), $"U+{rune.Value:X4} of {target} missing in {key}");
        // the skill-set hints are Korean in every language, so every font needs Hangul
        Assert.Contains((int)'장', points);
    }

    [Fact]
    public void chinese_columns_keep_their_own_script()
    {
        // a few characters that differ between the two scripts and that the table uses often
        const string simplified_only = "币级击图获宝关钟费陆这开";
        // Matches the string above character by character, as in 币 and 幣. Only add a pair whose
        // two forms each belong to one script, or correct texts will fail.
        const string traditional_only = "幣級擊圖獲寶關鐘費陸這開";
        // Literal rows are enough, because copies only repeat text that is already written in
        // another row.
        foreach (var row in screen_text_table.rows.Where(r => r.form == screen_text_form.literal))
        {
            string china = row.literal("CHINA")!;
            string taiwan = row.literal("TAIWAN")!;
            Assert.False(china.Any(traditional_only.Contains), $"{row.target} has a traditional character in CHINA");
            Assert.False(taiwan.Any(simplified_only.Contains), $"{row.target} has a simplified character in TAIWAN");
        }
    }
}
