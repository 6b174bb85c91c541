using System.Text;
using Glimmerhold.Texts;

namespace Glimmerhold.Arena;

/// <summary>
/// The arena screen's own captions in the six languages (columns KOREA, ENGLISH, JAPAN, CHINA,
/// TAIWAN, RUSIA); the arena texts the fixed screen-text table already holds (the titles, the
/// result lines, the awards, the waiting and found captions) stay there.
/// </summary>
public static class arena_text_table
{
    static readonly (string label, string[] texts)[] rows =
    [
        ("arena_start_text",   ["대전 시작",           "Start battle",            "対戦開始",             "开始对战",     "開始對戰",     "Начать бой"]),
        ("arena_search_text",  ["상대를 찾는 중",       "Looking for an opponent", "対戦相手を探しています", "正在寻找对手", "正在尋找對手", "Поиск соперника"]),
        ("arena_close_text",   ["확인",                "OK",                      "OK",                   "确定",         "確定",         "ОК"]),
        ("arena_level_text",   ["레벨",                "Level",                   "レベル",               "等级",         "等級",         "Уровень"]),
        ("arena_damage_text",  ["피해량",              "Damage",                  "ダメージ",             "伤害",         "傷害",         "Урон"]),
        ("arena_time_caption", ["남은 시간",           "Time left",               "残り時間",             "剩余时间",     "剩餘時間",     "Осталось"]),
        ("arena_point_caption",["전투 포인트",         "Battle points",           "バトルポイント",        "战斗点数",     "戰鬥點數",     "Очки боя"]),
        ("arena_lost_text",    ["아레나와의 연결이 끊어졌습니다.", "The connection to the arena was lost.", "アリーナとの接続が切れました。", "与竞技场的连接已断开。", "與競技場的連線已中斷。", "Связь с ареной потеряна."]),
        ("arena_left_text",    ["상대 플레이어가 대전 시작 전에 떠났습니다.", "The other player left before the match began.", "相手プレイヤーが対戦開始前に退出しました。", "对方玩家在对战开始前离开了。", "對方玩家在對戰開始前離開了。", "Соперник ушёл до начала боя."]),
    ];

    /// <summary>The label names this table fills.</summary>
    public static IEnumerable<string> labels => rows.Select(r => r.label);

    /// <summary>The caption of <paramref name="label"/> in language <paramref name="key"/> (English for a key that is none of the six).</summary>
    public static string text(string label, string? key)
    {
        int i = screen_text_table.language_index(key ?? "");
        if (i < 0) i = screen_text_table.language_index(screen_text_table.ENGLISH);
        foreach (var (name, texts) in rows)
            if (name == label) return texts[i];
        return "";
    }

    /// <summary>Every character these captions use in language <paramref name="key"/>, for the window's glyphs.</summary>
    public static IEnumerable<int> all_codepoints(string key)
    {
        if (screen_text_table.language_index(key) < 0) return [];
        var set = new SortedSet<int>();
        foreach (var (name, _) in rows)
            foreach (var r in text(name, key).EnumerateRunes()) set.Add(r.Value);
        return set;
    }
}
