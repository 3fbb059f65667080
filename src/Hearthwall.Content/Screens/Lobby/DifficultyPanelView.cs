/*
 * Builds the page on which a difficulty is chosen: a grid of tiles, with the permanent upgrades
 * and the start button beneath. Build makes one tile for each entry in Faces, and the index there
 * is the difficulty number used for the colour, the wave data and the finished mark. AddSlot
 * gathers a tile's widgets into a DifficultySlot, AddInformation adds the sheet of details, and
 * only then is the slot attached to the tile. Build also sets the controller's DifficultyPanelGO,
 * which the lobby's menu binding reads.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The eleven difficulties, each shown by one of the enemies, from the mildest to the worst.</summary>
internal static class DifficultyPanelView
{
    private static readonly Vector2 SlotSize = new(280, 368);

    /// <summary>
    /// The position is the difficulty, so reordering these moves the faces to other levels, and a
    /// further entry adds a tile. Eleven tiles in six columns make rows of six and five.
    /// </summary>
    private static readonly EnemyType[] Faces =
    [
        EnemyType.Slime, EnemyType.Cactus, EnemyType.Skeleton, EnemyType.Turtle, EnemyType.Orc, EnemyType.MageEvil,
        EnemyType.Golem, EnemyType.GreatTurtle, EnemyType.GreatOrc, EnemyType.GreatMageEvil, EnemyType.GreatGolem,
    ];

    public static void Build(Entity canvas, CanvasController controller)
    {
        var page = Page.Create(
            canvas.AsFrame(), "DifficultyPanel", "选择难度", () => controller.SetDifficultyPanelActive(false));
        controller.DifficultyPanelGO = page.Root;

        var grid = new GridLayout { CellSize = SlotSize, Spacing = Theme.Wide, Columns = 6, Fit = Fit.Both };
        page.Body.Add("Slots", grid).At(Anchor.Top, 0, -Theme.Tight);
        for (var difficulty = 0; difficulty < Faces.Length; difficulty++)
        {
            AddSlot(grid, difficulty);
        }

        var answers = page.Body.AddRow("Answers", 32).At(Anchor.Bottom, 0, Theme.Tight);
        // What the controller gets is the hidden dot on the button, not the button.
        controller.PermanentUpgradeNotifyPoint = answers
            .AddButton("DifficultyUpgradeButton", "永久升级", controller.PermanentUpgradeButton, icon: "Upgrade").Large()
            .AddDot("Dot").Hidden().Entity;
        answers.AddButton("DifficultyStartButton", "出发", controller.OnDifficultyPanelStartButton, ButtonKind.Primary, "Swords")
            .Large();
    }

    /// <summary>
    /// Taking the difficulty as a parameter gives each tile's binding its own copy; a lambda over
    /// the loop variable would see its final value.
    /// </summary>
    private static void AddSlot(GridLayout grid, int difficulty)
    {
        var tile = grid.Add($"DifficultySlot{difficulty}", Surfaces.Tile());
        // Green runs to amber over 0 to 5, then amber to red over 5 to 10. At 3 the first step
        // goes 0.6 of the way and the second adds nothing; at 8 the first has reached amber and
        // the second goes 0.6 toward red.
        var heat = Color.Lerp(Theme.Green, Theme.Amber, Math.Min(difficulty / 5f, 1));
        heat = Color.Lerp(heat, Theme.Red, Math.Max(difficulty / 5f - 1, 0));

        var stage = tile.Add("Stage", Surfaces.Well(Theme.SmallRadius)).Sized(256, 228).At(Anchor.Top, 0, -12);
        stage.FillEnd = heat.WithAlpha(0.4f);
        var portrait = stage.AddIcon("Portrait", Pictures.Of(Faces[difficulty]), 208);
        var padlock = stage.AddIcon("Lock", "Lock", 80);
        var finished = stage.AddIcon("Finished", "Crown", 52).At(Anchor.TopLeft, 8, -6);
        var title = tile.Add("Title", Texts.Heading()).At(Anchor.Bottom, 0, 68);

        var prize = tile.AddRow("Prize", 6).At(Anchor.Bottom, 0, 20);
        prize.Add("Caption", Texts.Note("预计"));
        prize.AddIcon("Icon", Pictures.Of(ResType.GloryOutside), 38);
        var slot = new DifficultySlot
        {
            difficultyIDtext = title,
            awardNum = prize.Add("Amount", Texts.Strong()).Tinted(Theme.Gold),
            difficultyButton = tile.Entity.Add(new Button { GreysWhenDisabled = false, Swell = 0.02f }),
            childrenTransformList = [tile.Entity, stage.Entity, portrait.Entity, title.Entity, .. prize.Entity.Children],
        };
        AddInformation(tile, slot, difficulty);
        slot.FrameFocus = tile.Add("Focus", Surfaces.Ring(Theme.Gold, 6, Theme.Radius + 4)).Stretched(-4).Hidden().Entity;
        // Checked again and again, not just at building, so the padlock and the crown follow
        // changes in the slot and the game.
        tile.With(slot).With(new Binding(() =>
        {
            padlock.Enabled = !slot.isInteractable;
            finished.Enabled = GameManager.Instance.IsDifficultyFinished(difficulty);
        }));
    }

    private static void AddInformation(Panel tile, DifficultySlot slot, int difficulty)
    {
        // The same size and place as the stage, so the sheet covers the portrait when it is shown.
        var sheet = tile.Add("Information", Surfaces.Flat(Theme.Night.WithAlpha(0.94f), Theme.SmallRadius))
            .Sized(256, 228).At(Anchor.Top, 0, -12).AsColumn(12, new Edges(0, 44, 0, 0), Fit.None).Hidden();
        slot.infoGO = sheet.Entity;
        var waves = AddLine("Waves", "敌袭波数", Theme.Cream);
        // Without data for the difficulty the value is null and the text comes out empty.
        waves.Text = $"{InvadeDataVer3.Get(difficulty)?.LastWave}";
        slot.EnemyStrengthenText = AddLine("Strength", "敌人强化", Theme.Red.Shade(1.2f));
        slot.RewardBonusText = AddLine("Bonus", "奖励加成", Theme.Green);

        slot.infoButton = tile.AddIcon($"DifficultyInfoButton{difficulty}", "Info", 48)
            .At(Anchor.TopRight, -18, -18).Entity
            .Add(new Button { Swell = 0.1f });
        // Joins the list late because the button is made only here; the list must therefore stay
        // one that can grow.
        slot.childrenTransformList.Add(slot.infoButton.Entity);

        Label AddLine(string name, string caption, Color color)
        {
            var line = sheet.AddGroup(name).Sized(220, 38);
            line.Add("Caption", Texts.Note(caption)).At(Anchor.Left);
            return line.Add("Value", Texts.Of("", 28, color, isBold: true)).At(Anchor.Right);
        }
    }
}
