using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>One row of the shop list: a product's picture, name, price (or the bought label) and second line.</summary>
public sealed class ShopBtnCtrl : Behaviour
{
    public int productIndex = -1;
    public ProductInfo crntProduct;
    public int crntBtnIndex = -1;

    public Image? ProductIcon;
    public SceneObject? MoneyIcon;
    public SceneObject? DiaIcon;
    public Text? NameText;
    public Text? PriceText;
    public Text? SalesNumText;
    public SceneObject? LockWrap;

    /// <summary>The badge an upgrade's row carries on its picture.</summary>
    public SceneObject? UpgradeMark;

    /// <summary>The price's ink, and the ink of the bought label in its place.</summary>
    public static readonly Color PriceInk = Color.FromHex("#C4551F");
    public static readonly Color PurchasedInk = Color.FromHex("#4E8A3E");

    /// <summary>Space kept between the name and the price, design pixels.</summary>
    public const float NameGap = 14f;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void setBtn(ProductInfo p, int i)
    {
        crntBtnIndex = i;
        crntProduct = p;
        productIndex = p.index;

        var shop = ShopManager.instance;
        if (ProductIcon is not null && shop is not null && p.ProductType != ProductType.Room)
        {
            // An upgrade shows what it turns the piece into, as its confirmation does.
            ProductIcon.Sprite = p.ProductType switch
            {
                ProductType.Diamond => shop.getInteriorSpSpr(p.InteriorIndex),
                ProductType.Upgrade => Art.SpriteNames.ProductUpgraded(p.index),
                _ => shop.getInteriorSpr(p.RoomIndex, p.InteriorIndex),
            };
        }

        UpgradeMark?.SetActive(p.ProductType == ProductType.Upgrade);

        var lang = LangManager.Current;
        SetText(NameText, p.getName(lang));

        string price;
        string second;
        var money = false;
        var dia = false;
        if (p.isPurchased)
        {
            price = Text("Purchased");
            second = p.ProductType == ProductType.Diamond ? p.getDescription(lang) : string.Empty;
        }
        else if (p.ProductType == ProductType.Diamond)
        {
            price = Grouped(p.PriceNum);
            second = p.getDescription(lang);
            dia = true;
        }
        else if (lang == LangType.ja)
        {
            price = NumberForms.getNumStrShorten(p.PriceNum, true) + Text("MoneyUnit");
            second = string.Format(CultureInfo.CurrentCulture, Text("PlusSalesNum"), NumberForms.getNumStrReadable(p.SalesNum, true));
        }
        else
        {
            price = Grouped(p.PriceNum);
            second = string.Format(CultureInfo.CurrentCulture, Text("PlusSalesNum"), NumberForms.getNumStrReadable(p.SalesNum, false));
            money = true;
        }

        SetText(PriceText, price);
        SetText(SalesNumText, second);
        MoneyIcon?.SetActive(money);
        DiaIcon?.SetActive(dia);
        if (PriceText is not null)
        {
            PriceText.Color = p.isPurchased ? PurchasedInk : PriceInk;
        }

        // The coin or diamond stands right before the amount, however long the amount is, and the name
        // takes the rest of the line.
        var priceWidth = IconAndText.Right(Scene, money ? MoneyIcon : dia ? DiaIcon : null, PriceText, money || dia);
        if (NameText?.Owner.Rect is { } nameRect && PriceText?.Owner.Parent?.Rect is { } priceWrap && priceWidth > 0)
        {
            var priceLeft = priceWrap.OffsetMax.X - priceWidth;
            nameRect.OffsetMax = new System.Numerics.Vector2(priceLeft - NameGap, nameRect.OffsetMax.Y);
        }
        LockWrap?.SetActive(p.isPurchased);
        gameObject.SetActive(true);

        static string Text(string key) => LangManager.Text(key);
    }

    public void initBtn()
    {
        productIndex = -1;
        crntBtnIndex = -1;
        gameObject.SetActive(false);
    }

    public void ShopButtonClicked()
    {
        SeManager.instance?.PlayBtnSe();
        ShopManager.instance?.PushShopProductBtn(productIndex, crntBtnIndex);
    }

    private static string Grouped(float num) => ((double)num).ToString("N0", CultureInfo.CurrentCulture);

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
