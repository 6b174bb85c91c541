using System.Text;
using Glimmerhold.Texts;

namespace Glimmerhold.Skills;

/// <summary>
/// The skill screen's texts in the six languages: the skill names, the effect lines with the
/// places of their values, the cool-down and passive labels, and the screen's own captions.
/// Columns in KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA order.
/// </summary>
/// <remarks>
/// An effect line marks its values with {V} (damage or duration), {U} (skill 6's percent),
/// {T} (skill 6's duration), {S} (skill 7's freeze) and {P} (the passive percent); the builder
/// puts each value's text in its place and adds nothing else.
/// </remarks>
public static class skill_text_table
{
    const string g = "<color='#5DEC67'>", e = "</color>";

    /// <summary>Skill names, skills 1 to 10 (row 0 unused).</summary>
    public static readonly string[][] names =
    [
        [],
        ["라이트닝",       "Lightning Bolt",         "ライトニング",       "闪电",       "闪电",       "Удар молнии"],
        ["파이어스톰",     "Fire Storm",             "ファイアーストーム", "烈焰风暴",   "烈焰風暴",   "Oгонь штормовой"],
        ["분노의 함성",    "Shout of anger",         "怒りの叫び声",       "愤怒的呼喊", "愤怒的呼喊", "Крик гнева"],
        ["골드 스틸",      "Steal Gold",             "スチールゴールド",   "淘金",       "淘金",       "Кража золота"],
        ["윈드 러시",      "Wind Rush",              "ウィンドラッシュ",   "风之疾走",   "风之疾走",   "Ветер порыв"],
        ["초월의 힘",      "Power of transcendence", "超越の力",           "超越的力量", "超越的力量", "Трансценденција"],
        ["프리즈",         "Freeze",                 "フリーズ",           "冻结",       "凍結",       "замерзать"],
        ["포이즌",         "Poison",                 "ポイズン",           "毒",         "毒",         "отрава"],
        ["전장의 아우라",  "Aura of battlefield",    "戦場のオーラ",       "战场的灵气", "戰場的靈氣", "Аура поля битвы"],
        ["집중 공격",      "Concentrated attack",    "集中攻撃",           "集中攻击",   "集中攻擊",   "Концентрированная"],
    ];

    /// <summary>Effect lines, skills 1 to 10 (row 0 unused).</summary>
    public static readonly string[][] effects =
    [
        [],
        [
            "즉시 " + g + "{V}" + e + "의 번개 피해를 줍니다.",
            "Immediately " + g + "{V}" + e + " Lightning damage.",
            "即座に" + g + "{V}" + e + "の雷ダメージを与えます.",
            "立即造成" + g + "{V}" + e + "点闪电伤害.",
            "立即造成" + g + "{V}" + e + "點閃電傷害.",
            "Мгновенно " + g + "{V}" + e + " урона от молнии.",
        ],
        [
            "즉시 " + g + "{V}" + e + "의 화염 피해를 줍니다.",
            "Immediately " + g + "{V}" + e + " Fire damage",
            "即座に" + g + "{V}" + e + "の炎ダメージを与えます.",
            "立即造成" + g + "{V}" + e + "点火焰伤害.",
            "立即造成" + g + "{V}" + e + "點火焰傷害.",
            "Мгновенно " + g + "{V}" + e + " урона от огня.",
        ],
        [
            g + "{V}초" + e + " 동안\n치명타 확률이 크게 증가합니다.",
            "Critical attack rate increases\nsignificantly for " + g + "{V} seconds." + e,
            g + "{V}秒" + e + "間\nクリティカル確率が大幅に増加します.",
            "增加" + g + "{V}秒" + e + "致命一击的几率.",
            "增加" + g + "{V}秒" + e + "致命一擊的機率.",
            "Шанс крит. атаки сильно\nрастёт на " + g + "{V} секунд" + e,
        ],
        [
            g + "{V}초" + e + " 동안 몬스터가 공격할 때마다\n3배의 골드를 떨어뜨립니다.",
            "Each time a monster attacks,\ndrop 3x gold for " + g + "{V} seconds." + e,
            g + "{V}秒" + e + "間、モンスターが攻撃するたびに\n3倍のゴールドを落とします.",
            g + "{V}秒" + e + "内,怪物每次攻击\n掉落3倍金币.",
            g + "{V}秒" + e + "內,怪物每次攻擊\n掉落3倍金幣.",
            "Каждая атака монстра даёт\n3x золота " + g + "{V} секунд" + e,
        ],
        [
            g + "{V}초" + e + " 동안\n공격 속도가 크게 증가합니다.",
            "Attack speed increases\nsignificantly for " + g + "{V} seconds." + e,
            g + "{V}秒" + e + "間\n攻撃速度が大幅に増加します.",
            "攻击速度显着提高" + g + "{V}秒" + e,
            "攻击速度显着提高" + g + "{V}秒" + e,
            "Скорость атаки сильно\nрастёт на " + g + "{V} секунд" + e,
        ],
        [
            "몬스터 공격력이 " + g + "{T}초" + e + " 동안 " + g + "+{U}%" + e + " 증가합니다.",
            "Monster damage increased\nby " + g + "+{U}%" + e + " for " + g + "{T} seconds." + e,
            "モンスターの攻撃力が\n" + g + "{T}秒" + e + "間" + g + "+{U}%" + e + "増加します.",
            "怪物伤害提高" + g + "+{U}%" + e + ",持续" + g + "{T}秒" + e,
            "怪物傷害提高" + g + "+{U}%" + e + ",持續" + g + "{T}秒" + e,
            "Урон монстров увеличен\nна " + g + "+{U}%" + e + " на " + g + "{T} секунд" + e,
        ],
        [
            "사용 즉시 " + g + "{V}" + e + "의 얼음 공격을 하고\n" + g + "{S}초" + e + " 동안 보스 타임을 멈춤니다.",
            "Immediately " + g + "{V}" + e + " Ice damage,\nStop boss time for " + g + "{S} seconds." + e,
            "即座に" + g + "{V}" + e + "の氷ダメージを与え,\n" + g + "{S}秒" + e + "間ボスタイムを止めます.",
            "立即造成" + g + "{V}" + e + "点冰冻伤害,\n首领时间停止" + g + "{S}秒" + e,
            "立即造成" + g + "{V}" + e + "點冰凍傷害,\n首領時間停止" + g + "{S}秒" + e,
            "Мгновенно " + g + "{V}" + e + " урона льдом,\nвремя босса стоит " + g + "{S} секунд" + e,
        ],
        [
            "5초 동안 매초 " + g + "{V}" + e + "의\n독 피해를 줍니다.",
            "Attacks " + g + "{V}" + e + " poison damage\nevery second for 5 sec.",
            "5秒間、毎秒" + g + "{V}" + e + "の\n毒ダメージを与えます.",
            "5秒内每秒造成" + g + "{V}" + e + "点\n毒素伤害.",
            "5秒內每秒造成" + g + "{V}" + e + "點\n毒素傷害.",
            "Наносит " + g + "{V}" + e + " урона ядом\nкаждую секунду 5 сек.",
        ],
        [
            "모든 몬스터의 공격력이\n" + g + "+{P}%" + e + " 증가합니다.",
            "All monsters increase attack power\nby " + g + "+{P}%" + e,
            "すべてのモンスターの攻撃力が\n" + g + "+{P}%" + e + "増加します.",
            "所有怪物的攻击力\n提高" + g + "+{P}%" + e,
            "所有怪物的攻擊力\n提高" + g + "+{P}%" + e,
            "Сила атаки всех монстров\nвыше на " + g + "+{P}%" + e,
        ],
        [
            "모든 몬스터 " + g + "+{P}%" + e + "\n치명타 데미지 증가.",
            "All monsters " + g + "+{P}%" + e + "\n Increased Critical Damage.",
            "すべてのモンスター" + g + "+{P}%" + e + "\nクリティカル攻撃力増加.",
            "所有怪物" + g + "+{P}%" + e + "\n暴击伤害提高.",
            "所有怪物" + g + "+{P}%" + e + "\n暴擊傷害提高.",
            "Все монстры " + g + "+{P}%" + e + "\nк критическому урону.",
        ],
    ];

    /// <summary>The cool-down label, its unit and the passive label of skills 9 and 10.</summary>
    public static readonly (string cool, string unit, string passive)[] cool_down =
    [
        ("재사용 대기 : ",    "초",     "지속 스킬"),
        ("Cooldown : ",       "sec",    "Sustained skill"),
        ("クールタイム : ",   "秒",     "持続スキル"),
        ("很酷的时间 : ",     "秒",     "持续的技能"),
        ("很酷的時間 : ",     "秒",     "持續的技能"),
        ("Время ожидания : ", "секунд", "Устойчивый навык"),
    ];

    /// <summary>The skill screen's own captions: title, the three tabs, buy, upgrade and equip.</summary>
    public static readonly (string title, string stage, string invasion, string arena, string buy, string upgrade, string equip)[] captions =
    [
        ("스킬",   "스테이지", "침략",      "아레나", "구매",   "강화",     "장착"),
        ("Skill",  "Stage",    "Invasion",  "Arena",  "Buy",    "Upgrade",  "Equip"),
        ("スキル", "ステージ", "侵略",      "アリーナ", "購入", "強化",     "装備"),
        ("技能",   "关卡",     "侵略",      "竞技场", "购买",   "升级",     "装备"),
        ("技能",   "關卡",     "侵略",      "競技場", "購買",   "升級",     "裝備"),
        ("Навыки", "Этап",     "Вторжение", "Арена",  "Купить", "Улучшить", "Выбрать"),
    ];

    /// <summary>The column of a language key; English for a key that is none of the six.</summary>
    public static int column(string? key)
    {
        int i = screen_text_table.language_index(key ?? "");
        return i < 0 ? screen_text_table.language_index(screen_text_table.ENGLISH) : i;
    }

    /// <summary>An effect line with its values put in; a value the line does not name is left out.</summary>
    public static string effect_line(int skill, string? key, string v = "", string u = "", string t = "", string s = "", string p = "") =>
        effects[skill][column(key)].Replace("{V}", v).Replace("{U}", u).Replace("{T}", t).Replace("{S}", s).Replace("{P}", p);

    /// <summary>Every character these texts may show in a language (the values are ASCII digits), for the font atlas.</summary>
    public static IEnumerable<int> all_codepoints(string? key)
    {
        int c = column(key);
        var sb = new StringBuilder();
        for (int n = 1; n <= skill_table.skill_count; n++) sb.Append(names[n][c]).Append(effects[n][c]);
        var (cool, unit, passive) = cool_down[c];
        sb.Append(cool).Append(unit).Append(passive);
        var cap = captions[c];
        sb.Append(cap.title).Append(cap.stage).Append(cap.invasion).Append(cap.arena).Append(cap.buy).Append(cap.upgrade).Append(cap.equip);
        foreach (var rune in sb.ToString().EnumerateRunes()) yield return rune.Value;
    }
}
