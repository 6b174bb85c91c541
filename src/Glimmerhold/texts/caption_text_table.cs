/*
 * Turns an English caption into another language by way of fixed tables that are filled once, when
 * the type is initialised, and only read afterwards. A lookup in translate first picks the column
 * for the language, then tries the whole text in the by_english index, and only then compares it
 * with each numbered form through numbered_match, which pulls the numbers out so that they can be
 * put into the translated form. The has method is the same lookup with the result reduced to yes
 * or no, and caption_label.attach_all uses it to decide which labels get a keeper. The
 * all_codepoints method walks the same tables for the characters they need.
 */
namespace Glimmerhold.Texts;

/// <summary>
/// The window's own captions beyond the fixed screen texts (the options screen, the buttons of
/// the main screen, the class-up panel, the boards, the cloud and save messages) in the six
/// languages. A caption is looked up by its English text, so the scene can be laid out in
/// English and every label showing one of these is put into the player's language.
/// Columns: Korean, English, Japanese, Chinese (simplified), Chinese (traditional), Russian.
/// </summary>
public static class caption_text_table
{
    /// <summary>
    /// Each row needs all six cells in the column order given above, because lookups index a row
    /// directly with the language's number and a shorter row would throw. Cell 1 is the key, so
    /// changing an English text here also means changing it wherever a label or a call uses it. The
    /// other cells may repeat: the Korean and Japanese words for OPT and Options are the same,
    /// while the Russian ones differ, which is why the two are separate rows.
    /// </summary>
    static readonly string[][] rows =
    [
        // the main screen's buttons
        ["옵션",        "OPT",          "設定",        "设置",        "設定",        "МЕНЮ"],
        ["종료",        "EXIT",         "終了",        "退出",        "退出",        "ВЫХОД"],
        ["도감",        "BOOK",         "図鑑",        "图鉴",        "圖鑑",        "КНИГА"],
        ["자동",        "AUTO",         "自動",        "自动",        "自動",        "АВТО"],
        ["보스",        "BOSS",         "ボス",        "首领",        "首領",        "БОСС"],
        ["합계",        "Total",        "合計",        "合计",        "合計",        "Всего"],
        ["출석",        "DAY",          "デイリー",    "每日",        "每日",        "ДЕНЬ"],
        ["포기",        "Give up",      "ギブアップ",  "放弃",        "放棄",        "Сдаться"],
        ["소환을 진행할까요?", "Do you want to proceed with summoning?", "召喚を進めますか？", "要继续召唤吗？", "要繼續召喚嗎？", "Продолжить призыв?"],
        ["판매",        "Sell",         "売却",        "出售",        "出售",        "Продать"],
        ["받기",        "Take",         "受け取る",    "领取",        "領取",        "Взять"],
        // the options screen
        ["옵션",        "Options",      "設定",        "设置",        "設定",        "Настройки"],
        ["배경음",      "Music",        "BGM",         "音乐",        "音樂",        "Музыка"],
        ["효과음",      "Effects",      "効果音",      "音效",        "音效",        "Эффекты"],
        ["계정",        "Account",      "アカウント",  "账号",        "帳號",        "Аккаунт"],
        ["켜기",        "ON",           "オン",        "开",          "開",          "ВКЛ"],
        ["끄기",        "OFF",          "オフ",        "关",          "關",          "ВЫКЛ"],
        ["로그인",      "SIGN IN",      "ログイン",    "登录",        "登入",        "ВОЙТИ"],
        ["로그아웃",    "SIGN OUT",     "ログアウト",  "退出登录",    "登出",        "ВЫЙТИ"],
        ["로그인됨",    "signed in",    "ログイン中",  "已登录",      "已登入",      "вход выполнен"],
        ["로그아웃됨",  "signed out",   "ログアウト中", "未登录",     "未登入",      "вход не выполнен"],
        ["언어",        "Language",     "言語",        "语言",        "語言",        "Язык"],
        ["클라우드",    "Cloud",        "クラウド",    "云端",        "雲端",        "Облако"],
        ["저장",        "SAVE",         "セーブ",      "保存",        "儲存",        "СОХРАНИТЬ"],
        ["불러오기",    "LOAD",         "ロード",      "读取",        "讀取",        "ЗАГРУЗИТЬ"],
        ["저장 목록",   "SAVED GAMES",  "セーブ一覧",  "存档列表",    "存檔列表",    "СОХРАНЕНИЯ"],
        ["랭킹",        "RANKING",      "ランキング",  "排行榜",      "排行榜",      "РЕЙТИНГ"],
        ["업적",        "ACHIEVEMENTS", "実績",        "成就",        "成就",        "ДОСТИЖЕНИЯ"],
        ["공유",        "SHARE",        "シェア",      "分享",        "分享",        "ПОДЕЛИТЬСЯ"],
        ["데이터 초기화", "Reset data", "データ初期化", "重置数据",   "重置資料",    "Сбросить данные"],
        ["닫기",        "Close",        "閉じる",      "关闭",        "關閉",        "Закрыть"],
        ["확인",        "OK",           "OK",          "确定",        "確定",        "ОК"],
        ["삭제",        "DEL",          "削除",        "删除",        "刪除",        "УДАЛ."],
        ["예",          "Yes",          "はい",        "是",          "是",          "Да"],
        ["아니요",      "No",           "いいえ",      "否",          "否",          "Нет"],
        ["전직",        "CLASS UP",     "クラスアップ", "升阶",       "升階",        "ПОВЫШЕНИЕ"],
        ["이 기기의 모든 진행 상황을 삭제할까요?", "Delete all progress on this device?", "この端末の進行状況をすべて削除しますか？", "要删除此设备上的全部进度吗？", "要刪除此裝置上的全部進度嗎？", "Удалить весь прогресс на этом устройстве?"],
        // the cloud
        ["클라우드에 데이터를 저장할까요?", "Save data to the cloud?", "クラウドにデータを保存しますか？", "要将数据保存到云端吗？", "要將資料儲存到雲端嗎？", "Сохранить данные в облако?"],
        ["클라우드에서 데이터를 불러올까요?", "Load data from the cloud?", "クラウドからデータを読み込みますか？", "要从云端读取数据吗？", "要從雲端讀取資料嗎？", "Загрузить данные из облака?"],
        ["데이터 저장 완료", "Data Save complete", "データ保存完了", "数据保存完成", "資料儲存完成", "Данные сохранены"],
        ["데이터 저장", "Data Save",    "データ保存",  "数据保存",    "資料儲存",    "Сохранение"],
        ["데이터 불러오기", "Data Load", "データ読み込み", "数据读取", "資料讀取",    "Загрузка"],
        ["데이터 저장 실패", "Data Save failed", "データ保存失敗", "数据保存失败", "資料儲存失敗", "Не удалось сохранить"],
        ["데이터 불러오기 실패", "Data Load failed", "データ読み込み失敗", "数据读取失败", "資料讀取失敗", "Не удалось загрузить"],
        ["로그인되어 있지 않습니다", "Not signed in", "ログインしていません", "未登录", "未登入", "Вход не выполнен"],
        ["진행 상황을 클라우드용으로 준비하지 못했습니다", "The progress could not be packed for the cloud", "進行状況をクラウド用にまとめられませんでした", "无法打包进度以上传云端", "無法打包進度以上傳雲端", "Не удалось подготовить прогресс для облака"],
        ["저장 데이터를 기록하지 못했습니다", "The saved games could not be written", "セーブデータを書き込めませんでした", "无法写入存档", "無法寫入存檔", "Не удалось записать сохранения"],
        ["저장 데이터가 데이터를 거부했습니다", "The saved game refused the data", "セーブデータがデータを受け付けませんでした", "存档拒绝了数据", "存檔拒絕了資料", "Сохранение не приняло данные"],
        ["저장 데이터를 열지 못했습니다", "The saved game could not be opened", "セーブデータを開けませんでした", "无法打开存档", "無法開啟存檔", "Не удалось открыть сохранение"],
        ["저장 데이터를 읽지 못했습니다", "The saved game could not be read", "セーブデータを読み込めませんでした", "无法读取存档", "無法讀取存檔", "Не удалось прочитать сохранение"],
        ["클라우드 데이터가 아직 없습니다", "There is no cloud data yet", "クラウドデータはまだありません", "云端还没有数据", "雲端還沒有資料", "В облаке пока нет данных"],
        ["클라우드 데이터를 읽지 못했습니다", "The cloud data could not be read", "クラウドデータを読み込めませんでした", "无法读取云端数据", "無法讀取雲端資料", "Не удалось прочитать данные из облака"],
        ["저장 데이터의 응답이 없습니다", "No answer from the saved games", "セーブデータから応答がありません", "存档没有响应", "存檔沒有回應", "Сохранения не отвечают"],
        ["저장된 게임", "Saved game",   "セーブデータ", "存档",       "存檔",        "Сохранения"],
        ["저장된 게임이 없습니다", "No saved game yet", "セーブデータはまだありません", "还没有存档", "還沒有存檔", "Сохранений пока нет"],
        ["최고 스테이지", "Best stage", "最高ステージ", "最高关卡",   "最高關卡",    "Лучший этап"],
        ["아직 점수가 없습니다", "No score yet", "スコアはまだありません", "还没有分数", "還沒有分數", "Очков пока нет"],
        ["공유할 클립보드가 없습니다:", "No clipboard to share to here:", "共有できるクリップボードがありません：", "这里没有可用于分享的剪贴板：", "這裡沒有可用於分享的剪貼簿：", "Здесь нет буфера обмена:"],
        ["클립보드에 복사했습니다:", "Copied to the clipboard:", "クリップボードにコピーしました：", "已复制到剪贴板：", "已複製到剪貼簿：", "Скопировано в буфер обмена:"],
        // the device's own save
        ["진행 상황을 저장할 수 없습니다 (디스크가 가득 찼거나 쓸 수 없음). 다시 시도합니다…", "Progress cannot be saved (the disk is full or cannot be written). Trying again…", "進行状況を保存できません（ディスクがいっぱいか書き込めません）。再試行します…", "无法保存进度（磁盘已满或无法写入）。正在重试…", "無法儲存進度（磁碟已滿或無法寫入）。正在重試…", "Не удаётся сохранить прогресс (диск заполнен или недоступен). Повторяем…"],
        // the achievements board
        ["업적",        "Achievements", "実績",        "成就",        "成就",        "Достижения"],
        ["잠김",        "Locked",       "未解除",      "未解锁",      "未解鎖",      "Закрыто"],
        ["달성",        "Unlocked",     "解除",        "已解锁",      "已解鎖",      "Открыто"],
        ["업적을 보려면 게임 서비스에 로그인하세요.", "Sign in to the game services to see your achievements.", "実績を見るにはゲームサービスにログインしてください。", "登录游戏服务以查看成就。", "登入遊戲服務以查看成就。", "Войдите в игровые сервисы, чтобы увидеть достижения."],
        ["다섯 번째 슬롯", "Fifth slot", "5番目のスロット", "第五槽位", "第五欄位",   "Пятый слот"],
        ["여섯 번째 슬롯", "Sixth slot", "6番目のスロット", "第六槽位", "第六欄位",   "Шестой слот"],
        ["일곱 번째 슬롯", "Seventh slot", "7番目のスロット", "第七槽位", "第七欄位", "Седьмой слот"],
        ["여덟 번째 슬롯", "Eighth slot", "8番目のスロット", "第八槽位", "第八欄位",  "Восьмой слот"],
        ["유물 사냥꾼", "Artifact hunter", "アーティファクトハンター", "神器猎人", "神器獵人", "Охотник за артефактами"],
        ["유물 뽑기",   "Roll an artifact", "アーティファクトを引く", "抽取神器", "抽取神器", "Получите артефакт"],
        ["아레나 승리", "Arena victory", "アリーナ勝利", "竞技场胜利", "競技場勝利",   "Победа на арене"],
        ["아레나 대전에서 승리", "Win an arena match", "アリーナの対戦に勝利", "赢得一场竞技场对战", "贏得一場競技場對戰", "Победите в матче на арене"],
        ["정복자",      "Conqueror",    "征服者",      "征服者",      "征服者",      "Завоеватель"],
        ["침략 전투에서 승리", "Win an invasion battle", "侵略の戦いに勝利", "赢得一场侵略战斗", "贏得一場侵略戰鬥", "Победите во вторжении"],
    ];

    /// <summary>Captions with a number in them: the English form with {0}, and the form in each language.</summary>
    static readonly string[][] numbered =
    [
        ["소환사 레벨 {0}", "Player level {0}", "プレイヤーレベル{0}", "玩家等级{0}", "玩家等級{0}", "Уровень игрока {0}"],
        ["소환사 레벨 {0} 달성", "Reach player level {0}", "プレイヤーレベル{0}に到達", "玩家等级达到{0}", "玩家等級達到{0}", "Достигните {0} уровня игрока"],
        ["{0}번 슬롯의 몬스터로 전투", "Fight with a monster in slot {0}", "スロット{0}のモンスターで戦う", "用{0}号槽位的怪物战斗", "用{0}號欄位的怪物戰鬥", "Сразитесь монстром в слоте {0}"],
        ["몬스터 {0}", "Monster {0}", "モンスター{0}", "怪物{0}", "怪物{0}", "Монстр {0}"],
        ["몬스터 {0} 해금", "Unlock monster {0}", "モンスター{0}を解放", "解锁怪物{0}", "解鎖怪物{0}", "Откройте монстра {0}"],
        ["달성 {0}", "Unlocked {0}", "解除 {0}", "已解锁 {0}", "已解鎖 {0}", "Открыто {0}"],
        ["{1}개 중 {0}개 달성", "{0} of {1} unlocked", "{1}個中{0}個解除", "已解锁{0}/{1}", "已解鎖{0}/{1}", "Открыто {0} из {1}"],
        ["{0}일차", "DAY {0}", "{0}日目", "第{0}天", "第{0}天", "ДЕНЬ {0}"],
    ];

    /// <summary>The name of each language in itself, the same on every screen.</summary>
    public static readonly IReadOnlyDictionary<string, string> language_names = new Dictionary<string, string>
    {
        [screen_text_table.ENGLISH] = "English",
        [screen_text_table.KOREA] = "한국어",
        [screen_text_table.JAPAN] = "日本語",
        [screen_text_table.RUSIA] = "Русский",
        [screen_text_table.CHINA] = "简体中文",
        [screen_text_table.TAIWAN] = "繁體中文",
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one has to stay below
    /// rows; above it, make_index would be given null and the type would fail to initialise. The
    /// numbered forms are left out, since their text changes with the number and cannot be found by
    /// an exact key.
    /// </summary>
    static readonly Dictionary<string, string[]> by_english = make_index(rows);

    /// <summary>
    /// Keys each row by its English cell and stores the row itself, so a hit gives every language
    /// at once.
    /// </summary>
    static Dictionary<string, string[]> make_index(string[][] table)
    {
        // Letter case must count. ACHIEVEMENTS and Achievements are two rows with different
        // Russian texts, and a comparer that ignored case would drop the second of them.
        var d = new Dictionary<string, string[]>(StringComparer.Ordinal);
        // a caption may appear twice (a title and its button); the first row speaks for both
        foreach (var row in table) d.TryAdd(row[1], row);
        return d;
    }

    /// <summary>
    /// Reads <paramref name="text"/> as the English form <paramref name="template"/> with numbers
    /// in its {0} and {1}: a number starts with a digit and goes on with digits and . , : -
    /// (as "1,250" or "3-2"), each as long as the rest of the text still fits.
    /// </summary>
    internal static bool numbered_match(string template, string text, out string a, out string b)
    {
        // Both results are empty unless the whole text matches, so a caller can read them after a
        // failure too. A form without {1} leaves b empty even on success.
        a = b = "";
        // A local function may not use the out parameters of the method around it, so the matches
        // are collected here and copied over at the end.
        string found_a = "", found_b = "";
        bool ok = match_from(0, 0);
        if (ok) (a, b) = (found_a, found_b);
        return ok;

        // Matches the template from position t against the text from position i, both to their
        // ends. Literal characters are compared in the loop; a placeholder tries a length for its
        // number and calls the function again for the rest. For "{0} of {1} unlocked" and "3 of 10
        // unlocked", the first number ends at 1, the literal " of " leads to 5, the second number
        // ends at 7 and the last word reaches the end at 16, giving a = "3" and b = "10".
        bool match_from(int t, int i)
        {
            while (t < template.Length)
            {
                // Only {0} and {1} are placeholders. Any other brace falls through to the literal
                // comparison below and has to stand in the text itself.
                if (t + 2 < template.Length && template[t] == '{' && template[t + 2] == '}' && template[t + 1] is '0' or '1')
                {
                    // Without a leading digit there is no number, so "Monster x" is not taken for
                    // "Monster {0}".
                    if (i >= text.Length || !char.IsAsciiDigit(text[i])) return false;
                    int end = i + 1;
                    while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] is '.' or ',' or ':' or '-')) end++;
                    // The longest run is tried first and then cut back from its end, down to one
                    // character, because the run may have swallowed punctuation that belongs to
                    // the template. With "{0}, {1}" and "1, 2" the run is "1,", the template's
                    // comma then finds a space, and the second try with "1" succeeds.
                    for (; end > i; end--)
                        if (match_from(t + 3, end))
                        {
                            // Written only once the rest has matched, so lengths that were tried
                            // and dropped leave nothing behind.
                            if (template[t + 1] == '0') found_a = text[i..end];
                            else found_b = text[i..end];
                            return true;
                        }
                    // The recursive calls have already covered everything after this placeholder,
                    // so the loop must not go on from here.
                    return false;
                }
                if (i >= text.Length || text[i] != template[t]) return false;
                t++;
                i++;
            }
            // The template is used up, and text left over means no match: "Monster 12 x" is not
            // "Monster 12".
            return i == text.Length;
        }
    }

    /// <summary>True when <paramref name="english"/> is one of the captions (with a number, in the numbered forms).</summary>
    public static bool has(string english) => translate(english, screen_text_table.ENGLISH) is not null;

    /// <summary>
    /// A caption in a language, from its English text; null when the text is no caption of the
    /// table. A language key that is none of the six reads English.
    /// </summary>
    public static string? translate(string english, string? language_key)
    {
        // This number is used directly as the cell index, so the order behind language_index and
        // the column order of both tables must change together.
        int column = screen_text_table.language_index(language_key);
        if (column < 0) column = 1;
        // The exact text goes first: it costs one lookup, and fixed captions never reach the scan
        // below.
        if (by_english.TryGetValue(english, out var row)) return row[column];
        // The first form that fits wins. The English cell is the pattern and the wanted language's
        // cell is the output, which may put the numbers in another order: "3 of 10 unlocked"
        // becomes "10개 중 3개 달성" in Korean. A captured number holds only digits and . , : - so the
        // second Replace cannot hit anything the first one put in.
        foreach (var forms in numbered)
            if (numbered_match(forms[1], english, out var a, out var b)) return forms[column].Replace("{0}", a).Replace("{1}", b);
        // Empty text ends here as well, since no key is empty and each form needs at least one
        // character.
        return null;
    }

    /// <summary>Every character the captions use in a language, with the six language names (shown in every language).</summary>
    public static IEnumerable<int> all_codepoints(string language_key)
    {
        // The same fallback to English as in translate, so the characters listed belong to the
        // texts that would be shown. As an iterator, the method runs none of this until its result
        // is enumerated.
        int column = screen_text_table.language_index(language_key);
        if (column < 0) column = 1;
        // Numbered forms are read as written, so their braces and placeholder digits come out too,
        // while the digits of a number filled in later are not added. Characters repeat as often
        // as they occur. Going by runes keeps a character stored as a surrogate pair in one code
        // point.
        foreach (var row in rows.Concat(numbered))
            foreach (var rune in row[column].EnumerateRunes()) yield return rune.Value;
        foreach (var name in language_names.Values)
            foreach (var rune in name.EnumerateRunes()) yield return rune.Value;
    }
}
