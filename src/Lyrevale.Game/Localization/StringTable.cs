/*
 * Holds the game's built-in texts in Japanese, English and Chinese and finds one by its key. The
 * language manager takes its own list from CreateList at construction and passes it back to the
 * three-argument Lookup, while the two-argument Lookup hands over Rows instead. Both routes end in
 * the same scan, so the matching rules and the fallback are the same for either. Adding to or
 * removing from a created list leaves Rows alone, though the copied rows still point to the same
 * text arrays. Placeholders stay in the result: DiaNum in English comes back as "{0} Diamonds".
 */
namespace Lyrevale.Game.Localization;

/// <summary>Every text the game shows, by key, in construction order.</summary>
public static class StringTable
{
    /// <summary>The rows in order. Placeholders ({0}, {1}) are filled by the caller.</summary>
    public static readonly IReadOnlyList<MultiLang> Rows = new MultiLang[]
    {
        new("Aggregating", "集計中", "Counting", "统计中"),
        new("Bad", "悪い", "Bad", "坏"),
        new("BestRecord", "最高売上達成！", "Best Record!", "最高销售额实现!"),
        new("BonusChance", "ボーナスチャンス！", "Bonus Chance!", "奖金机会!"),
        new("BonusGet", "ボーナスゲット", "Bonus Get", "布纳什克"),
        new("Close", "閉じる", "Close", "闭上"),
        new("Combo", "相性", "Combo", "匹配度"),
        new("ComboOfTopics", "テーマの相性", "Combo of topics", "主题的姻缘"),
        new("Compose", "作曲", "Compose", "作曲"),
        new("ComposePow", "作曲力", "Compose Power", ""),
        new("Composing", "作曲中", "Composing", "作曲中"),
        new("Congrats", "コンプリートおめでとう！", "Congratulations!", "恭喜你完成了!"),
        new("Diamond", "ダイヤ", "Diamond", "钻石"),
        new("DiamondShop", "ダイヤショップ", "Diamond Shop", "钻石铺"),
        new("DiaNum", "ダイヤ {0}個", "{0} Diamonds", "{0} 钻石"),
        new("DiaBonus", "{0}個ボーナス！", "{0} Bonus!", "{0} Bonus!"),
        new("DoCompose", "このテーマで作曲します", "Compose on these topics.", "这个主题在作曲。"),
        new("DoYouWantToMove", "{0}\nに引っ越しますか？ ", "Do you want to move to {0}?", "要搬家吗?"),
        new("DoYouWantToMoveNextRoom", "より広い部屋に\n引っ越しますか？ ", "Do you want to move\nto a larger room?", "你想移动到一个\n更大的房间吗？"),
        new("DoYouWantToPurchase", "{0}\nを購入しますか？ ", "Do you want to purchase\n{0}?", "你想购买{0}？"),
        new("Extend", "延長+5秒", "Extend +5sec", "延期 +5秒"),
        new("ExtraSales", "売上+15%", "+15% sales", "销售+15%"),
        new("Finished", "完成！", "Finished!", "完成!"),
        new("Free", "無料", "Free", "免费"),
        new("Friend", "幼馴染", "Friend", "青梅竹马"),
        new("Good", "良い", "Good", "好"),
        new("Great", "最高", "Great", "最高"),
        new("Get", "ゲットする", "Get", "获取"),
        new("GetDiamond", "ダイヤをゲット", "Get Diamond", "获取钻石"),
        new("Mai", "枚", "Sales", "张"),
        new("Money", "お金", "Money", "钱"),
        new("MoneyUnit", "円", "", ""),
        new("Move", "引っ越し", "Move", "搬家"),
        new("MoveComplete", "引っ越し済み", "Complete", "搬家后"),
        new("MovingCost", "引っ越し費用", "Moving cost", "搬家费用"),
        new("NameYourSong", "曲名を決めましょう", "Name your song", "曲名决定吧"),
        new("NewSongReleased", "新曲リリースしました！", "New song released!", "新曲发布了！"),
        new("No", "いいえ", "No", "否"),
        new("NoDiamond", "ダイヤが足りません", "Not enough diamond", "钻石不够"),
        new("NoMoney", "お金が足りません", "Not enough money", "钱不够"),
        new("Normal", "普通", "Normal", "普通"),
        new("NoSongData", "過去曲データはありません", "No song data.", "不过去歌曲数据"),
        new("NoThanks", "しない", "No thanks", "不做"),
        new("NotifComposeDone", "作曲が完成したよ！", "Composing is done!", "作曲完成了!"),
        new("NotifLetsRelease", "リリースしてお金を稼ごう", "Earn Money! Your song is ready to release.", "赚钱！你的歌是准备发布。"),
        new("NoVideoAd", "広告の在庫がありません", "No video ad loaded.", "没有广告的股票"),
        new("PleaseRate", "レビューをすれば、\nダイヤ20個プレゼント！", "If you love this app, please take a moment to rate.", "app中意数学题,滑稽剧,拜托!"),
        new("PlusSalesNum", "売上枚数 +{0}", "+{0} sales", "销售张数 +{0}"),
        new("Progress", "完成度", "Progress", "完成度"),
        new("PurchaseCost", "購入費用", "Purchase cost", "采购成本"),
        new("Purchased", "購入済み", "Purchased", "购买"),
        new("PurchaseDiamondAsk", "購入しますか？", "Do you want to purchase\ndiamonds?", "你想购买钻石？"),
        new("PurchaseDiamond", "ダイヤを購入", "Purchase\nDiamond", "购买钻石"),
        new("Rate", "レビューする", "Rate", "评论"),
        new("RateThisApp", "レビューでダイヤゲット！", "Rate this app!", "评论的切磋"),
        new("Redraw", "引き直し", "Redraw", "重绘"),
        new("Release", "リリース", "Release", "发行"),
        new("Room", "部屋", "Room", "房间"),
        new("Room00", "部屋名", "Room00", "房间名"),
        new("Sales", "売上", "", "销售"),
        new("SalesEndIn", "販売終了まで", "Sales end in", "直到停产"),
        new("SalesNum", "売上枚数", "Sales", "销售张数"),
        new("SalesXNum", "売上:{0}枚", "{0} Sales", "销售:{0}张"),
        new("SalesMoneyNum", "売上金額", "Earn", "销售金额"),
        new("Second", "秒", "Sec", "秒"),
        new("SelectOneTopic", "あと1つ", "Select 1 topic", "还有1个"),
        new("SelectTopic", "テーマを選択", "Select Topic", "选择主题"),
        new("SelectTwoTopics", "あと2つ", "Select 2 topics", "还有两个"),
        new("Settings", "設定", "Settings", "设定"),
        new("SettingsBGM", "BGM", "BGM", "BGM"),
        new("SettingsSound", "サウンド", "Sound", "Sound"),
        new("Shop", "ショップ", "Shop", "店"),
        new("Skip", "今すぐ完成", "Skip", "跳跃"),
        new("SongData", "曲データ", "Song Data", "曲子数据"),
        new("SongName", "曲名が決まりました", "Song name is decided", "歌曲名称决定"),
        new("StartCompose", "作曲開始", "Start Compose", "作曲开始"),
        new("Stop", "ストップ", "Stop", "停止"),
        new("ThankYouForPlaying", "最後までプレイして頂きありがとうございます！\n\n要望が多ければアップデートで部屋を追加する予定ですので、アプリを消さずにお待ち下さい！！", "Thank you for playing!\n\nWe are willing to add more rooms in next update if we get many feedbacks, please don't uninstall the app!", "玩到最后诚邀谢谢!要求越多更新预定房间,追加探听,所以应用稍等! !"),
        new("Topic", "テーマ", "Topic", "主题"),
        new("UnitPrice", "売上単価", "Unit price", "销售单价"),
        new("WaitForDiamond", "次のゲットまで", "Wait for", "等待"),
        new("WaitingIAP", "取得中", "Waiting", "等候"),
        new("WatchVideoAd", "動画を見る", "Watch video AD", "看视频"),
        new("WatchVideoGetOneHalf", "短い動画を見ると、売上単価が1.5倍になります！", "Watch video ad and get 1.5 times unit price!", "短视频看,销售单价1.5倍!"),
        new("WatchVideoGetDiamond", "短い動画を見て\nダイヤを{0}個ゲットしますか？", "Watch video ad and\nget {0} diamonds?", "短视频看，获得{0}钻石？"),
        new("WeWillUpdate", "要望が多ければアップデートで部屋を追加する予定ですので、アプリを消さずにお待ち下さい！！", "We are willing to add more rooms in next update if we get many feedbacks, please don't uninstall the app!", "要求越多更新预定房间,追加探听,所以应用稍等! !"),
        new("Yes", "はい", "Yes", "是"),
        new("You", "主人公", "You", "主人公"),
        new("YouMoved", "引っ越ししました！", "You moved!", "搬家完成!"),
        new("Tutorial00", "よし、準備完了！", "OK, I’m ready!", "好哒，准备完成！"),
        new("Tutorial01", "今日から、ミュージシャンを\n目指す生活がスタートだ！", "From today, my life that aims\nto become a musician starts!", "从今天开始，\n要努力成为一名音乐家！"),
        new("Tutorial02", "さっそく、作曲をはじめよう！", "Let’s start composing\nright away!", "让我们开始作曲吧！"),
        new("Tutorial03", "曲のテーマを2つ選ぼう。\n組み合わせが重要そうだぞ", "Let’s choose two song\nthemes. The combination\nseems important", "选择两个曲子的主题吧！选择合适的主题组合看起来非常重要呢！"),
        new("Tutorial04", "作曲開始！", "I’ve just started to\ncompose!", "作曲开始！"),
        new("Tutorial05", "完成するまで、少し待とう。", "Let’s wait for a\nwhile until it is completed.", "完成作曲需要等待一段时间。"),
        new("Tutorial06", "画面をタップして\n完成までの時間を早めよう", "Let’s tap the screen to\ncomplete it faster", "点击画面来加速完成作曲吧！"),
        new("Tutorial07", "やった！曲がリリースされた！", "I made it! The song\nhas been released!", "好啦！曲子已经发布啦！"),
        new("Tutorial08", "最後に、稼いだお金で\nアイテムを買おう", "Finally, let’s purchase \nnew item with the money\nI've earned", "最后，让我们购买新的\n内饰用我赚来的钱"),
        new("Tutorial09", "やった！アイテムが増えた！", "Yes! I got a new item!", "是!我有一个新的内饰！"),
        new("Tutorial10", "この調子で一流ミュージシャン\nを目指すぞ！", "I aim to become a\nfirst-class musician at\nthis rate!", "就这样一直努力成为一流的音乐家吧！"),
        new("Tutorial11", "目指せ売上100万枚！", "I’m aiming for the sales\nof one million copies!", "目标是卖出100万份歌曲！"),
        new("Share0", "ミュージシャンデビューしました。\n\n新曲「{0}」\n\n{1}がテーマの曲です。\n\n--------------------------\nアプリ「Lyrevale」\nみんなもやってみてね↓\n", "\n\n--------------------------\nApp \"Lyrevale\"\n", "\n\n--------------------------\n应用「Lyrevale」\n"),
        new("Share1", "\n\n--------------------------\nアプリ「Lyrevale」\n", "\n\n--------------------------\nApp \"Lyrevale\"\n", "\n\n--------------------------\n应用「Lyrevale」\n"),
    };

    /// <summary>A fresh copy of the table, for a manager that keeps its own list.</summary>
    public static List<MultiLang> CreateList() => new(Rows);

    /// <summary>The text of <paramref name="key"/> in <paramref name="lang"/> from the built-in table.</summary>
    public static string Lookup(string key, LangType lang) => Lookup(Rows, key, lang);

    /// <summary>
    /// The first row whose key equals <paramref name="key"/> exactly decides the text, returned as it is even
    /// when empty; a key that is not in the list is returned itself, so a misspelt label shows its key.
    /// </summary>
    public static string Lookup(IReadOnlyList<MultiLang> list, string key, LangType lang)
    {
        // The scan runs forward over the whole list, so the rows need no sorting, and they are not
        // strictly sorted (Great stands before Get), which rules out a binary search here. If a
        // key were entered twice, the later row could not be reached. Close, the sixth row, is
        // found at i = 5 after five failed comparisons; a key that is in no row costs a walk
        // through them all. An empty list skips the loop and goes straight to the fallback.
        for (var i = 0; i < list.Count; i++)
        {
            // Ordinal comparison looks only at the character values, so the same key finds the
            // same row whatever culture the device runs in. Case and spaces count: "close" does
            // not match "Close", falls through the loop and comes back as "close". A null key
            // equals none of the built-in keys, so it comes back as null. Keys used in scene code
            // must therefore be copied from the rows letter for letter.
            if (string.Equals(list[i].langID, key, StringComparison.Ordinal))
            {
                // getString uses the numeric value of the language as an index (ja 0, en 1, zh 2),
                // so the enum values and the order of the texts in MultiLang's constructor must
                // stay in step; a value outside 0 to 2 throws. No other language stands in for an
                // empty cell: MoneyUnit in English and ComposePow in Chinese return the empty
                // text. LangManager.Text keeps that result too, because its ?? replaces only null.
                return list[i].getString(lang);
            }
        }

        // Reached only after every row has failed to match, so an unknown key neither throws nor
        // gives an empty label: "OK" has no row and reads "OK" in all three languages. A result
        // equal to the key does not prove that the row is missing, since "Bad" in English is found
        // and its text is also "Bad". Code that must tell the two apart has to compare the keys of
        // the rows, not the returned text.
        return key;
    }
}
