using Glimmerhold.Texts;

namespace Glimmerhold.Invasion;

/// <summary>
/// The invasion map's own texts in the six languages: the result line of a battle and the
/// captions of the map's buttons and popups. Each row lists its texts in the order of
/// <see cref="screen_text_table.language_keys"/>: Korean, English, Japanese, simplified Chinese,
/// traditional Chinese, Russian.
/// </summary>
public static class invasion_text_table
{
    // ---- the result line: a framed line is first text + amount + second text, joined as they stand ----

    //                                               KOREA                       ENGLISH                    JAPAN                        CHINA                      TAIWAN                     RUSIA
    static readonly string[] gold_first   = ["60초마다 <color='#FFCC00'>", "Earn<color='#FFCC00'> ", "60秒ごとに<color='#FFCC00'> ", "你每60秒获得<color='#FFCC00'> ", "你每60秒獲得<color='#FFCC00'> ", "Вы получаете <color='#FFCC00'> "];
    static readonly string[] gold_second  = ["골드</color>를 획득합니다!", " gold</color> every 60 seconds!", "ゴールド</color>を取得します!", "金币</color>!", "金币</color>!", "золота</color> каждые 60 секунд!"];
    static readonly string[] mana_first   = ["60초마다 <color='#00CCFF'>", "Earn<color='#FFCC00'> ", "60秒ごとに<color='#FFCC00'> ", "你每60秒获得<color='#FFCC00'> ", "你每60秒獲得<color='#FFCC00'> ", "Вы получаете <color='#FFCC00'> "];
    static readonly string[] mana_second  = ["소울</color>을 획득합니다!", " soul</color> every 60 seconds!", "ソウル</color>を取得します!", "点灵魂</color>!", "點靈魂</color>!", "душ</color> каждые 60 секунд!"];
    static readonly string[] monster_line = ["새로운 몬스터가 도감에 등록되었습니다!", "New monster is registered!", "新しいモンスターが登録しました!", "新怪物注册了!", "新怪物註冊了!", "Новый монстр зарегистрирован!"];
    static readonly string[] lose_line    = ["실패했습니다!", "Failed!!", "失敗しました!!", "它失败了!!", "它失敗了!!", "Это не удалось!!"];

    /// <summary>The gold line around <paramref name="amount"/>; null for a key that is none of the six.</summary>
    public static string? gold_line(string? key, string amount) => framed(key, gold_first, gold_second, amount);

    /// <summary>The mana line around <paramref name="amount"/>; null for a key that is none of the six.</summary>
    public static string? mana_line(string? key, string amount) => framed(key, mana_first, mana_second, amount);

    public static string? new_monster_line(string? key) => column(key) is int c and >= 0 ? monster_line[c] : null;

    public static string? failed_line(string? key) => column(key) is int c and >= 0 ? lose_line[c] : null;

    static string? framed(string? key, string[] first, string[] second, string amount) =>
        column(key) is int c and >= 0 ? first[c] + amount + second[c] : null;

    static int column(string? key) => screen_text_table.language_index(key);

    // ---- the captions of the map's objects, by object name ----

    /// <summary>Object name, then its caption in the six languages; "{0}" stands for a zone number.</summary>
    public static readonly (string name, string[] texts)[] captions =
    [
        ("canvas_map_title",                        ["침략", "Invasion", "侵略", "侵略", "侵略", "Вторжение"]),
        ("zone_btn_text",                           ["지역 {0}", "Zone {0}", "エリア{0}", "区域{0}", "區域{0}", "Зона {0}"]),
        ("invasion_battle_btn_text",                ["공격", "Attack", "攻撃", "进攻", "進攻", "Атаковать"]),
        ("invasion_pop_close_btn_text",             ["닫기", "Close", "閉じる", "关闭", "關閉", "Закрыть"]),
        ("player_lv_no_pop_close_btn_text",         ["확인", "OK", "OK", "确定", "確定", "ОК"]),
        ("invasion_zone_clear_pop_close_btn_text",  ["확인", "OK", "OK", "确定", "確定", "ОК"]),
        ("player_lv_no_gold_text",                  ["필요 레벨: 150", "Required level: 150", "必要レベル：150", "需要等级：150", "需要等級：150", "Нужен уровень: 150"]),
        ("player_lv_no_dia_text",                   ["필요 레벨: 350", "Required level: 350", "必要レベル：350", "需要等级：350", "需要等級：350", "Нужен уровень: 350"]),
        ("invasion_per_minute_text",                ["/분", "/min", "/分", "/分钟", "/分鐘", "/мин"]),
        ("invasion_win_title_text",                 ["승리!", "Victory!", "勝利！", "胜利！", "勝利！", "Победа!"]),
        ("invasion_lose_title_text",                ["패배!", "Defeat!", "敗北！", "失败！", "失敗！", "Поражение!"]),
        ("invasion_end_ok_btn_text",                ["예", "Yes", "はい", "是", "是", "Да"]),
        ("invasion_end_pop_obj_close_btn_text",     ["아니요", "No", "いいえ", "否", "否", "Нет"]),
        ("invasion_win_ok_btn_text",                ["확인", "OK", "OK", "确定", "確定", "ОК"]),
        ("tower_win_ok_btn_text",                   ["확인", "OK", "OK", "确定", "確定", "ОК"]),
        ("invasion_tower_result_text",              ["도달한 층", "Floor reached", "到達した階", "到达楼层", "到達樓層", "Достигнут этаж"]),
        ("invasion_bonus_icon_text",                ["복귀 보너스", "Welcome back", "おかえり", "回归奖励", "回歸獎勵", "С возвращением"]),
    ];

    /// <summary>The caption of object <paramref name="name"/> in a language; English for a key that is none of the six.</summary>
    public static string caption(string name, string? key)
    {
        foreach (var (n, texts) in captions)
            if (n == name) return texts[column(key) is int c and >= 0 ? c : 1];
        throw new ArgumentException($"no invasion caption for \"{name}\"", nameof(name));
    }

    /// <summary>Every character these texts may show in a language (and in English, the fallback), for the glyph lists.</summary>
    public static IReadOnlyList<int> all_codepoints(string? key)
    {
        var set = new SortedSet<int>();
        foreach (int c in new[] { column(key), 1 })
        {
            if (c < 0) continue;
            foreach (var row in new[] { gold_first, gold_second, mana_first, mana_second, monster_line, lose_line })
                add(set, Platform.Ui.RichText.Plain(row[c]));
            foreach (var (_, texts) in captions) add(set, texts[c]);
        }
        add(set, "0123456789 /()X%+.KMGTPEAB");
        return [.. set];
    }

    static void add(SortedSet<int> set, string text)
    {
        foreach (var r in text.EnumerateRunes()) set.Add(r.Value);
    }
}
