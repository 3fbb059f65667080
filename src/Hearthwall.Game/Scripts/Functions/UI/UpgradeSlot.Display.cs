/*
 * Draws an upgrade row from its pack, availability, cooldown and mission. Show gathers these into
 * a Look and compares it with the last one drawn; only a difference rewrites the description,
 * availability, price and source. The stocks in the top bar are outside that comparison and are
 * asked for at every call while the row is for sale. A text that comes to depend on a new value
 * needs that value in Look, or it will go stale.
 */
namespace Hearthwall.Game;

/// <summary>How a row looks. It is judged every frame, but its texts are written only when something in them changes.</summary>
public sealed partial class UpgradeSlot
{
    private static readonly string[] FreeAwardRarities = ["罕见", "史诗", "传奇"];

    public Label title = null!;
    public Label description1 = null!;
    public Label cdText = null!;
    public Image icon = null!;
    public Image frame = null!;
    public List<Entity> priceGO = [];
    public List<Image> priceIcon = [];
    public List<Label> priceNum = [];
    public Entity fullLevelGO = null!;
    public Entity sourceGO = null!;
    public Label sourceText = null!;
    public Entity AddMissionGO = null!;
    public Entity AddMissionSuccessGO = null!;

    /// <summary>
    /// Null until the first Show, so the first call draws the row whatever its state.
    /// </summary>
    private Look? shownLook;

    /// <summary>
    /// A row that is too dear still counts as for sale, so its price stays visible to a player who
    /// cannot pay yet.
    /// </summary>
    private bool IsForSale => availability is Availability.Affordable or Availability.TooDear;

    private int MissionNum => IsMissionRow ? Game.resMissionNum.GetValueOrDefault(data.resType) : 0;

    /// <summary>
    /// Cut to whole seconds, so that the look changes with the displayed second and not with every
    /// frame. Outside a cooldown it is 0.
    /// </summary>
    private int CooldownSeconds => availability == Availability.CoolingDown ? (int)CooldownLeft : 0;

    private ResType FirstPriceResource => data.FirstCost?.resType ?? ResType.None;

    private static string NameOf(ResType resType) => ResData.Get(resType)?.chineseName ?? "";

    private void Show()
    {
        var pack = nowUpgradePack;
        var look = new Look(
            pack.upgradeType, pack.level, pack.multiNum, availability, CooldownSeconds, MissionNum, isMissionAdded);
        if (look != shownLook)
        {
            shownLook = look;
            ShowDescription();
            ShowAvailability();
            ShowPrice();
            ShowSource();
        }

        if (IsForSale)
        {
            ShowStocksInBar();
        }
    }

    private void ShowDescription()
    {
        title.Text = Title();
        description1.Text = FillPlaceholders(Description());
        icon.Picture = data.resType == ResType.None ? data.icon : ResData.Get(data.resType)?.icon;
        resetButton.Entity.SetActive(MissionNum != 0);
    }

    private string Title()
    {
        if (data.isBuyRes || data.isSellRes)
        {
            // Both flags can be set at once, and then the two names are joined, the bought
            // resource first. What is sold is the first resource in the price.
            return (data.isBuyRes ? "购买" + NameOf(data.resType) : "")
                + (data.isSellRes ? "出售" + NameOf(FirstPriceResource) : "");
        }

        return nowUpgradePack.multiNum == 1 ? data.chineseName : $"{data.chineseName}<size=50>x{nowUpgradePack.multiNum}";
    }

    private string Description()
    {
        if (data.isBuyRes || data.isSellRes)
        {
            var hint = data.isSellRes && FirstPriceResource == ResType.Food ? "  长按可连续出售" : "";
            return $"获得 {data.resNum} {NameOf(data.resType)}{hint}";
        }

        if (IsMissionRow)
        {
            return $"+{data.resNum} 紧急生产任务 工人会全力生产这种资源" + (MissionNum == 0 ? "" : $" 当前任务{MissionNum}");
        }

        return data.description1;
    }

    private string FillPlaceholders(string text)
    {
        var level = nowUpgradePack.level;
        // {0} is the figure at this level and {1} the one at the next. At the last level there is
        // no next, so both show the same figure.
        text = text.Replace("{0}", FigureAt(level)).Replace("{1}", FigureAt(IsAtLastLevel ? level : level + 1));
        // The index is the level, or one less at the last level, where there is no next award to
        // name. If the last level is 3, levels 2 and 3 both give index 2, the last rarity.
        // Replacing "{1}" above leaves "{10}" whole, because the closing brace has to match.
        return data.upgradeType == UpgradeType.FreeAward
            ? text.Replace("{10}", FreeAwardRarities.ElementAtOrDefault(IsAtLastLevel ? level - 1 : level))
            : text;
    }

    /// <summary>
    /// A step of 5 from a base of 10 gives 20 at level 2. Seven significant digits keep binary
    /// rounding noise out of the text.
    /// </summary>
    private string FigureAt(int level) => ((data.descriptionNumStep * level) + data.descriptionNumOri).ToString("G7");

    private void ShowAvailability()
    {
        var isAffordable = availability == Availability.Affordable;
        // Only a row with the default frame lights up when it can be bought; special frames stay
        // as they are.
        var isHighlighted = isAffordable && data.upgradeSlotType == UpgradeFrameType.Default;
        frame.Picture = Game.UpgradeSlotFrames[isHighlighted ? UpgradeFrameType.LightBlue : data.upgradeSlotType];
        cdText.Text = availability switch
        {
            Availability.CoolingDown => "冷却中\n" + GameTool.FormatCountdown(CooldownSeconds),
            Availability.Locked => "未解锁",
            Availability.PopulationFull => "人口\n已满",
            _ => "",
        };
        fullLevelGO.SetActive(availability == Availability.LastLevel);
        // A mission is offered only where the price is the obstacle, not during a cooldown or a
        // lock.
        AddMissionGO.SetActive(availability == Availability.TooDear && CanAddMission);
        AddMissionSuccessGO.SetActive(isMissionAdded);
        buyButton.Entity.Require<ButtonController>().SetInteractable(isAffordable);
        buyButton2.Entity.SetActive(!isAffordable);
    }

    private void ShowPrice()
    {
        for (var i = 0; i < priceGO.Count; i++)
        {
            // The object, icon and number of a price share one index, so the three lists must line
            // up. With two costs and three places, the third place is hidden.
            var isUsed = IsForSale && i < price.Count;
            priceGO[i].SetActive(isUsed);
            if (isUsed)
            {
                priceIcon[i].Picture = ResData.Get(price[i].resType)?.icon;
                // A cost of 0 shows its icon without a number.
                priceNum[i].Text = price[i].num == 0 ? "" : price[i].num.ToString();
            }
        }

        if (IsForSale)
        {
            Game.RefreshResUI(ResType.None);
        }
    }

    /// <summary>Tells a player who is short of the first resource where it is made.</summary>
    private void ShowSource()
    {
        sourceGO.SetActive(false);
        // An affordable row goes on only if its first cost is 0; a row that is too dear needs just
        // a first cost. An empty price ends here with the source hidden.
        if (!IsForSale || price is not [var first, ..] || (availability == Availability.Affordable && first.num != 0))
        {
            return;
        }

        // Stored before the check below, so it is set even for the two ingots, whose source is not
        // shown.
        worksiteType = Game.resWorksite[first.resType];
        if (first.resType is not (ResType.IronIngot or ResType.GoldIngot) && CardDataVesk.Get(worksiteType) is { } worksite)
        {
            sourceText.Text = "产自：" + worksite.title;
            sourceGO.SetActive(true);
        }
    }

    private void ShowStocksInBar()
    {
        foreach (var entry in price)
        {
            Controller.ShowResStorageSlot(entry.resType);
        }

        // The row's own resource is shown besides those in its price, so a trade has both sides in
        // the bar.
        Controller.ShowResStorageSlot(data.resType);
    }

    /// <summary>Everything that the row's texts and pictures depend on.</summary>
    private readonly record struct Look(
        UpgradeType Type, int Level, int Count, Availability Availability, int Cooldown, int Mission, bool IsMissionAdded);
}
