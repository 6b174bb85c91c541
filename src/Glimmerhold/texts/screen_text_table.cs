using static Glimmerhold.Texts.screen_text_kind;

namespace Glimmerhold.Texts;

/// <summary>What a screen-text row writes into.</summary>
public enum screen_text_kind
{
    /// <summary>A text label of the screens: its shown text is set.</summary>
    label,
    /// <summary>A static string of the text component that other screens read.</summary>
    @static,
    /// <summary>A working string of the text component instance.</summary>
    @string,
}

/// <summary>How a screen-text row gets its value.</summary>
public enum screen_text_form
{
    /// <summary>The language key itself (only the first row, `language_string`).</summary>
    key,
    /// <summary>A fixed text per language.</summary>
    literal,
    /// <summary>The text just written into an earlier target, unchanged.</summary>
    copy,
    /// <summary>The text just written into an earlier target, followed by a fixed suffix.</summary>
    copy_suffix,
}

/// <summary>
/// One line of the fixed screen-text table: where it sits in the write order, the field of
/// `text_script` it writes, and how its value is made in each language.
/// </summary>
public sealed class screen_text_row
{
    /// <summary>
    /// Null for key, copy and copy+suffix rows, so null is also how literal() recognises a row
    /// without texts of its own. The text helper fills it with six entries, and language_index
    /// picks one of them by position; a shorter array would make that lookup throw.
    /// </summary>
    readonly string[]? literals; // in screen_text_table.language_keys order

    /// <summary>
    /// Stores its arguments without checking that they fit together. The helpers in
    /// screen_text_table supply the valid combinations: a key row has all three optional values
    /// null, a literal row has only literals, a copy row only copy_of, and a copy+suffix row has
    /// copy_of and suffix. resolve relies on this when it treats copy_of and the literal as
    /// non-null.
    /// </summary>
    internal screen_text_row(int place, string target, screen_text_kind kind, screen_text_form form,
        string[]? literals, string? copy_of, string? suffix)
    {
        // The number is informative: resolve follows the order of the rows list and does not read
        // place, which reaches the outside through the property and ToString. A row inserted in
        // the middle therefore needs the later numbers moved up by hand.
        this.place = place;
        // Serves as the dictionary key both in by_target and in the walk of resolve. It has to be
        // unique in the table, because a second row with the same target would make building
        // by_target throw, and later copy rows refer to it by exactly this spelling.
        this.target = target;
        this.kind = kind;
        this.form = form;
        // The array is kept by reference, not copied. The text helper creates a new array for each
        // row and no member hands it out, so callers get single strings and cannot alter the table
        // through a row.
        this.literals = literals;
        // Holds the name of the source, not its row or its text, so the copy is worked out again
        // in each walk and follows the language of that walk.
        this.copy_of = copy_of;
        this.suffix = suffix;
    }

    /// <summary>Position in the write order, 1 to 162.</summary>
    public int place { get; }

    /// <summary>The exact field name in `text_script`.</summary>
    public string target { get; }

    /// <summary>
    /// Tells the consumer what sort of field the target is. Neither resolve nor all_codepoints
    /// looks at it, and the pairs from resolve do not carry it, so code that needs the kind for a
    /// resolved target can get the row from find or rows.
    /// </summary>
    public screen_text_kind kind { get; }

    /// <summary>
    /// Decides which of the other values are meaningful. The switches in resolve, all_codepoints
    /// and ToString branch on it, and two of them end in a catch-all arm: a new form would be
    /// handled as copy+suffix in resolve and as a literal in ToString until it gets an arm of its
    /// own.
    /// </summary>
    public screen_text_form form { get; }

    /// <summary>For copy rows: the earlier target whose fresh text is copied; otherwise null.</summary>
    public string? copy_of { get; }

    /// <summary>For copy+suffix rows: the text put after the copied text; otherwise null.</summary>
    public string? suffix { get; }

    /// <summary>
    /// The fixed text of this row in the given language, or null when the row is not a literal row
    /// or the key is not one of the six language keys (compared exactly, case-sensitive).
    /// </summary>
    public string? literal(string languageKey)
    {
        // Tested before the key, so a copy row gives null even for a valid language. Its text
        // depends on what was written earlier in a walk, which a single row cannot know; resolve
        // is the way to get it.
        if (literals is null) return null;
        // The lookup is by exact match, so "korea" gives -1 while "KOREA" gives 0. A null key also
        // ends up as -1 and does not throw.
        int index = screen_text_table.language_index(languageKey);
        // An index of 0 to 5 is in range for the six texts the helper stores. An empty string is a
        // valid result and differs from null: option_cloud_text in ENGLISH gives "", meaning the
        // label is blank, not that the row has no literal.
        return index < 0 ? null : literals[index];
    }

    /// <summary>
    /// Describes the row without resolving it: copies show the name of their source, and literals
    /// show column 1, the ENGLISH text. Row 10 reads: 10 munu_1_text (label) = "Monster". The @ of
    /// the enum members is only C# escaping, so row 1 reads: 1 language_string (static) = language
    /// key. Texts holding line breaks print over several lines. The index 1 is fixed here and must
    /// follow ENGLISH if the columns are ever reordered.
    /// </summary>
    public override string ToString() => form switch
    {
        screen_text_form.copy => $"{place} {target} ({kind}) = copy of {copy_of}",
        screen_text_form.copy_suffix => $"{place} {target} ({kind}) = copy of {copy_of} + \"{suffix}\"",
        screen_text_form.key => $"{place} {target} ({kind}) = language key",
        _ => $"{place} {target} ({kind}) = \"{literals![1]}\"",
    };
}

/// <summary>
/// The fixed texts of every screen in the six languages, in the exact order a language setter
/// writes them. Each setter walks <see cref="rows"/> from first to last; a copy row takes the text
/// its source got earlier in the same walk, so after any setter every target carries that
/// language only. <see cref="resolve"/> performs that walk.
/// </summary>
public static class screen_text_table
{
    /// <summary>
    /// The string has two roles: callers pass it to select column 0, and resolve writes it
    /// unchanged as the value of language_string. Changing a key's text thus changes that output as
    /// well as what callers must pass. Being constants, the keys can be used as patterns in the
    /// switches here and in device_language.
    /// </summary>
    public const string KOREA = "KOREA";
    /// <summary>
    /// Column 1, and also the key device_language.language_key falls back to for every device
    /// language without an arm of its own, including Unknown and null.
    /// </summary>
    public const string ENGLISH = "ENGLISH";
    /// <summary>
    /// Column 2. The number comes from language_index alone; language_keys repeats the same order
    /// as a list, and the two have to agree for a position in that list to be usable as a column.
    /// </summary>
    public const string JAPAN = "JAPAN";
    /// <summary>Simplified Chinese.</summary>
    public const string CHINA = "CHINA";
    /// <summary>Traditional Chinese.</summary>
    public const string TAIWAN = "TAIWAN";
    /// <summary>
    /// Column 5, the last, although device_language.language_key tests Russian third. That switch
    /// pairs names with keys and uses no positions, so its order and the column order are
    /// independent. Comparison is exact, so any other spelling than the one here gives -1 and, from
    /// resolve, an empty list.
    /// </summary>
    public const string RUSIA = "RUSIA";

    /// <summary>The six language keys, in the column order of the table.</summary>
    public static IReadOnlyList<string> language_keys { get; } = [KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA];

    /// <summary>Column of a language key in the table, or -1 when it is none of the six (exact match).</summary>
    public static int language_index(string? languageKey) => languageKey switch
    {
        KOREA => 0,
        ENGLISH => 1,
        JAPAN => 2,
        CHINA => 3,
        TAIWAN => 4,
        RUSIA => 5,
        _ => -1,
    };

    /// <summary>The row that writes the given target, or null.</summary>
    public static screen_text_row? find(string target) =>
        by_target.TryGetValue(target, out var row) ? row : null;

    /// <summary>
    /// The (target, value) pairs a setter writes for the given language, in write order: first
    /// `language_string` = the key, then every other row, copies taken from what was written
    /// before them in this same walk. An unknown key (letter case counts) gives an empty list:
    /// no setter runs for it.
    /// </summary>
    public static IReadOnlyList<(string target, string value)> resolve(string languageKey)
    {
        // Used only to find out whether the key is known. The literal rows below look up their
        // column again through row.literal, so this value is not passed on.
        int column = language_index(languageKey);
        // Leaves before anything is built, which is also what makes the non-null assertion on
        // row.literal below hold: past this point the key has a column, and every literal row has
        // six texts. The caller sees an unknown key as zero pairs and not as an exception.
        if (column < 0) return [];

        // Holds the text each target has received so far in this walk, for later copy rows to
        // read. It is created anew for each call, so texts of one language cannot leak into
        // another and simultaneous calls share no changing state. Ordinal comparison matches names
        // exactly, as by_target does.
        var written = new Dictionary<string, string>(rows.Count, StringComparer.Ordinal);
        // Kept beside the dictionary because the caller is promised write order, which a
        // dictionary does not guarantee; the dictionary answers lookups by name, the list records
        // the sequence. Both are sized for the full table, as every row yields exactly one pair.
        var result = new List<(string target, string value)>(rows.Count);
        // The forward direction matters. monster_pop_regist_btn_text_1 (40) reads
        // main_dispose_text (16), and rows 41 to 47 read row 40 in turn. With a source placed
        // after its copy, the lookup would find nothing and the copy would come out empty, with no
        // error to point at it.
        foreach (var row in rows)
        {
            // Each form has its own way to a value: the key row takes the argument, literal rows
            // their column, copies an earlier result. The last arm handles copy+suffix. In
            // ENGLISH, row 145 finds "Gem" under shop_top_2_text (100) and appends " +5000",
            // giving "Gem +5000"; in JAPAN the same row gives "宝石 +5000".
            string value = row.form switch
            {
                screen_text_form.key => languageKey,
                screen_text_form.literal => row.literal(languageKey)!,
                // a source always comes earlier; an unset one would show as empty text
                screen_text_form.copy => written.GetValueOrDefault(row.copy_of!, ""),
                _ => written.GetValueOrDefault(row.copy_of!, "") + row.suffix,
            };
            // Recorded for every form, copies included, because a copy can itself be a source. In
            // ENGLISH, ticket_1_text (130) writes "Normal", daily_3_text (155) copies it, and
            // daily_8_text (160) copies daily_3_text. Storing only literals would leave
            // daily_8_text empty.
            written[row.target] = value;
            // Adds the same value as a pair, so an empty text is still reported. A setter applying
            // the pairs then blanks that target and leaves no text of the previous language in it.
            result.Add((row.target, value));
        }
        // For a known key the list has one pair per row, 162 in all, with language_string first.
        // It is a new list on each call, so nothing is cached between calls.
        return result;
    }

    /// <summary>
    /// Every codepoint a screen can show from this table in the given language, ascending and
    /// without repeats: all its literals plus the fixed suffixes of the copy+suffix rows. Line
    /// breaks and spaces are included as they are. Unknown key: empty.
    /// </summary>
    public static IReadOnlyList<int> all_codepoints(string languageKey)
    {
        // The check is needed even though row.literal already gives null for an unknown key. The
        // suffixes do not depend on the language, so without it such a key would still return the
        // space, the plus sign and the digits 0, 1, 2 and 5 used in them.
        if (language_index(languageKey) < 0) return [];
        // A sorted set provides both promises of the result at once: adding a value twice has no
        // effect, and enumeration runs in ascending order. The order in which rows are visited
        // therefore does not matter here, unlike in resolve.
        var seen = new SortedSet<int>();
        foreach (var row in rows)
        {
            // Plain copies are left out because their chains all end at a literal row, whose
            // characters are collected when that row is visited. For copy+suffix rows just the
            // suffix is new. The key row is left out too, so the letters of the language key are
            // in the result only where some text uses them; a screen that displays the key itself
            // would need them added.
            string? text = row.form switch
            {
                screen_text_form.literal => row.literal(languageKey),
                screen_text_form.copy_suffix => row.suffix,
                _ => null,
            };
            // Skips the key row and plain copies. An empty literal, such as tutorial_text_1,
            // passes this test and simply adds nothing in the loop below.
            if (text is null) continue;
            // Walks whole codepoints and not UTF-16 units, so a character stored as a surrogate
            // pair counts as one value and not as two halves. The suffix " +50" adds 32, 43, 53
            // and 48, which the set later returns as 32, 43, 48, 53.
            foreach (var rune in text.EnumerateRunes()) seen.Add(rune.Value);
        }
        // Copies the set into a separate read-only list, which gives callers access by index and
        // keeps the ascending order.
        return [.. seen];
    }

    /// <summary>
    /// Carries no text, source or suffix: the value exists only once resolve is called, which puts
    /// its own argument there. No other row copies from this one.
    /// </summary>
    static screen_text_row key(int place, string target, screen_text_kind kind) =>
        new(place, target, kind, screen_text_form.key, null, null, null);

    /// <summary>
    /// The parameter order fixes the columns and must match language_index: korea is 0, english 1,
    /// up to rusia at 5. Since all six are plain strings, the compiler cannot notice two swapped
    /// texts; they would just appear under the wrong language. A further language has to be added
    /// here, in same, language_keys and language_index, and in every text row.
    /// </summary>
    static screen_text_row text(int place, string target, screen_text_kind kind,
        string korea, string english, string japan, string china, string taiwan, string rusia) =>
        new(place, target, kind, screen_text_form.literal, [korea, english, japan, china, taiwan, rusia], null, null);

    // one text shown unchanged in every language
    static screen_text_row same(int place, string target, screen_text_kind kind, string all) =>
        text(place, target, kind, all, all, all, all, all, all);

    /// <summary>
    /// The source must be the exact target name of a row higher up in the table. It is an ordinary
    /// string, so neither the compiler nor the constructor checks it; a misspelt or later name
    /// shows up as empty text from resolve.
    /// </summary>
    static screen_text_row copy(int place, string target, screen_text_kind kind, string source) =>
        new(place, target, kind, screen_text_form.copy, null, source, null);

    /// <summary>
    /// One more argument than the plain copy selects this overload and with it the copy_suffix
    /// form. The suffix is joined on directly, so it has to bring its own leading space: " +200",
    /// not "+200". It is the same in every language, which suits amounts but not words.
    /// </summary>
    static screen_text_row copy(int place, string target, screen_text_kind kind, string source, string suffix) =>
        new(place, target, kind, screen_text_form.copy_suffix, null, source, suffix);

    /// <summary>
    /// The whole table in write order. Columns: place, target, kind, then either the texts in
    /// KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA order, or the copied source (and its suffix).
    /// Gold, mana (Soul in English), gems, summons, slots, the monster book and the revive and
    /// summon scrolls use one word each per language throughout.
    /// </summary>
    public static IReadOnlyList<screen_text_row> rows { get; } =
    [
        key (  1, "language_string",                  @static),
        text(  2, "text_monster_persent_text",        label,   "다음 성공 확률", "Next success rate", "次の成功確率", "下次成功率", "下次成功率", "Шанс следующего успеха"),
        copy(  3, "text_monster_persent_text_string", @string, "text_monster_persent_text"),
        text(  4, "text_gate_first_text_string",      @string, "Glimmerhold을 탭해서 몬스터를 소환하세요!", "Summon monsters by tapping the glimmerhold!", "Glimmerholdをタップして\nモンスターを召喚してください！", "通过点击Glimmerhold召唤怪物！", "通過點擊Glimmerhold召喚怪物！", "Призовите монстров, нажав на Glimmerhold!"),
        text(  5, "daily_info_1_text",                label,   "일일 보너스", "Daily bonus", "デイリーボーナス", "每日奖励", "每日獎勵", "Ежедневный бонус"),
        text(  6, "daily_info_2_text",                label,   "00:00 GMT에 갱신됩니다.", "It will be updated at 00:00 GMT.", "00:00 GMTに更新されます。", "将于00:00 GMT更新。", "將於00:00 GMT更新。", "Обновляется в 00:00 GMT."),
        text(  7, "quit_text",                        label,   "게임을 종료하시겠습니까?", "Do you want to end the game?", "ゲームを終了しますか？", "确定要退出游戏吗？", "確定要離開遊戲嗎？", "Выйти из игры?"),
        // the options captions stay empty in English; cloud texts say "cloud" and name no store
        text(  8, "option_cloud_text",                label,   "클라우드 데이터", "", "クラウドデータ", "数据保存", "數據保存", "данные облака"),
        text(  9, "option_language_text",             label,   "언어설정", "", "言語設定", "语言设定", "語言設定", "настройка языка"),
        text( 10, "munu_1_text",                      label,   "몬스터", "Monster", "モンスター", "怪物", "怪物", "Монстры"),
        text( 11, "munu_2_text",                      label,   "스킬", "Skill", "スキル", "技能", "技能", "Навыки"),
        text( 12, "munu_3_text",                      label,   "침략", "Invasion", "侵略", "侵略", "侵略", "Вторжение"),
        text( 13, "munu_4_text",                      label,   "아레나", "Arena", "アリーナ", "竞技场", "競技場", "Арена"),
        text( 14, "munu_5_text",                      label,   "유물", "Artifact", "アーティファクト", "神器", "神器", "Артефакты"),
        text( 15, "munu_6_text",                      label,   "상점", "Shop", "ショップ", "商店", "商店", "Магазин"),
        text( 16, "main_dispose_text",                label,   "배치", "Take", "配置", "上阵", "上陣", "Разместить"),
        text( 17, "main_option_change_text",          label,   "능력치 변경", "Option change", "能力変更", "更改属性", "更改屬性", "Сменить свойства"),
        text( 18, "dps_info_2_text",                  label,   "(초당 데미지)", "(Damage per second)", "（秒間ダメージ）", "（每秒伤害）", "（每秒傷害）", "(Урон в секунду)"),
        text( 19, "pop_invasion_bonus",               label,   "접속 보상!", "Game Access Rewards!", "ログイン報酬！", "登录奖励！", "登入獎勵！", "Награда за вход!"),
        text( 20, "daily_bonus_time_string",          @static, "다음 보상까지 남은 시간 - ", "Time remaining until next reward - ", "次の補償までの残り時間 - ", "剩余时间直到下一次补偿 - ", "剩餘時間直到下一次補償 - ", "Оставшееся время до следующего бонуса - "),
        text( 21, "slot_unlock_info_text",            label,   "몬스터 슬롯을 여시겠습니까?", "Do you want to open the monster slot?", "モンスタースロットを解放しますか？", "要解锁怪物槽位吗？", "要解鎖怪物欄位嗎？", "Открыть слот для монстра?"),
        text( 22, "artifact_slot_no_text",            label,   "빈 슬롯이 없습니다.\n유물을 판매해주세요!", "There are no empty slots.\nPlease sell artifacts!", "空きスロットがありません。\nアーティファクトを売却してください！", "没有空槽位。\n请出售神器！", "沒有空欄位。\n請出售神器！", "Нет свободных слотов.\nПродайте артефакты!"),
        text( 23, "player_no_pop_info_text",          label,   "몬스터 도감이 없습니다!\n침략 맵에서 몬스터 도감을 획득하세요!", "There is no monster book!\nEarn a monster map from the invasion map!", "モンスター図鑑がありません！\n侵略マップでモンスター図鑑を手に入れましょう！", "没有怪物图鉴！\n请在侵略地图中获得怪物图鉴！", "沒有怪物圖鑑！\n請在侵略地圖中獲得怪物圖鑑！", "Нет книги монстров!\nДобывайте книги монстров на карте вторжения!"),
        text( 24, "player_monster_pop_info_text",     label,   "소환된 몬스터가 없습니다!", "No monsters summoned!", "召喚されたモンスターがいません！", "没有已召唤的怪物！", "沒有已召喚的怪物！", "Нет призванных монстров!"),
        text( 25, "cloud_save_text_1",                label,   "클라우드에 데이터를 저장하시겠습니까?", "Save data to the cloud?", "クラウドにデータを保存しますか？", "要将数据保存到云端吗？", "要將資料儲存到雲端嗎？", "Сохранить данные в облако?"),
        text( 26, "cloud_save_text_2",                label,   "클라우드에서 데이터를 불러오시겠습니까?", "Load data from the cloud?", "クラウドからデータを読み込みますか？", "要从云端读取数据吗？", "要從雲端讀取資料嗎？", "Загрузить данные из облака?"),
        text( 27, "cloud_save_text_3",                label,   "데이터 저장 상태를 확인해주세요!", "Please check the data storage status!", "データの保存状態を確認してください！", "请检查数据保存状态！", "請確認資料儲存狀態！", "Проверьте состояние сохранения!"),
        copy( 28, "cloud_data_chk_text",              label,   "cloud_save_text_3"),
        text( 29, "option_change_text",               label,   "몬스터 능력치를 변경하시겠습니까?", "Would you like to change your monster ability?", "モンスターの能力を変更しますか？", "要更改怪物属性吗？", "要更改怪物屬性嗎？", "Сменить свойства монстра?"),
        text( 30, "monster_sell_btn_text",            label,   "판매", "Sell", "売却", "出售", "出售", "Продать"),
        text( 31, "need_gold_text",                   label,   "필요 골드", "Gold required", "必要ゴールド", "所需金币", "所需金幣", "Нужно золота"),
        text( 32, "monster_pop_change_text_1",        label,   "변경", "Change", "変更", "更改", "更改", "Сменить"),
        copy( 33, "monster_pop_change_text_2",        label,   "monster_pop_change_text_1"),
        copy( 34, "monster_pop_change_text_3",        label,   "monster_pop_change_text_1"),
        copy( 35, "monster_pop_change_text_4",        label,   "monster_pop_change_text_1"),
        copy( 36, "monster_pop_change_text_5",        label,   "monster_pop_change_text_1"),
        copy( 37, "monster_pop_change_text_6",        label,   "monster_pop_change_text_1"),
        copy( 38, "monster_pop_change_text_7",        label,   "monster_pop_change_text_1"),
        copy( 39, "monster_pop_change_text_8",        label,   "monster_pop_change_text_1"),
        copy( 40, "monster_pop_regist_btn_text_1",    label,   "main_dispose_text"),
        copy( 41, "monster_pop_regist_btn_text_2",    label,   "monster_pop_regist_btn_text_1"),
        copy( 42, "monster_pop_regist_btn_text_3",    label,   "monster_pop_regist_btn_text_1"),
        copy( 43, "monster_pop_regist_btn_text_4",    label,   "monster_pop_regist_btn_text_1"),
        copy( 44, "monster_pop_regist_btn_text_5",    label,   "monster_pop_regist_btn_text_1"),
        copy( 45, "monster_pop_regist_btn_text_6",    label,   "monster_pop_regist_btn_text_1"),
        copy( 46, "monster_pop_regist_btn_text_7",    label,   "monster_pop_regist_btn_text_1"),
        copy( 47, "monster_pop_regist_btn_text_8",    label,   "monster_pop_regist_btn_text_1"),
        text( 48, "star_5_stop_text",                 label,   "5성 몬스터 소환 시 정지", "Stop when Summoning 5-Star Monster", "星5モンスター召喚時に停止", "召唤5星怪物时停止", "召喚5星怪物時停止", "Стоп при призыве 5-звёздного монстра"),
        text( 49, "star_4_stop_text",                 label,   "4성 몬스터 소환 시 정지", "Stop when Summoning 4-Star Monster", "星4モンスター召喚時に停止", "召唤4星怪物时停止", "召喚4星怪物時停止", "Стоп при призыве 4-звёздного монстра"),
        text( 50, "player_state_left_text",           label,   "소환 확률\n데미지\n공격 속도\n치명타 데미지\n치명타 확률\n스테이지 골드 증가\n골드, 마나 변환 증가\n몬스터 비용 감소\n스킬 쿨타임 감소", "Summon probability\nDamage\nSpeed of attack\nCritical Damage\nCritical Probability\nStage gold increase\nIncrease gold,Soul Conversion\nMonster cost reduction\nReduced skill cooldown", "召喚確率\nダメージ\n攻撃速度\nクリティカルダメージ\nクリティカル確率\nステージゴールド増加\nゴールド・マナ変換増加\nモンスターコスト減少\nスキルクールタイム減少", "召唤概率\n伤害\n攻击速度\n暴击伤害\n暴击率\n关卡金币增加\n金币、魔力转换增加\n怪物费用减少\n技能冷却缩短", "召喚機率\n傷害\n攻擊速度\n暴擊傷害\n暴擊率\n關卡金幣增加\n金幣、魔力轉換增加\n怪物費用減少\n技能冷卻縮短", "Шанс призыва\nУрон\nСкорость атаки\nКрит. урон\nШанс крита\nЗолото с этапа\nКонвертация в золото и ману\nСнижение цены монстров\nСнижение перезарядки навыков"),
        text( 51, "class_up_no_info",                 label,   "50 스테이지 이후에 소환사 등급을 올릴 수 있습니다!", "The player's rating can be increased after 50 stages!", "ステージ50以降にプレイヤーのランクを上げられます！", "通过第50关后可提升玩家等阶！", "通過第50關後可提升玩家等階！", "Ранг игрока можно повысить после 50-го этапа!"),
        text( 52, "class_up_ok_info",                 label,   "모든 몬스터와 스킬이 초기화되고 1 스테이지로 돌아갑니다!", "All monsters and skills are reset, and you return to stage 1!", "すべてのモンスターとスキルがリセットされ、ステージ1に戻ります！", "所有怪物和技能将被重置，并返回第1关！", "所有怪物和技能將被重置，並返回第1關！", "Все монстры и навыки сбросятся, а вы вернётесь на 1-й этап!"),
        text( 53, "class_up_gem_get_info",            label,   "보석", "Gem", "宝石", "宝石", "寶石", "Самоцветы"),
        text( 54, "class_up_main_text_only_gem",      @static, "보석 획득 가능", "Earn Gem ", "宝石獲得", "珠宝收购", "珠寶收購", "Заработай самоцвет"),
        text( 55, "class_up_main_text_only_lvup",     @static, "소환사 레벨업", "Player level up", "プレイヤーのレベルアップ", "玩家升级", "玩家升級", "Уровень игрока повышен"),
        text( 56, "class_up_main_text_classup",       @static, "소환사 승급!", "Player rating rise!", "プレイヤーのランク上昇!", "排名正在上升!", "排名正在上升!", "Ранг игрока растет!"),
        text( 57, "library_text",                     label,   "몬스터 도감", "Monster Book", "モンスター図鑑", "怪物图鉴", "怪物圖鑑", "Книга монстров"),
        text( 58, "library_info_text",                label,   "선택한 몬스터가 소환될 때까지 골드를 소모합니다!", "Consume Gold until you summon a selected monster!", "選んだモンスターが召喚されるまでゴールドを消費します！", "持续消耗金币，直到召唤出所选怪物！", "持續消耗金幣，直到召喚出所選怪物！", "Золото тратится, пока не призван выбранный монстр!"),
        text( 59, "library_pop_sure_text",            label,   "소환을 진행하시겠습니까?", "Do you want to proceed with summoning?", "召喚を行いますか？", "要进行召唤吗？", "要進行召喚嗎？", "Начать призыв?"),
        // this hint and pop_skill_chk_text below are shown in Korean whatever the language
        same( 60, "skill_set_info_pop_text",          label,   "공격에 따라 스킬 셋팅이 가능합니다.\n버튼을 눌러 스킬을 장착해주세요!"),
        text( 61, "pop_monster_empty_slot_info",      label,   "소환한 몬스터를 이곳에 배치할 수 있습니다.", "You can mount the summoned monster here.", "召喚したモンスターをここに配置できます。", "召唤的怪物可以在这里上阵。", "召喚的怪物可以在這裡上陣。", "Сюда можно поставить призванного монстра."),
        same( 62, "pop_skill_chk_text",               label,   "침략에 사용할 스킬을 장착해주세요."),
        text( 63, "invasion_top_text",                label,   "분당 획득 자원", "Acquisition resources per minute", "毎分の獲得資源", "每分钟获得资源", "每分鐘獲得資源", "Ресурсы в минуту"),
        text( 64, "invasion_info_1_text",             label,   "침략 맵", "Invasion map", "侵略マップ", "侵略地图", "侵略地圖", "Карта вторжения"),
        text( 65, "invasion_info_2_text",             label,   "침략에 성공하면 60초마다 골드와 마나를 획득합니다.", "If the invasion succeeds, Gold and Monster Soul are acquired every 60 seconds.", "侵略に成功すると、60秒ごとにゴールドとマナを獲得します。", "侵略成功后，每60秒获得金币和魔力。", "侵略成功後，每60秒獲得金幣和魔力。", "После успешного вторжения каждые 60 секунд вы получаете золото и ману."),
        text( 66, "invasion_pop_text",                label,   "침략 성공 시 분당 획득 자원", "Acquired resources per minute at successful invasion", "侵略成功時の毎分獲得資源", "侵略成功时每分钟获得资源", "侵略成功時每分鐘獲得資源", "Ресурсы в минуту при успешном вторжении"),
        text( 67, "invasion_end_text",                label,   "맵 화면으로 돌아가시겠습니까?", "Do you want to go back to the map screen?", "マップ画面に戻りますか？", "要返回地图界面吗？", "要返回地圖畫面嗎？", "Вернуться к карте?"),
        text( 68, "battle_point_info_text",           label,   "충전 중", "Charging", "チャージ中", "充能中", "充能中", "Зарядка"),
        text( 69, "invasion_monster_pop_text",        label,   "새로운 몬스터 도감을 획득할 수 있습니다!", "New monster book can be obtained!", "新しいモンスター図鑑を入手できます！", "可以获得新的怪物图鉴！", "可以獲得新的怪物圖鑑！", "Можно получить новую книгу монстров!"),
        text( 70, "invasion_zone_clear_text",         label,   "한 지역의 모든 성을 점령했습니다!", "Completed all the castles in one area!", "エリアのすべての城を攻略しました！", "已攻占该区域的所有城堡！", "已攻佔該區域的所有城堡！", "Все замки зоны захвачены!"),
        text( 71, "invasion_tower_text_1",            label,   "무한의 탑", "Tower of Infinity", "無限の塔", "无限之塔", "無限之塔", "Башня бесконечности"),
        text( 72, "invasion_tower_text_2",            label,   "1분 동안 돌파한 높이만큼 보상을 받습니다.", "You will be compensated for the height you break for a minute.", "1分間で突破した高さに応じて報酬がもらえます。", "根据1分钟内突破的高度获得奖励。", "依照1分鐘內突破的高度獲得獎勵。", "Награда зависит от высоты, покорённой за минуту."),
        text( 73, "tower_floor_text",                 @static, "층", "floor", "階", "楼", "樓", "этаж"),
        text( 74, "invasion_player_lv_no_text",       label,   "소환사 레벨이 낮습니다!\n소환사 등급을 올려주세요!", "Player level is low!\nPlease raise the summoner rating!", "プレイヤーのレベルが足りません！\nプレイヤーのランクを上げてください！", "玩家等级不足！\n请提升玩家等阶！", "玩家等級不足！\n請提升玩家等階！", "Низкий уровень игрока!\nПовысьте ранг игрока!"),
        text( 75, "pvp_info_1_text",                  label,   "실시간 매칭", "Real-time matching", "リアルタイムマッチング", "实时匹配", "即時配對", "Матч в реальном времени"),
        text( 76, "pvp_info_2_text",                  label,   "무작위 플레이어와 대결합니다.\n더 많은 데미지를 준 플레이어가 승리합니다!", "Duel with random players.\nThe player who has done more damage wins!", "ランダムなプレイヤーと対戦します。\nより多くのダメージを与えたプレイヤーの勝利！", "与随机玩家对决。\n造成伤害更多的玩家获胜！", "與隨機玩家對決。\n造成傷害較多的玩家獲勝！", "Дуэль со случайным игроком.\nПобеждает тот, кто нанёс больше урона!"),
        text( 77, "pvp_win_text",                     label,   "승리!", "Victory!", "勝利！", "胜利！", "勝利！", "Победа!"),
        text( 78, "pvp_lose_text",                    label,   "패배!", "Defeat!", "敗北！", "失败！", "失敗！", "Поражение!"),
        text( 79, "pvp_dis_text",                     label,   "상대 플레이어가 게임을 떠났습니다!", "The other player left the game!", "相手プレイヤーがゲームから退出しました！", "对方玩家已离开游戏！", "對方玩家已離開遊戲！", "Соперник покинул игру!"),
        text( 80, "pvp_award_text_1",                 label,   "부활 주문서", "Resurrection scroll", "復活の巻物", "复活卷轴", "復活卷軸", "Свиток воскрешения"),
        text( 81, "pvp_award_text_2",                 label,   "보석", "Gem", "宝石", "宝石", "寶石", "Самоцветы"),
        copy( 82, "pvp_award_text_3",                 label,   "pvp_award_text_1"),
        copy( 83, "pvp_award_text_4",                 label,   "pvp_award_text_2"),
        copy( 84, "pvp_award_text_5",                 label,   "pvp_award_text_1"),
        copy( 85, "pvp_award_text_6",                 label,   "pvp_award_text_2"),
        copy( 86, "battle_point_info_pvp_text",       label,   "battle_point_info_text"),
        text( 87, "pvp_player_wait_string",           @static, "...플레이어를 기다리는 중...", "...Waiting for the player...", "...プレイヤーを待っています...", "...等待玩家...", "...等待玩家...", "...В ожидании игрока..."),
        text( 88, "pvp_player_find_string",           @static, "플레이어를 찾았습니다!", "Found the player!", "プレーヤーが見つかりました!", "找到了玩家!", "找到了玩家!", "Нашел плеер!"),
        same( 89, "tutorial_text_1",                  label,   ""),
        text( 90, "tutorial_text_2",                  label,   "전투 배치 버튼을 탭해서 몬스터 슬롯을 여세요.", "Tap the battle placement button to open the monster slot.", "配置ボタンをタップしてモンスタースロットを開きましょう。", "点击上阵按钮，打开怪物槽位。", "點擊上陣按鈕，打開怪物欄位。", "Нажмите «Разместить», чтобы открыть слоты монстров."),
        text( 91, "tutorial_text_3",                  label,   "몬스터 슬롯을 탭해서 소환한 몬스터를 전투에 배치하세요.", "Tap the monster slot to place the summoned monster in the battle.", "モンスタースロットをタップして、召喚したモンスターを戦闘に配置しましょう。", "点击怪物槽位，让召唤的怪物上阵战斗。", "點擊怪物欄位，讓召喚的怪物上陣戰鬥。", "Нажмите на слот, чтобы отправить призванного монстра в бой."),
        text( 92, "tutorial_text_4",                  label,   "슬롯에 배치된 몬스터는 자동으로 공격합니다.", "Monsters placed in the slot will automatically attack.", "スロットに配置されたモンスターは自動で攻撃します。", "槽位中的怪物会自动攻击。", "欄位中的怪物會自動攻擊。", "Монстры в слотах атакуют сами."),
        text( 93, "tutorial_text_5",                  label,   "몬스터를 소환한 뒤 버튼으로 골드와 마나로 변환하거나 능력치를 변경할 수 있습니다.", "After the monster is summoned, you can convert it to Gold and Soul via the button, or change the ability value.", "モンスターを召喚した後、ボタンでゴールドとマナに変換したり、能力を変更したりできます。", "召唤怪物后，可通过按钮将其转换为金币和魔力，或更改属性。", "召喚怪物後，可透過按鈕將其轉換為金幣和魔力，或更改屬性。", "Призванного монстра можно кнопкой превратить в золото и ману или сменить его свойства."),
        text( 94, "tutorial_text_6",                  label,   "최강의 몬스터를 소환해서 나만의 조합을 만들어보세요!", "Summon the strongest monster and create your own combination!", "最強のモンスターを召喚して、自分だけの編成を作りましょう！", "召唤最强的怪物，打造专属于你的阵容！", "召喚最強的怪物，打造專屬於你的陣容！", "Призовите сильнейших монстров и соберите свой отряд!"),
        text( 95, "tutorial_text_7",                  label,   "다시 탭해서 더 강한 몬스터를 소환하세요.\n몬스터 소환 성공 확률을 확인하세요!", "Tap again to summon more powerful monsters.\nCheck the success rate of monster summoning!", "もう一度タップしてさらに強いモンスターを召喚しましょう。\nモンスター召喚の成功確率をチェック！", "再次点击可召唤更强的怪物。\n请留意怪物召唤的成功率！", "再次點擊可召喚更強的怪物。\n請留意怪物召喚的成功率！", "Нажмите ещё раз, чтобы призвать монстра сильнее.\nСледите за шансом успеха призыва!"),
        copy( 96, "tutorial_btn_1_text",              label,   "main_dispose_text"),
        copy( 97, "tutorial_btn_2_text",              label,   "main_option_change_text"),
        text( 98, "tuto_gold_text",                   label,   "골드", "Gold", "ゴールド", "金币", "金幣", "Золото"),
        text( 99, "shop_top_1_text",                  label,   "부활 주문서.", "Resurrection Scroll.", "復活の巻物。", "复活卷轴。", "復活卷軸。", "Свиток воскрешения."),
        text(100, "shop_top_2_text",                  label,   "보석", "Gem", "宝石", "宝石", "寶石", "Самоцветы"),
        text(101, "shop_top_3_text",                  label,   "소환 주문서", "Summoned scroll", "召喚の巻物", "召唤卷轴", "召喚卷軸", "Свиток призыва"),
        copy(102, "revive_btn_text",                  label,   "shop_top_1_text"),
        text(103, "shop_ad_1_text",                   label,   "보물 상자", "Treasure box", "宝箱", "宝箱", "寶箱", "Сундук сокровищ"),
        text(104, "shop_ad_1_info_text",              label,   "골드, 마나, 보석 획득.\n(스테이지에 비례)", "Earn gold, soul, jewelry.\n(Proportional to stage)", "ゴールド、マナ、宝石を獲得。\n（ステージに比例）", "获得金币、魔力、宝石。\n（与关卡成正比）", "獲得金幣、魔力、寶石。\n（與關卡成正比）", "Даёт золото, ману и самоцветы.\n(Зависит от этапа)"),
        text(105, "shop_ad_2_text",                   label,   "파워 포션", "Power Potion", "パワーポーション", "力量药水", "力量藥水", "Зелье силы"),
        text(106, "shop_ad_2_info_text",              label,   "10분 동안 몬스터 데미지 X2\n(침략, 아레나 제외)", "Monster Damage for 10 Minutes X2\n(Except invasion, arena)", "10分間モンスターのダメージX2\n（侵略・アリーナを除く）", "10分钟内怪物伤害X2\n（侵略、竞技场除外）", "10分鐘內怪物傷害X2\n（侵略、競技場除外）", "Урон монстров X2 на 10 минут\n(кроме вторжения и арены)"),
        text(107, "shop_item_1_text",                 label,   "승리의 깃발", "Flag of Victory", "勝利の旗", "胜利之旗", "勝利之旗", "Знамя победы"),
        text(108, "shop_item_1_info_text",            label,   "점령지 자원 획득량 X2.", "Acquisition of resources in occupied territories X2.", "占領地の資源獲得量X2。", "占领地资源获取量X2。", "佔領地資源獲取量X2。", "Ресурсы с захваченных земель X2."),
        text(109, "shop_item_2_text",                 label,   "마나의 지팡이", "Staff of the Soul", "マナの杖", "魔力之杖", "魔力之杖", "Посох маны"),
        text(110, "shop_item_2_info_text",            label,   "몬스터 골드, 마나 변환 획득량 X2.", "Monster Gold, Soul conversion acquisition resources X2.", "モンスターのゴールド・マナ変換獲得量X2。", "怪物转换金币、魔力获取量X2。", "怪物轉換金幣、魔力獲取量X2。", "Золото и мана за конвертацию монстров X2."),
        text(111, "shop_item_3_text",                 label,   "고대 소환서", "Ancient Summon Book", "古代の召喚書", "远古召唤书", "遠古召喚書", "Древняя книга призыва"),
        text(112, "shop_item_3_info_text",            label,   "1성 몬스터가 더 이상 소환되지 않습니다.", "1 Star monster is no longer summoned.", "星1モンスターが召喚されなくなります。", "不再召唤出1星怪物。", "不再召喚出1星怪物。", "1-звёздные монстры больше не призываются."),
        text(113, "shop_item_4_text",                 label,   "악마의 계약", "The Devil's Contract", "悪魔の契約", "恶魔契约", "惡魔契約", "Договор с демоном"),
        text(114, "shop_item_4_info_text",            label,   "몬스터 소환 확률 + 10% 증가.", "Monster summon + 10% chance increased.", "モンスター召喚確率 + 10% アップ。", "怪物召唤概率 + 10% 提升。", "怪物召喚機率 + 10% 提升。", "Шанс призыва монстров + 10%."),
        text(115, "shop_set_1_text",                  label,   "초보자 세트", "Beginner set", "初心者セット", "新手礼包", "新手禮包", "Набор новичка"),
        text(116, "shop_set_1_info_text",             label,   "몬스터 슬롯 전체 해제,\n부활 주문서 +50", "Unlock all monster slots,\nResurrection Scroll +50", "モンスタースロット全解放、\n復活の巻物 +50", "解锁全部怪物槽位，\n复活卷轴 +50", "解鎖全部怪物欄位，\n復活卷軸 +50", "Все слоты монстров открыты,\nСвитки воскрешения +50"),
        text(117, "shop_set_2_text",                  label,   "중급자 세트", "Intermediate set", "中級者セット", "进阶礼包", "進階禮包", "Набор опытного"),
        text(118, "shop_set_2_info_text",             label,   "부활 주문서 +200,\n보석 +5000,\n승리의 깃발,\n마나의 지팡이", "Resurrection Scroll +200,\nGem +5000,\nFlag of Victory,\nStaff of the Soul", "復活の巻物 +200、\n宝石 +5000、\n勝利の旗、\nマナの杖", "复活卷轴 +200，\n宝石 +5000，\n胜利之旗，\n魔力之杖", "復活卷軸 +200，\n寶石 +5000，\n勝利之旗，\n魔力之杖", "Свитки воскрешения +200,\nСамоцветы +5000,\nЗнамя победы,\nПосох маны"),
        text(119, "shop_set_3_text",                  label,   "상급자 세트", "Advanced set", "上級者セット", "高级礼包", "高級禮包", "Набор мастера"),
        text(120, "shop_set_3_info_text",             label,   "부활 주문서 +500,\n보석 +10000,\n고대 소환서,\n악마의 계약", "Resurrection Scroll +500,\nGem +10000,\nAncient Summon Book,\nThe Devil's Contract", "復活の巻物 +500、\n宝石 +10000、\n古代の召喚書、\n悪魔の契約", "复活卷轴 +500，\n宝石 +10000，\n远古召唤书，\n恶魔契约", "復活卷軸 +500，\n寶石 +10000，\n遠古召喚書，\n惡魔契約", "Свитки воскрешения +500,\nСамоцветы +10000,\nДревняя книга призыва,\nДоговор с демоном"),
        copy(121, "revive_pop_text",                  label,   "shop_top_1_text"),
        text(122, "revive_1_text",                    label,   "일반", "Normal", "ノーマル", "普通", "普通", "Обычный"),
        text(123, "revive_10_text",                   label,   "고급", "Advanced", "上級", "高级", "高級", "Улучшенный"),
        text(124, "revive_info_1",                    label,   "몬스터 39마리 이하 사용", "Use up to 39 monsters", "モンスター39体以下で使用", "39只以下怪物时使用", "39隻以下怪物時使用", "Для 39 монстров и менее"),
        text(125, "revive_info_2",                    label,   "몬스터 40마리 이상 사용", "Use more than 40 monsters", "モンスター40体以上で使用", "40只以上怪物时使用", "40隻以上怪物時使用", "Для 40 монстров и более"),
        copy(126, "gem_pop_text",                     label,   "shop_top_2_text"),
        text(127, "gem_pop_info_text",                label,   "상품당 한 번만 구매할 수 있습니다.", "Only one purchase per item is possible.", "各商品は1回のみ購入できます。", "每件商品仅限购买一次。", "每件商品僅限購買一次。", "Каждый товар можно купить только один раз."),
        copy(128, "ticket_pop_text",                  label,   "shop_top_3_text"),
        text(129, "ticket_pop_now_text",              label,   "보유 목록.", "Lists you have.", "所持一覧。", "已拥有列表。", "已擁有列表。", "Ваши запасы."),
        text(130, "ticket_1_text",                    label,   "일반", "Normal", "ノーマル", "普通", "普通", "Обычный"),
        text(131, "ticket_2_text",                    label,   "고급", "Advanced", "上級", "高级", "高級", "Улучшенный"),
        text(132, "ticket_info_text",                 label,   "몬스터 도감의 몬스터를\n무작위로 소환합니다.", "Randomly summon monsters\nin the monster book.", "モンスター図鑑のモンスターを\nランダムに召喚します。", "随机召唤怪物图鉴中的\n怪物。", "隨機召喚怪物圖鑑中的\n怪物。", "Призывает случайного монстра\nиз книги монстров."),
        copy(133, "bonus_pop_text",                   label,   "shop_ad_1_text"),
        text(134, "shop_pop_top_text",                label,   "아이템 구매.", "Purchase items.", "アイテム購入。", "购买道具。", "購買道具。", "Покупка товаров."),
        copy(135, "state_pop_item_text_1",            label,   "shop_item_1_text"),
        copy(136, "state_pop_item_text_2",            label,   "shop_item_2_text"),
        copy(137, "state_pop_item_text_3",            label,   "shop_item_3_text"),
        copy(138, "state_pop_item_text_4",            label,   "shop_item_4_text"),
        text(139, "class_up_pop_text",                label,   "계속하시겠습니까?", "Would you like to continue?", "続けますか？", "要继续吗？", "要繼續嗎？", "Продолжить?"),
        copy(140, "shop_pop_set_1_name_text",         label,   "shop_set_1_text"),
        copy(141, "shop_pop_set_2_name_text",         label,   "shop_set_2_text"),
        copy(142, "shop_pop_set_3_name_text",         label,   "shop_set_3_text"),
        text(143, "shop_pop_set_1_1_name_text",       label,   "몬스터 슬롯 전체 해제", "Unlock all monster slots", "モンスタースロット全解放", "解锁全部怪物槽位", "解鎖全部怪物欄位", "Открытие всех слотов монстров"),
        copy(144, "shop_pop_set_1_2_name_text",       label,   "shop_top_1_text", " +50"),
        copy(145, "shop_pop_set_2_1_name_text",       label,   "shop_top_2_text", " +5000"),
        copy(146, "shop_pop_set_2_2_name_text",       label,   "shop_top_1_text", " +200"),
        copy(147, "shop_pop_set_2_3_name_text",       label,   "shop_item_1_text"),
        copy(148, "shop_pop_set_2_4_name_text",       label,   "shop_item_2_text"),
        copy(149, "shop_pop_set_3_1_name_text",       label,   "shop_top_2_text", " +10000"),
        copy(150, "shop_pop_set_3_2_name_text",       label,   "shop_top_1_text", " +500"),
        copy(151, "shop_pop_set_3_3_name_text",       label,   "shop_item_3_text"),
        copy(152, "shop_pop_set_3_4_name_text",       label,   "shop_item_4_text"),
        // daily rewards, days 1 to 10: revive scroll, gems, normal ticket, gems, advanced ticket, then 1, 4, 3, 4, 5 again
        copy(153, "daily_1_text",                     label,   "shop_top_1_text"),
        copy(154, "daily_2_text",                     label,   "shop_top_2_text"),
        copy(155, "daily_3_text",                     label,   "ticket_1_text"),
        copy(156, "daily_4_text",                     label,   "shop_top_2_text"),
        copy(157, "daily_5_text",                     label,   "ticket_2_text"),
        copy(158, "daily_6_text",                     label,   "daily_1_text"),
        copy(159, "daily_7_text",                     label,   "daily_4_text"),
        copy(160, "daily_8_text",                     label,   "daily_3_text"),
        copy(161, "daily_9_text",                     label,   "daily_4_text"),
        copy(162, "daily_10_text",                    label,   "daily_5_text")
    ];

    /// <summary>
    /// Index behind find. It must stay below rows, because static initialisers run in textual order
    /// and rows would still be null above it, making the whole type fail to initialise.
    /// ToDictionary throws on a repeated key, so a duplicate target surfaces at first use of the
    /// table and does not silently hide a row. Comparison is ordinal, so find needs the exact
    /// letter case.
    /// </summary>
    static readonly Dictionary<string, screen_text_row> by_target =
        rows.ToDictionary(row => row.target, StringComparer.Ordinal);
}
