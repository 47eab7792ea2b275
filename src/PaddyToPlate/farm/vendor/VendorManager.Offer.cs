using PaddyToPlate.Books;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <content>The offer: what the vendor asks for and pays, the sale and the refusal.</content>
public sealed partial class VendorManager
{
    public int GaoSell => SellOf(FieldType.Gao);

    public int LuaSell => SellOf(FieldType.Lua);

    public int DauNanhSell => SellOf(FieldType.DauNanh);

    public int NuocTuongSell => SellOf(FieldType.NuocTuong);

    public int DuaChuotSell => SellOf(FieldType.DuaChuot);

    public int TrungGaSell => SellOf(FieldType.TrungGa);

    public int ThitGaSell => SellOf(FieldType.ThitGa);

    public int ThitHeoSell => SellOf(FieldType.ThitHeo);

    /// <summary>The coins offered for the whole lot.</summary>
    public int TotalPrice;

    // What is asked of and taken from each stock, in the order of the offer.
    private int[]? offered;
    private int[]? sold;
    private int offerLevel;
    private int offerLarge;

    // What of the open offer the stocks still hold, and the price the pop-up shows for it.
    private int[]? left;
    private int shownPrice;

    /// <summary>
    /// Raised after each of this vendor's sales with the units taken of each kind (in <see cref="VendorOffer.Kinds"/>
    /// order; the list is reused by the next sale) and the coins paid.
    /// </summary>
    public event Action<IReadOnlyList<int>, int> OnSold = delegate { };

    /// <summary>The offer pop-up's widgets (item slots), when the scene gives them.</summary>
    public VendorPopup? Popup => popupUI?.GetComponent<VendorPopup>();

    /// <summary>The units asked of <paramref name="kind"/> by the current offer.</summary>
    public int SellOf(FieldType kind) => offered is not null && Array.IndexOf(Rule.Kinds, kind) is var i and >= 0 ? offered[i] : 0;

    /// <summary>Whether the stocks now hold enough of any kind for the vendor to ask for some.</summary>
    public bool HasGoodsToOffer()
    {
        foreach (var kind in Rule.Kinds)
        {
            if (VendorOffer.Quantity(Profile.StockOf(kind)) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the offer: what is asked of each of the eight stocks, and the coins for it.</summary>
    public void ShowPopup()
    {
        PlaySE(Define.SE_POPUP);
        if (Farmer is { } farmer)
        {
            farmer.IsOtherPopUp = true;
        }

        uiStatus = 1;
        popupUI?.SetActive(true);

        var kinds = Rule.Kinds;
        offered ??= new int[kinds.Length];
        offerLevel = UserData.GameLevel;
        offerLarge = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            var stock = Profile.StockOf(kinds[i]);
            offered[i] = VendorOffer.Quantity(stock);
            if (VendorOffer.IsLarge(stock))
            {
                offerLarge++;
            }
        }

        TotalPrice = Rule.TotalPrice(offered, offerLevel, offerLarge);
        ShowOffer(offered, TotalPrice);
    }

    /// <summary>
    /// While the offer is open the truck may take goods from under it: the pop-up then shows what is
    /// left and what the sell button pays for it (see <see cref="SellSEAMaterial"/>), and with nothing
    /// of it left the vendor withdraws the offer as if declined, rather than stand behind a price it
    /// would not pay.
    /// </summary>
    public void FollowStock()
    {
        var kinds = Rule.Kinds;
        offered ??= new int[kinds.Length];
        left ??= new int[kinds.Length];
        var all = true;
        var any = false;
        for (var i = 0; i < kinds.Length; i++)
        {
            left[i] = Math.Min(Stock.Held(offered[i]), Stock.Held(Profile.StockOf(kinds[i])));
            all &= left[i] == offered[i];
            any |= left[i] > 0;
        }

        if (!any)
        {
            ClosePopupSeaVendor();
            return;
        }

        var price = all ? TotalPrice : Rule.TotalPrice(left, offerLevel, offerLarge);
        if (price != shownPrice)
        {
            ShowOffer(left, price);
        }
    }

    private void ShowOffer(ReadOnlySpan<int> amounts, int price)
    {
        shownPrice = price;
        if (priceText is not null)
        {
            priceText.Text = "+" + Define.ConvertCoinView(price, 2);
        }

        CenterPriceText();
        Popup?.ShowItems(Rule.Kinds, amounts);
    }

    /// <summary>Shifts the price label by its length, so that the coin and the amount stay centred.</summary>
    public void CenterPriceText()
    {
        if (priceText is null)
        {
            return;
        }

        var p = priceText.Transform.LocalPosition;
        priceText.Transform.LocalPosition = p with { X = VendorOffer.CenterX(priceText.Text.Length) };
    }

    /// <summary>
    /// The sell button: the vendor of the area on screen sells (at Sea the Sea's, which shares this
    /// pop-up); the goods go, the coins come and the vendor's zone closes until its next visit.
    /// </summary>
    /// <remarks>
    /// The truck may have taken some of the goods while the offer stood open. The vendor then takes
    /// what is there and pays for that: the offer's price when everything asked for was there, and
    /// otherwise the units taken at their prices plus the offer's bonus, or nothing when not a
    /// single unit was left.
    /// </remarks>
    public void OnButtonSellClicked()
    {
        PlaySE(AudioName.GET_ITEM_2);
        popupUI?.SetActive(false);
        PopupOwner.SellSEAMaterial();
    }

    /// <summary>
    /// The sale itself, by the vendor of the area on screen (the Sea's is handed it by the Farm's
    /// buttons): the goods go, the coins come and the zone closes until the next visit.
    /// </summary>
    public void SellSEAMaterial()
    {
        popupUI?.SetActive(false);
        if (Farmer is { } farmer)
        {
            farmer.IsOtherPopUp = false;
        }

        vendorPoint?.SetActive(false);
        var kinds = Rule.Kinds;
        offered ??= new int[kinds.Length];
        sold ??= new int[kinds.Length];
        var all = true;
        var any = false;
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            sold[i] = Profile.DropOffFor(kind) is { } store ? GoodsTransfer.Remove(kind, store.Family, offered[i]) : 0;
            all &= sold[i] == offered[i];
            any |= sold[i] > 0;
        }

        var paid = all ? TotalPrice : any ? Rule.TotalPrice(sold, offerLevel, offerLarge) : 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            Ledger.Book(LedgerLine.Sold, -sold[i], kinds[i]);
        }

        Ledger.Credit(LedgerLine.VendorSale, paid);
        OnSold(sold, paid);
        LoadFruitFull();
    }

    /// <summary>The close button: the offer is declined; it can open again once the farmer has walked away and back.</summary>
    public void OnButtonClosePopupClicked()
    {
        PlaySE(Define.SE_BUTTON);
        popupUI?.SetActive(false);
        PopupOwner.ClosePopupSeaVendor();
    }

    /// <summary>The offer declined, by the vendor of the area on screen: it can open again once the player has walked away and back.</summary>
    public void ClosePopupSeaVendor()
    {
        popupUI?.SetActive(false);
        if (Farmer is { } farmer)
        {
            farmer.IsOtherPopUp = false;
        }

        needShowGift = false;
    }
}
