namespace Lyrevale.Game.Shop;

/// <summary>
/// Everything that can be bought, in the order the player meets it (which is also the order of cost):
/// room 0's furniture, the move to room 1, room 1's furniture, and so on, then the four diamond items.
/// Prices from 2^24 up are held as the nearest float, and that float is what the game compares and shows.
/// </summary>
public static class ProductCatalog
{
    /// <summary>The products as constructed (index -1, not bought), in list order.</summary>
    public static readonly IReadOnlyList<ProductInfo> Products = new ProductInfo[]
    {
        // names ja, en, zh; descriptions ja, en, zh; type, room, slot, condition, compose power, sales, price
        new("かがみ", "Mirror", "镜子", "", "", "", ProductType.Interior, 0, 1, -1, 1, 30, 3_000f), // 0
        new("ギター", "Guitar", "吉他", "", "", "", ProductType.Interior, 0, 7, -1, 3, 90, 20_000f), // 1
        new("布団", "futon", "蒲团", "", "", "", ProductType.Interior, 0, 4, -1, 6, 180, 40_000f), // 2
        new("ジャケット", "Jacket", "夹克", "", "", "", ProductType.Interior, 0, 3, -1, 10, 300, 70_000f), // 3
        new("傘立て", "Umbrella stand", "伞架", "", "", "", ProductType.Interior, 0, 0, -1, 15, 450, 150_000f), // 4
        new("冷蔵庫", "refrigerator", "冰箱", "", "", "", ProductType.Interior, 0, 5, -1, 21, 630, 210_000f), // 5
        new("電子レンジ", "microwave", "微波", "", "", "", ProductType.Interior, 0, 6, 5, 27, 810, 270_000f), // 6
        new("キッチン", "kitchen", "厨房", "", "", "", ProductType.Interior, 0, 2, -1, 34, 1020, 340_000f), // 7
        new("鉄骨のアパート", "Steel frame apartment", "", "", "", "", ProductType.Room, 1, -1, -1, 0, 0, 470_000f), // 8
        new("ブックスタンド", "Bookstand", "书架", "", "", "", ProductType.Interior, 1, 8, -1, 50, 2000, 600_000f), // 9
        new("時計", "Clock", "时钟", "", "", "", ProductType.Interior, 1, 7, -1, 58, 2320, 690_000f), // 10
        new("キャビネット", "Cabinet", "内阁", "", "", "", ProductType.Interior, 1, 2, -1, 68, 2720, 1_360_000f), // 11
        new("帽子掛け", "Hat hanging", "帽子挂", "", "", "", ProductType.Interior, 1, 3, -1, 78, 3120, 1_560_000f), // 12
        new("観葉植物", "Foliage plant", "观叶植物", "", "", "", ProductType.Interior, 1, 6, -1, 88, 3520, 1_760_000f), // 13
        new("椅子", "Chair", "椅子", "", "", "", ProductType.Upgrade, 1, 9, -1, 99, 3960, 3_300_000f), // 14
        new("かがみ", "Mirror", "镜子", "", "", "", ProductType.Interior, 1, 4, -1, 111, 4440, 3_700_000f), // 15
        new("ギター", "Guitar", "吉他", "", "", "", ProductType.Interior, 1, 5, -1, 123, 4920, 4_100_000f), // 16
        new("デスク", "Desk", "台", "", "", "", ProductType.Upgrade, 1, 10, -1, 136, 5440, 6_800_000f), // 17
        new("窓", "Window", "窗口", "", "", "", ProductType.Interior, 1, 11, -1, 149, 5960, 7_450_000f), // 18
        new("テレビ", "TV", "电视", "", "", "", ProductType.Interior, 1, 1, -1, 162, 6480, 8_100_000f), // 19
        new("ベッド", "Bed", "床", "", "", "", ProductType.Interior, 1, 0, -1, 176, 7040, 8_800_000f), // 20
        new("鉄筋のアパート", "Rebar apartment", "", "", "", "", ProductType.Room, 2, -1, -1, 0, 0, 10_580_000f), // 21
        new("絵画", "Paintings", "绘画", "", "", "", ProductType.Interior, 2, 6, -1, 206, 10300, 12_360_000f), // 22
        new("ギター", "Guitar", "吉他", "", "", "", ProductType.Interior, 2, 14, -1, 222, 11100, 13_320_000f), // 23
        new("キャビネット", "cabinet", "内阁", "", "", "", ProductType.Interior, 2, 2, -1, 237, 11850, 14_220_000f), // 24
        new("ラグ", "Rug", "地毯", "", "", "", ProductType.Interior, 2, 11, -1, 254, 12700, 25_240_488f), // 25
        new("観葉植物", "Foliage plant", "观叶植物", "", "", "", ProductType.Interior, 2, 5, -1, 271, 13550, 26_930_812f), // 26
        new("椅子", "Chair", "椅子", "", "", "", ProductType.Upgrade, 2, 12, -1, 288, 14400, 28_620_136f), // 27
        new("デスク", "Desk", "台", "", "", "", ProductType.Upgrade, 2, 13, -1, 306, 15300, 43_440_760f), // 28
        new("石像", "Stone statue", "石像", "", "", "", ProductType.Interior, 2, 4, -1, 324, 16200, 45_990_040f), // 29
        new("テーブル", "table", "表", "", "", "", ProductType.Interior, 2, 3, -1, 343, 17150, 63_290_964f), // 30
        new("バルコニー", "Balcony", "阳台", "", "", "", ProductType.Interior, 2, 8, -1, 362, 18100, 66_800_376f), // 31
        new("カーテン", "curtain", "窗帘", "", "", "", ProductType.Interior, 2, 7, 8, 381, 19050, 70_310_780f), // 32
        new("ソファー", "sofa", "沙发", "", "", "", ProductType.Interior, 2, 1, -1, 401, 20050, 74_000_750f), // 33
        new("シーリングファン", "Ceiling fan", "吊扇", "", "", "", ProductType.Interior, 2, 10, -1, 421, 21050, 89_650_740f), // 34
        new("テーブルセット", "Table set", "表集", "", "", "", ProductType.Interior, 2, 9, 8, 442, 22100, 94_120_480f), // 35
        new("ベッド", "bed", "床", "", "", "", ProductType.Interior, 2, 0, -1, 463, 23150, 98_590_220f), // 36
        new("新築のアパート", "New construction of apartment", "", "", "", "", ProductType.Room, 3, -1, -1, 0, 0, 121_130_370f), // 37
        new("ギター", "guitar", "吉他", "", "", "", ProductType.Interior, 3, 1, -1, 506, 30360, 143_660_510f), // 38
        new("ラグ", "Rug", "地毯", "", "", "", ProductType.Interior, 3, 15, -1, 529, 31740, 150_190_690f), // 39
        new("椅子", "Chair", "椅子", "", "", "", ProductType.Upgrade, 3, 12, -1, 551, 33060, 175_990_910f), // 40
        new("ライト1", "Light 1", "光1", "", "", "", ProductType.Interior, 3, 2, -1, 574, 34440, 183_340_340f), // 41
        new("観葉植物1", "Houseplant 1", "室内植物1", "", "", "", ProductType.Interior, 3, 0, -1, 598, 35880, 191_010_180f), // 42
        new("デスク", "Desk", "台", "", "", "", ProductType.Upgrade, 3, 13, -1, 622, 37320, 198_670_020f), // 43
        new("クッション", "cushion", "垫子", "", "", "", ProductType.Interior, 3, 5, -1, 646, 38760, 275_120_480f), // 44
        new("銅像", "Bronze statue", "铜像", "", "", "", ProductType.Interior, 3, 3, -1, 670, 40200, 285_340_600f), // 45
        new("テレビ", "TV", "电视", "", "", "", ProductType.Interior, 3, 14, -1, 695, 48650, 295_980_600f), // 46
        new("ライト2", "Light 2", "光2", "", "", "", ProductType.Interior, 3, 6, -1, 721, 50470, 307_060_480f), // 47
        new("観葉植物2", "Foliage plant 2", "观叶植物2", "", "", "", ProductType.Interior, 3, 4, -1, 747, 52290, 371_150_430f), // 48
        new("柱", "Pillar", "柱", "", "", "", ProductType.Interior, 3, 7, -1, 773, 54110, 384_070_800f), // 49
        new("水槽", "Water tank", "水箱", "", "", "", ProductType.Interior, 3, 8, -1, 799, 55930, 680_550_300f), // 50
        new("魚", "Fish", "鱼", "", "", "", ProductType.Interior, 3, 11, 8, 826, 57820, 703_550_800f), // 51
        new("グランドピアノ", "Grand piano", "三角钢琴", "", "", "", ProductType.Interior, 3, 9, -1, 853, 59710, 726_550_300f), // 52
        new("プール", "Pool", "游泳池", "", "", "", ProductType.Interior, 3, 10, -1, 881, 61670, 1_688_400_300f), // 53
        new("物価上昇", "Price rising", "涨价", "売上単価がずっと1.5倍", "Unit price is always x 1.5", "单价总是×1.5", ProductType.Diamond, -1, 0, -1, 0, 0, 150f), // 54
        new("機材性能アップ", "Equipment performance", "设备性能", "完成までの時間がずっと1/2", "Compose speed is always x2", "撰写速度始终X2", ProductType.Diamond, -1, 1, -1, 0, 0, 130f), // 55
        new("音楽ブーム到来", "Music trend", "音乐趋势", "売上枚数がずっと1.5倍", "Sales is always x1.5", "市场永远是X1.5", ProductType.Diamond, -1, 2, -1, 0, 0, 190f), // 56
        new("オートフィンガー", "Auto finger", "自动手指", "画面を触れている間、ずっと自動でタップ", "Hold down the screen will tap automatically", "按住屏幕会自动挖掘", ProductType.Diamond, -1, 3, -1, 0, 0, 80f), // 57
    };

    /// <summary>A fresh, writable copy of the catalogue for the shop to keep its purchase flags in.</summary>
    public static List<ProductInfo> CreateProductList() => new(Products);
}
