/*
 * Puts one offer in front of the player and, on confirm, hands its id to the callback the offer
 * carries. Awake wires the two buttons; each Refresh takes the offer from m_data into current and
 * refills the labels; Confirm and Cancel both clear current and close the page.
 */
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The simulated purchase page, labelled as such in the player's language: the offer and its
/// price, no payment. Confirm completes the purchase once; close (or the back key) buys nothing.
/// </summary>
public sealed class UISimulatedPurchase : UIPage
{
    private SimulatedPurchase? current;

    public UISimulatedPurchase() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UISimulatedPurchase";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("panel/btn_confirm", _ => Confirm());
        RegistBtnAndClick("btn_close", _ => Cancel());
    }

    public override void Refresh()
    {
        base.Refresh();
        // Null when the page is shown without an offer: the offer label is then blank and Confirm
        // only closes.
        current = m_data as SimulatedPurchase;
        SetText("banner/text", StoreTexts.SimulatedTitle);
        SetText("panel/note", StoreTexts.SimulatedNote);
        SetText("panel/btn_confirm/text", StoreTexts.SimulatedConfirm);
        var offer = RegistCompent<Label>("panel/offer");
        if (offer != null) offer.Text = current == null ? "" : (current.OfferName + "  " + current.PriceLabel).Trim();
    }

    private void SetText(string path, string key)
    {
        var label = RegistCompent<Label>(path);
        if (label != null) label.Text = StoreTexts.Get(key);
    }

    private void Confirm()
    {
        // Taken and cleared before anything else runs, so a second confirm finds null and returns
        // without calling Purchased again.
        var purchase = current;
        current = null;
        PageMgr.ClosePage<UISimulatedPurchase>();
        if (purchase == null) return;
        Engine.Log.Info($"[Store] simulated purchase of {purchase.OfferId} confirmed (no payment taken)");
        purchase.Purchased(purchase.OfferId);
    }

    private void Cancel()
    {
        current = null;
        PageMgr.ClosePage<UISimulatedPurchase>();
    }
}
