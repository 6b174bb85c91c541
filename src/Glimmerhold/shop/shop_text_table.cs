using System.Text;
using Glimmerhold.Texts;

namespace Glimmerhold.Shop;

/// <summary>
/// The shop's own words in the six languages, beside the fixed screen texts it shares with the
/// rest of the game: buttons, the owned and taken marks, the countdown caption, and the notices
/// of the desktop's stand-ins for the store and the adverts.
/// </summary>
public static class shop_text_table
{
    // KOREA, ENGLISH, JAPAN, CHINA, TAIWAN, RUSIA
    static readonly Dictionary<string, string[]> rows = new(StringComparer.Ordinal)
    {
        ["shop_title"]          = ["상점", "Shop", "ショップ", "商店", "商店", "Магазин"],
        ["buy"]                 = ["구매", "Buy", "購入", "购买", "購買", "Купить"],
        ["cancel"]              = ["취소", "Cancel", "キャンセル", "取消", "取消", "Отмена"],
        ["close"]               = ["닫기", "Close", "閉じる", "关闭", "關閉", "Закрыть"],
        ["owned"]               = ["보유 중", "Owned", "所持済み", "已拥有", "已擁有", "Куплено"],
        ["taken"]               = ["구매 완료", "Taken", "購入済み", "已购买", "已購買", "Получено"],
        ["watch_ad"]            = ["광고 보기", "Watch ad", "広告を見る", "看广告", "看廣告", "Смотреть рекламу"],
        ["wait"]                = ["다음까지", "Next in", "次まで", "下次还需", "下次還需", "Ещё через"],
        ["free_standin"]        = ["무료 (대체)", "Free (stand-in)", "無料（代替）", "免费（替代）", "免費（替代）", "Бесплатно (замена)"],
        ["store_title"]         = ["스토어 (로컬 대체)", "Store (local stand-in)", "ストア（ローカル代替）", "商店（本地替代）", "商店（本機替代）", "Магазин (локальная замена)"],
        ["store_info"]          = ["이 컴퓨터에는 스토어가 없습니다.\n결제 없이 바로 지급됩니다.",
                                   "There is no store on this computer.\nNothing is charged: it is granted at once.",
                                   "このコンピューターにはストアがありません。\n支払いなしですぐに付与されます。",
                                   "此电脑上没有商店。\n不收取任何费用，立即发放。",
                                   "此電腦上沒有商店。\n不收取任何費用，立即發放。",
                                   "На этом компьютере нет магазина.\nОплата не взимается, товар выдаётся сразу."],
        ["store_take"]          = ["받기", "Take it", "受け取る", "领取", "領取", "Получить"],
        ["video_caption"]       = ["광고 (로컬 대체)", "Advert (local stand-in)", "広告（ローカル代替）", "广告（本地替代）", "廣告（本機替代）", "Реклама (локальная замена)"],
        ["video_skip"]          = ["건너뛰기", "Skip", "スキップ", "跳过", "跳過", "Пропустить"],
        ["ad_tag"]              = ["광고", "AD", "広告", "广告", "廣告", "РЕКЛАМА"],
        ["banner_caption"]      = ["배너 광고 (로컬 대체)", "Banner advert (local stand-in)", "バナー広告（ローカル代替）", "横幅广告（本地替代）", "橫幅廣告（本機替代）", "Баннерная реклама (локальная замена)"],
    };

    /// <summary>The text of <paramref name="key"/> in a language; English for a key that is none of the six.</summary>
    public static string text(string key, string? language)
    {
        var row = rows[key];
        int i = screen_text_table.language_index(language);
        return row[i < 0 ? 1 : i];
    }

    /// <summary>The text of <paramref name="key"/> in the language on screen now.</summary>
    public static string now(string key) => text(key, text_script.language_string);

    public static IEnumerable<string> keys => rows.Keys;

    /// <summary>Every character these texts use in a language (and the English they fall back to).</summary>
    public static IReadOnlyList<int> all_codepoints(string? language)
    {
        var set = new SortedSet<int>();
        foreach (var key in rows.Keys)
        {
            foreach (var r in text(key, language).EnumerateRunes()) set.Add(r.Value);
            foreach (var r in text(key, null).EnumerateRunes()) set.Add(r.Value);
        }
        set.RemoveWhere(c => Rune.IsControl(new Rune(c)));
        return [.. set];
    }
}
