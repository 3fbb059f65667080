/*
 * Draws one card from a definition, skipping price slots whose content is already shown because
 * SetCard runs repeatedly. Portrait and price can differ in source: a squad shows the art of its
 * group type, while price and settler tip follow the definition passed in. The card field must be
 * set before the first SetCard with a definition, as it is read there.
 */
namespace Hearthwall.Game;

/// <summary>The face of one card: its art, its title and, for a building, its price.</summary>
public sealed class CardUIvesk : Component
{
    public Image? card_image;
    public Label? card_title;
    public Label? card_title_new;
    public CardDataVesk? cardData;
    public Card card = null!;
    public Entity[] resSlotGO = [];
    public Image[] resSlotIcon = [];
    public Label[] resSlotNum = [];
    public Entity settlerTipGO = null!;

    private ResPack?[] shownPrice = [];

    /// <summary>Fills the face. The hand calls this every frame, so prices follow the level at once.</summary>
    public void SetCard(CardDataVesk? definition)
    {
        if (definition is null)
        {
            return;
        }

        cardData = definition;
        ShowPortrait(card.isGroup ? CardDataVesk.Get(card.unitGroupType) ?? definition : definition);
        Entity.SetActive(true);
        ShowPrice(definition);
        settlerTipGO.SetActive(definition.card_type == CardType.Settler && GameManager.Instance.isFirstGame);
    }

    private void ShowPortrait(CardDataVesk shown)
    {
        card_image?.Picture = shown.GetIconArt();
        card_title?.Text = shown.GetTitle();
        card_title_new?.Text = shown.GetTitle();
    }

    private void ShowPrice(CardDataVesk definition)
    {
        if (shownPrice.Length != resSlotGO.Length)
        {
            shownPrice = new ResPack?[resSlotGO.Length];
        }

        var price = definition.card_type == CardType.BuildingPrefab ? definition.price : null;
        for (var i = 0; i < resSlotGO.Length; i++)
        {
            // With a null price the comparison is false, so the slot is hidden; two entries and
            // three slots hide the third.
            var isUsed = i < price?.Count;
            resSlotGO[i].SetActive(isUsed);
            if (isUsed)
            {
                ShowPriceEntry(i, price![i]);
            }
        }
    }

    private void ShowPriceEntry(int slot, ResPack entry)
    {
        // A hidden slot keeps its remembered entry, since its picture and text also stay and are
        // right if the same price returns.
        if (shownPrice[slot] is { } shown && shown.resType == entry.resType && shown.num == entry.num)
        {
            return;
        }

        shownPrice[slot] = entry;
        resSlotIcon[slot].Picture = ResData.Get(entry.resType)?.icon;
        resSlotNum[slot].Text = entry.num.ToString();
    }
}
