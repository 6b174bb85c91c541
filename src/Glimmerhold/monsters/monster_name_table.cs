using Glimmerhold.Core;

namespace Glimmerhold.Monsters;

/// <summary>
/// The names of the 55 monsters in the six languages of the game, one row per monster
/// in summoning order. A language key that is not one of the six reads the English names.
/// </summary>
/// <remarks>
/// Some languages share one text of a monster. A shared cell names the column it takes
/// its text from instead of repeating it: <c>CN</c> takes the simplified Chinese name,
/// <c>JP</c> the Japanese one and <c>EN</c> the English one. Simplified and traditional
/// Chinese share the names written with characters common to both scripts; monster 41
/// has one name for Japanese and both Chinese; monster 43 one for Japanese and
/// traditional Chinese; the Kraken keeps its English name in Russian.
/// </remarks>
public static class monster_name_table
{
    /// <summary>Monster numbers run from 1 to this (the catalogue's count); 0 means no monster.</summary>
    public const int monster_count = monster_catalogue.monster_count;

    /// <summary>The six language keys, in the column order of the tables.</summary>
    public static readonly IReadOnlyList<string> language_keys = game_manager_script.language_keys;

    /// <summary>Column of the English texts, which also serve any unknown key.</summary>
    public const int english_column = 1;

    // A shared cell: the text of another column of the same row.
    const string EN = "\u0001ENGLISH";
    const string JP = "\u0001JAPAN";
    const string CN = "\u0001CHINA";

    static readonly string[][] rows =
    [
        //        KOREA            ENGLISH              JAPAN                     CHINA         TAIWAN        RUSIA
        /*  1 */ ["슬라임",        "Slime",             "スライム",               "粘液",       CN,           "тина"],
        /*  2 */ ["맹독 꿀벌",     "Poison Honey Bee",  "ポイズンハニービー",     "毒蜂",       CN,           "ядовитая пчела"],
        /*  3 */ ["야생 늑대",     "Wild Wolf",         "ワイルドウルフ",         "野狼",       CN,           "дикий волк"],
        /*  4 */ ["흡혈 박쥐",     "Vampire bat",       "ヴァンパイアバット",     "吸血蝙蝠",   CN,           "летучая мышь-вампир"],
        /*  5 */ ["해골 병사",     "Skeleton Soldier",  "スケルトンソルジャー",   "骷髅士兵",   "骷髏士兵",   "скелет-солдат"],
        /*  6 */ ["멀록",          "Murloc",            "マーロック",             "鱼人",       "魚人",       "мурлок"],
        /*  7 */ ["고블린 투사",   "Goblin Fighter",    "ゴブリンファイター",     "哥布林斗士", "哥布林鬥士", "гоблин-боец"],
        /*  8 */ ["하피",          "Harpy",             "ハーピー",               "哈比女妖",   CN,           "гарпия"],
        /*  9 */ ["오크 전사",     "Orc Warrior",       "オークウォリアー",       "兽人战士",   "獸人戰士",   "орк-воин"],
        /* 10 */ ["엔트",          "Ent",               "エント",                 "树人",       "樹人",       "энт"],
        /* 11 */ ["몬스터 크랩",   "Monster Crab",      "モンスタークラブ",       "怪物螃蟹",   CN,           "краб-монстр"],
        /* 12 */ ["나가 투사",     "Naga Fighter",      "ナーガファイター",       "娜迦武士",   CN,           "нага-боец"],
        /* 13 */ ["늑대인간",      "Werewolf",          "ウェアウルフ",           "狼人",       CN,           "оборотень"],
        /* 14 */ ["스톤 골렘",     "Stone Golem",       "ストーンゴーレム",       "石魔像",     CN,           "каменный голем"],
        /* 15 */ ["트롤 전사",     "Troll Warrior",     "トロールウォリアー",     "巨魔战士",   "巨魔戰士",   "тролль-воин"],
        /* 16 */ ["리자드맨",      "Lizardman",         "リザードマン",           "蜥蜴人",     CN,           "человек-ящер"],
        /* 17 */ ["고블린 기사",   "Goblin Knight",     "ゴブリンナイト",         "哥布林骑士", "哥布林騎士", "гоблин-рыцарь"],
        /* 18 */ ["아이스 골렘",   "Ice Golem",         "アイスゴーレム",         "冰魔像",     CN,           "ледяной голем"],
        /* 19 */ ["오크 대장",     "Orc Captain",       "オークキャプテン",       "兽人队长",   "獸人隊長",   "орк-капитан"],
        /* 20 */ ["파이어 골렘",   "Fire Golem",        "ファイアゴーレム",       "火焰魔像",   CN,           "огненный голем"],
        /* 21 */ ["해골 기사",     "Skeleton Knight",   "スケルトンナイト",       "骷髅骑士",   "骷髏騎士",   "скелет-рыцарь"],
        /* 22 */ ["메두사",        "Medusa",            "メデューサ",             "美杜莎",     CN,           "медуза"],
        /* 23 */ ["사이클롭스",    "Cyclops",           "サイクロプス",           "独眼巨人",   "獨眼巨人",   "циклоп"],
        /* 24 */ ["학살자",        "Slaughterer",       "殺戮者",                 "屠戮者",     CN,           "живодёр"],
        /* 25 */ ["슬라임 킹",     "Slime king",        "スライムキング",         "粘液王",     CN,           "король тины"],
        /* 26 */ ["오우거",        "Ogre",              "オーガ",                 "食人魔",     CN,           "огр"],
        /* 27 */ ["다크 리치",     "Dark Rich",         "ダークリッチ",           "暗黑巫妖",   "闇黑巫妖",   "тёмный лич"],
        /* 28 */ ["본 콜렉터",     "Bone collector",    "ボーンコレクター",       "拾骨者",     CN,           "собиратель костей"],
        /* 29 */ ["케르베로스",    "Cerberus",          "ケルベロス",             "地狱三头犬", "地獄三頭犬", "цербер"],
        /* 30 */ ["강철 거인",     "Steel giant",       "スチールジャイアント",   "钢铁巨人",   "鋼鐵巨人",   "стальной гигант"],
        /* 31 */ ["미노타우로스",  "Minotaurs",         "ミノタウロス",           "牛头怪",     "牛頭怪",     "минотавр"],
        /* 32 */ ["사신",          "Reaper",            "リーパー",               "死神",       CN,           "жнец"],
        /* 33 */ ["헬 골렘",       "Golem of Hell",     "ヘルゴーレム",           "地狱魔像",   "地獄魔像",   "голем ада"],
        /* 34 */ ["펜리르",        "Fenrir",            "フェンリル",             "芬里斯狼",   CN,           "фенрир"],
        /* 35 */ ["데스 나이트",   "Death Knight",      "デスナイト",             "死亡骑士",   "死亡騎士",   "рыцарь смерти"],
        /* 36 */ ["베히모스",      "Behemoth",          "ベヒモス",               "贝希摩斯",   "貝希摩斯",   "бегемот"],
        /* 37 */ ["소베크",        "Sobek",             "ソベク",                 "索贝克",     "索貝克",     "собек"],
        /* 38 */ ["발록",          "Balrog",            "バルログ",               "炎魔",       CN,           "балрог"],
        /* 39 */ ["카오스",        "Chaos",             "カオス",                 "混沌",       CN,           "хаос"],
        /* 40 */ ["히드라",        "Hydra",             "ヒドラ",                 "海德拉",     CN,           "гидра"],
        /* 41 */ ["임모탈 샌드맨", "Immortal",          "不朽",                   JP,           JP,           "бессмертный"],
        /* 42 */ ["스콜피온 킹",   "Scorpion King",     "スコーピオンキング",     "蝎子王",     CN,           "король скорпионов"],
        /* 43 */ ["집행자",        "Executor",          "執行者",                 "执行者",     JP,           "душеприказчик"],
        /* 44 */ ["스핑크스",      "Sphinx",            "スフィンクス",           "狮身人面兽", "獅身人面獸", "сфинкс"],
        /* 45 */ ["올리펀트",      "Oliphaunt",         "オリファント",           "巨象",       CN,           "олифант"],
        /* 46 */ ["아누비스",      "Anubis",            "アヌビス",               "阿努比斯",   CN,           "анубис"],
        /* 47 */ ["파라오",        "Pharaoh",           "ファラオ",               "法老",       CN,           "фараон"],
        /* 48 */ ["터틀 킹",       "Turtle king",       "タートルキング",         "龟王",       "龜王",       "король черепах"],
        /* 49 */ ["엘리트 개구리", "Elite Frog",        "エリートフロッグ",       "精英青蛙",   CN,           "элитная лягушка"],
        /* 50 */ ["자이언트 크랩", "Giant Crab",        "ジャイアントクラブ",     "巨蟹",       CN,           "гигантский краб"],
        /* 51 */ ["심연의 피조물", "Abyss creature",    "アビスクリーチャー",     "深渊生物",   "深淵生物",   "существо бездны"],
        /* 52 */ ["크라켄",        "Kraken",            "クラーケン",             "鲲",         "鯤",         EN],
        /* 53 */ ["렙틸리아",      "Reptilia",          "レプティリア",           "爬虫兽",     "爬蟲獸",     "рептилия"],
        /* 54 */ ["차원 골렘",     "Dimension Golem",   "ディメンションゴーレム", "次元魔像",   CN,           "голем измерений"],
        /* 55 */ ["심연의 군주",   "Lord of the Abyss", "アビスロード",           "深渊领主",   "深淵領主",   "повелитель бездны"],
    ];

    // The rows with every shared cell replaced by the text it points at.
    static readonly string[][] names = resolve_rows();

    static string[][] resolve_rows()
    {
        var resolved = new string[rows.Length][];
        for (int i = 0; i < rows.Length; i++)
        {
            string[] row = rows[i];
            resolved[i] = new string[row.Length];
            for (int c = 0; c < row.Length; c++)
            {
                resolved[i][c] = row[c] switch
                {
                    EN => row[1],
                    JP => row[2],
                    CN => row[3],
                    var text => text,
                };
            }
        }
        return resolved;
    }

    /// <summary>
    /// The column of a language key in the tables (0 to 5), or -1 for a key that is
    /// none of the six. Keys compare exactly, case included.
    /// </summary>
    public static int language_column(string? language_key)
    {
        if (language_key is null) return -1;
        for (int c = 0; c < language_keys.Count; c++)
        {
            if (string.Equals(language_keys[c], language_key, StringComparison.Ordinal)) return c;
        }
        return -1;
    }

    /// <summary>True when the key is one of the six language keys.</summary>
    public static bool is_language_key(string? language_key) => language_column(language_key) >= 0;

    /// <summary>
    /// The name of monster <paramref name="num"/> in the language of the key (English for
    /// a key that is none of the six), or null when the number is outside 1 to 55.
    /// </summary>
    public static string? name(string? language_key, int num)
    {
        if (num < 1 || num > monster_count) return null;
        int column = language_column(language_key);
        return names[num - 1][column < 0 ? english_column : column];
    }

    /// <summary>
    /// The name as the labels show it: the number, ". " and the name ("27. Dark Rich"),
    /// or null when the number is outside 1 to 55.
    /// </summary>
    public static string? numbered_name(string? language_key, int num)
    {
        string? text = name(language_key, num);
        return text is null ? null : num.ToString(System.Globalization.CultureInfo.InvariantCulture) + monster_text_table.name_separator + text;
    }

    /// <summary>
    /// Every character the monster names of a language can show, the numbers in front of
    /// them included: distinct code points in ascending order.
    /// </summary>
    public static IReadOnlyList<int> all_codepoints(string? language_key)
    {
        var set = new SortedSet<int>();
        add_codepoints(set, language_key);
        return [.. set];
    }

    internal static void add_codepoints(SortedSet<int> set, string? language_key)
    {
        for (int num = 1; num <= monster_count; num++) monster_text_table.add_text(set, name(language_key, num)!);
        monster_text_table.add_text(set, "0123456789");
        monster_text_table.add_text(set, monster_text_table.name_separator);
    }
}
