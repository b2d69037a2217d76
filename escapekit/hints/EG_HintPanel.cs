using System.Numerics;
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>Up to four hint cards for the stage reached; a face-down card is turned after a rewarded advert.</summary>
public class EG_HintPanel : EG_GameObject, IClosable
{
    public const int MaxCards = 4;

    public Group? cardList_root;
    public MyPopup? hint_confirm_popup;
    public MyPopup? hint_ad_notLoad_popup;
    public Button? close_btn;
    public List<EG_HintCard> display_card_list = new();
    public EG_HintCard? confirm_tgt_card;
    protected bool panel_is_active;

    /// <summary>Whether the panel is open.</summary>
    public bool IsOpen => panel_is_active && SceneObject.ActiveInHierarchy;

    /// <summary>Not while a card turns or zooms (its cards take no touch then).</summary>
    public bool CanClose => cardList_root is not { BlocksInput: false };

    /// <summary>As its close button.</summary>
    public void Close() => Touch_Close_Btn();

    public void Dismiss() => Hide_Panel();

    public void Init()
    {
        if (hint_confirm_popup != null)
        {
            hint_confirm_popup.SceneObject.SetActive(false);
            hint_confirm_popup.Set_Button_Action(0, Touch_Hint_Confirm_Yes);
            var confirm = hint_confirm_popup;
            hint_confirm_popup.Set_Button_Action(1, () => confirm.SceneObject.SetActive(false));
        }
        if (hint_ad_notLoad_popup != null)
        {
            hint_ad_notLoad_popup.SceneObject.SetActive(false);
            var notLoad = hint_ad_notLoad_popup;
            hint_ad_notLoad_popup.Set_Button_Action(0, () => notLoad.SceneObject.SetActive(false));
        }
        close_btn?.OnClick.Add(Touch_Close_Btn);
        foreach (var card in Cards())
        {
            card.hintPanel = this;
            card.SceneObject.SetActive(false);
        }
    }

    public void SwitchPanel()
    {
        if (panel_is_active) Hide_Panel();
        else Show_Panel();
    }

    public virtual void Show_Panel()
    {
        panel_is_active = true;
        SceneObject.SetActive(true);
        StopCards();
        foreach (var card in Cards())
        {
            card.Sync();
            card.SceneObject.SetActive(false);
        }
        display_card_list = new List<EG_HintCard>();
        var root = cardList_root?.SceneObject;
        foreach (var id in EG_Main.Get.Defaults.Get_Hint_Lists())
        {
            var card = root?.FindChild(EG_Names.HintCardPrefix + id)?.GetComponent<EG_HintCard>();
            if (card != null) display_card_list.Add(card);
            else Log.Error($"There is no hint card \"{EG_Names.HintCardPrefix}{id}\"; the hint is left out.");
        }
        ArrangeCards(display_card_list);
    }

    /// <summary>Lays out and shows the first four cards at half size in a two-by-two grid.</summary>
    public virtual void ArrangeCards(List<EG_HintCard> display_card_list)
    {
        for (int k = 0; k < display_card_list.Count && k < MaxCards; k++)
        {
            var card = display_card_list[k].SceneObject;
            card.LocalPosition = new Vector3(k % 2 == 0 ? -150 : 150, 145 - 300 * (k / 2), 0);
            card.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            card.SetActive(true);
        }
    }

    public virtual void Hide_Panel()
    {
        panel_is_active = false;
        StopCards();
        hint_confirm_popup?.SceneObject.SetActive(false);
        hint_ad_notLoad_popup?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    // A flip or zoom left running would go on moving the card after the panel has laid it out again.
    void StopCards()
    {
        foreach (var card in Cards()) card.StopMotion();
        if (cardList_root != null) cardList_root.BlocksInput = true;
    }

    public virtual void Touch_Close_Btn()
    {
        EG_Main.PlaySE(EG_SE_Name.CLICK);
        Hide_Panel();
    }

    public void Show_Hint_Confirm_Popup(EG_HintCard card)
    {
        confirm_tgt_card = card;
        hint_confirm_popup?.SceneObject.SetActive(true);
    }

    public void Show_Ad_NotLoad_Popup() => hint_ad_notLoad_popup?.SceneObject.SetActive(true);

    public void Touch_Hint_Confirm_Yes()
    {
        hint_confirm_popup?.SceneObject.SetActive(false);
        var card = confirm_tgt_card;
        if (card == null) return;
        // The reward may arrive after the scene is gone; a destroyed card is left alone.
        AdManager.Get.AddVideo(() =>
        {
            if (!card.IsDestroyed && !card.SceneObject.IsDestroyed) card.OpenCard();
        });
    }

    /// <summary>Whether a card other than card is zoomed in.</summary>
    internal bool OtherExpanded(EG_HintCard card)
    {
        foreach (var other in display_card_list)
            if (other != card && other.isExpanded) return true;
        return false;
    }

    IEnumerable<EG_HintCard> Cards()
    {
        if (cardList_root == null) yield break;
        var children = cardList_root.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<EG_HintCard>() is { } card) yield return card;
    }
}
