using System.Text;
using Glimmerhold.Texts;

namespace Glimmerhold.Artifacts;

/// <summary>
/// The artifact texts in the six languages, columns in KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA
/// order: the names, the bonus-line prefixes (ending in the green colour tag) and, for the
/// two-value kinds, the joiners; then the captions of the artifact screen and its popups.
/// </summary>
public static class artifact_text_table
{
    /// <summary>The green of the values in the bonus lines.</summary>
    public const string value_tag = "<color='#5DEC67'>";

    /// <summary>What closes a bonus line's last value.</summary>
    public const string line_end = "%</color>";

    //        kind      Korean                 English               Japanese               Chinese (simplified)   Chinese (traditional)   Russian
    static readonly string[][] names =
    [
        /* a */ ["소환사의 마법지팡이", "Magic Stick",        "マジックスティック", "魔棒",                 "魔棒",                 "Волшебная палка"],
        /* b */ ["바람의 망토",         "Cloak of the Wind",  "風のマント",         "风披风",               "風披風",               "Плащ ветра"],
        /* c */ ["악마의 심장",         "Devil's Heart",      "悪魔の心臓",         "魔鬼之心",             "魔鬼之心",             "Сердце дьявола"],
        /* d */ ["영혼의 펜던트",       "Pendant of Soul",    "魂のペンダント",     "灵魂坠饰",             "靈魂墜飾",             "Кулон души"],
        /* e */ ["황금 목걸이",         "Golden necklace",    "黄金のネックレス",   "金项链",               "金項鍊",               "Золотое ожерелье"],
        /* f */ ["소울 주머니",         "Soul pocket",        "魂ポケット",         "一个灵魂口袋",         "一個靈魂口袋",         "Карман для души"],
        /* g */ ["고대의 책",           "An ancient book",    "古代の本",           "一本古老的书",         "一本古老的書",         "Древняя книга"],
        /* h */ ["전쟁의 벨트",         "Belt of War",        "戦争のベルト",       "战争腰带",             "戰爭腰帶",             "Пояс войны"],
        /* i */ ["암살자의 장갑",       "Assassin's Gloves",  "暗殺者の手袋",       "刺客的手套",           "刺客的手套",           "Перчатки убийцы"],
        /* j */ ["마법 두루마리",       "Scroll of Magic",    "魔法の巻物",         "魔法卷轴",             "魔法捲軸",             "Свиток магии"],
        /* k */ ["죽음의 반지",         "Ring of Death",      "死のリング",         "死亡之戒",             "死亡之戒",             "Кольцо Смерти"],
        /* l */ ["고대의 모래시계",     "Ancient Hourglass",  "古代の砂時計",       "古代沙漏",             "古代沙漏",             "песочные часы"],
    ];

    static readonly string[][] prefixes =
    [
        /* a */ ["모든 몬스터의 공격력<color='#5DEC67'> +", "All monsters ATK<color='#5DEC67'> +", "全てのモンスターの攻撃力<color='#5DEC67'> +", "所有怪物的伤害<color='#5DEC67'> +", "所有怪物的傷害<color='#5DEC67'> +", "Урон всех монстров<color='#5DEC67'> +"],
        /* b */ ["모든 몬스터의 공격속도<color='#5DEC67'> +", "All monsters attack speed<color='#5DEC67'> +", "全てのモンスターの\n攻撃速度<color='#5DEC67'> +", "所有怪物攻击速度<color='#5DEC67'> +", "所有怪物攻擊速度<color='#5DEC67'> +", "Скорость атаки всех монстров<color='#5DEC67'> +"],
        /* c */ ["모든 몬스터의 치명타 공격력<color='#5DEC67'> +", "Critical ATK of all monsters<color='#5DEC67'> +", "全てのモンスターの\nクリティカル攻撃力<color='#5DEC67'> +", "所有怪物的严重攻击力<color='#5DEC67'> +", "所有怪物的嚴重攻擊力<color='#5DEC67'> +", "Критическая атака всех монстров<color='#5DEC67'> +"],
        /* d */ ["모든 몬스터의 치명타 확률<color='#5DEC67'> +", "Critical rate of all monsters<color='#5DEC67'> +", "すべてのモンスターの\nクリティカル確率<color='#5DEC67'> +", "所有怪物的临界率<color='#5DEC67'> +", "所有怪物的臨界率<color='#5DEC67'> +", "Критический показатель всех монстров<color='#5DEC67'> +"],
        /* e */ ["스테이지 골드 획득<color='#5DEC67'> +", "Stage Gold Increase<color='#5DEC67'> +", "ステージゴールド増加<color='#5DEC67'> +", "增加黄金收购(阶段)<color='#5DEC67'> +", "增加黃金收購(階段)<color='#5DEC67'> +", "Золотая прибыль(этап)<color='#5DEC67'> +"],
        /* f */ ["몬스터 골드/소울 변환<color='#5DEC67'> +", "Monster Gold/Soul conversion<color='#5DEC67'> +", "モンスターゴールド,\nソウル変換<color='#5DEC67'> +", "怪物黄金,灵魂转换<color='#5DEC67'> +", "怪物黃金,靈魂轉換<color='#5DEC67'> +", "Золото Монстров,конверсия Души<color='#5DEC67'> +"],
        /* g */ ["몬스터 소환비용 감소<color='#5DEC67'> ", "Monster summon gold\nreduction<color='#5DEC67'> ", "モンスター召喚ゴールド\n減少<color='#5DEC67'> ", "怪物召唤金减少<color='#5DEC67'> ", "怪物召喚金減少<color='#5DEC67'> ", "Сокращение золота призыва\nмонстра на<color='#5DEC67'> "],
        /* h */ ["모든 몬스터의 공격력<color='#5DEC67'> +", "Damage of All monsters<color='#5DEC67'> +", "全てのモンスターの攻撃力<color='#5DEC67'> +", "所有怪物伤害<color='#5DEC67'> +", "所有怪物傷害<color='#5DEC67'> +", "Урон всех монстров<color='#5DEC67'> +"],
        /* i */ ["모든 몬스터의 치명타 확률<color='#5DEC67'> +", "CRI rate of all monsters<color='#5DEC67'> +", "全てのモンスターのCRI確率<color='#5DEC67'> +", "所有怪物的临界率<color='#5DEC67'> +", "所有怪物的臨界率<color='#5DEC67'> +", "Шанс CRI всех монстров<color='#5DEC67'> +"],
        /* j */ ["스테이지 골드 획득<color='#5DEC67'> +", "Stage Gold Increase<color='#5DEC67'> +", "ステージゴールド増加<color='#5DEC67'> +", "增加黄金收购(阶段)<color='#5DEC67'> +", "增加黃金收購(階段)<color='#5DEC67'> +", "Золотая прибыль(этап) <color='#5DEC67'> +"],
        /* k */ ["모든 몬스터의 공격력<color='#5DEC67'> +", "Damage of All monsters<color='#5DEC67'> +", "全てのモンスターの攻撃力<color='#5DEC67'> +", "所有怪物伤害<color='#5DEC67'> +", "所有怪物傷害<color='#5DEC67'> +", "Урон всех монстров<color='#5DEC67'> +"],
        /* l */ ["스킬 쿨타임 감소<color='#5DEC67'> ", "Reduce skill reuse<color='#5DEC67'> ", "スキル再使用の減少<color='#5DEC67'> ", "减少技能重用<color='#5DEC67'> ", "減少技能重用<color='#5DEC67'> ", "Уменьшить повторное использование умений<color='#5DEC67'> "],
    ];

    // the two-value kinds h to k only
    static readonly string[][] joiners =
    [
        /* h */ ["%</color>,\n모든 몬스터의 공격속도<color='#5DEC67'> +", "%</color>,\nAttack Speed<color='#5DEC67'> +", "%</color>,\n攻撃速度<color='#5DEC67'> +", "%</color>,\n攻击速度<color='#5DEC67'> +", "%</color>,\n攻擊速度<color='#5DEC67'> +", "%</color>,\nСкорость атаки<color='#5DEC67'> +"],
        /* i */ ["%</color> ,\n모든 몬스터의 치명타 공격력<color='#5DEC67'> +", "%</color> ,\nCritical Damage<color='#5DEC67'> +", "%</color>,\nクリティカル攻撃力<color='#5DEC67'> +", "%</color>,\n致命伤害<color='#5DEC67'> +", "%</color>,\n致命傷害<color='#5DEC67'> +", "%</color>,\nКритический урон<color='#5DEC67'> +"],
        /* j */ ["%</color> ,\n몬스터 골드/소울 변환<color='#5DEC67'> +", "%</color> ,\nMonster Gold/Soul conversion<color='#5DEC67'> +", "%</color> ,\nモンスターゴールド,\nソウル変換<color='#5DEC67'> +", "%</color> ,\n怪物黄金,灵魂转换<color='#5DEC67'> +", "%</color> ,\n怪物黃金,靈魂轉換<color='#5DEC67'> +", "%</color> ,\nЗолото Монстров,конверсия Души<color='#5DEC67'> +"],
        /* k */ ["%</color>,\n모든 몬스터의 치명타 공격력<color='#5DEC67'> +", "%</color>,\nCritical Damage<color='#5DEC67'> +", "%</color>,\nクリティカル攻撃力<color='#5DEC67'> +", "%</color>,\n致命伤害<color='#5DEC67'> +", "%</color>,\n致命傷害<color='#5DEC67'> +", "%</color>,\nКритический урон<color='#5DEC67'> +"],
    ];

    /// <summary>The captions of the artifact screen and its popups.</summary>
    public enum caption
    {
        title, roll, roll_title, roll_buy, close, ok, upgrade_title, upgrade, sell, mode_sell, mode_upgrade, empty_slot, owned,
    }

    //        caption                 Korean            English              Japanese                  Chinese (simplified)  Chinese (traditional)  Russian
    static readonly string[][] captions =
    [
        /* title */         ["유물",           "Artifact",          "アーティファクト",       "神器",         "神器",         "Артефакты"],
        /* roll */          ["유물 뽑기",      "New artifact",      "アーティファクト獲得",   "获得神器",     "獲得神器",     "Новый артефакт"],
        /* roll_title */    ["주사위를 굴려 유물을 얻으세요!", "Roll the dice for an artifact!", "ダイスを振ってアーティファクトを手に入れよう！", "掷骰子获得神器！", "擲骰子獲得神器！", "Бросьте кубик за артефакт!"],
        /* roll_buy */      ["굴리기",         "Roll",              "振る",                   "掷骰子",       "擲骰子",       "Бросить"],
        /* close */         ["닫기",           "Close",             "閉じる",                 "关闭",         "關閉",         "Закрыть"],
        /* ok */            ["확인",           "OK",                "OK",                     "确定",         "確定",         "ОК"],
        /* upgrade_title */ ["유물 강화",      "Artifact upgrade",  "アーティファクト強化",   "神器强化",     "神器強化",     "Улучшение артефакта"],
        /* upgrade */       ["강화",           "Upgrade",           "強化",                   "强化",         "強化",         "Улучшить"],
        /* sell */          ["판매",           "Sell",              "売却",                   "出售",         "出售",         "Продать"],
        /* mode_sell */     ["판매 모드",      "Sell mode",         "売却モード",             "出售模式",     "出售模式",     "Продажа"],
        /* mode_upgrade */  ["강화 모드",      "Upgrade mode",      "強化モード",             "强化模式",     "強化模式",     "Улучшение"],
        /* empty_slot */    ["빈 슬롯",        "Empty slot",        "空きスロット",           "空槽位",       "空欄位",       "Пустой слот"],
        /* owned */         ["보유 유물",      "Artifacts owned",   "所持数",                "拥有神器",     "擁有神器",     "Ваши артефакты"],
    ];

    /// <summary>Column of a language key, or -1 for anything but the six keys.</summary>
    static int column(string? language_key) => screen_text_table.language_index(language_key);

    /// <summary>The name of kind <paramref name="letter"/> in a language; null for an unknown letter or key.</summary>
    public static string? name(char letter, string? language_key) => pick(names, letter, language_key);

    /// <summary>The bonus-line prefix of a kind, ending in the value's colour tag.</summary>
    public static string? prefix(char letter, string? language_key) => pick(prefixes, letter, language_key);

    /// <summary>The joiner of a two-value kind (h to k); null for the others.</summary>
    public static string? joiner(char letter, string? language_key)
    {
        int k = artifact_bonus_table.letters.IndexOf(letter) - artifact_bonus_table.letters.IndexOf('h');
        int c = column(language_key);
        return k < 0 || k >= joiners.Length || c < 0 ? null : joiners[k][c];
    }

    /// <summary>A caption in a language; English for a key outside the six.</summary>
    public static string text(caption which, string? language_key)
    {
        int c = column(language_key);
        return captions[(int)which][c < 0 ? 1 : c];
    }

    static string? pick(string[][] table, char letter, string? language_key)
    {
        int k = artifact_bonus_table.letters.IndexOf(letter);
        int c = column(language_key);
        return k < 0 || c < 0 ? null : table[k][c];
    }

    /// <summary>Every character the artifact texts can show in a language (the English captions for a key outside the six).</summary>
    public static IReadOnlyList<int> all_codepoints(string? language_key)
    {
        var set = new SortedSet<int>();
        int c = column(language_key);
        if (c >= 0)
            foreach (var table in (string[][][])[names, prefixes, joiners])
                foreach (var row in table) add(set, row[c]);
        foreach (var row in captions) add(set, row[c < 0 ? 1 : c]);
        add(set, "0123456789.+-/%() Lv.Max");
        return [.. set];
    }

    static void add(SortedSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune)) set.Add(rune.Value);
    }
}
