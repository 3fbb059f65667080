/*
 * Builds the settings, the low frame hint, the info line, the cover and the tips. Build serves
 * screens that have a CanvasController; BuildCoverAndTips needs none and can be called alone. The
 * info line, the cover and the tips each get a canvas of their own, whose order sets what lies
 * over what. LoadPanel, TipManager and FPSUI sit on those canvases and receive the entities they
 * work with.
 */
namespace Hearthwall.Content.Screens;

/// <summary>What lies over every screen: the settings, the info line, the cover and the tips.</summary>
public static class CommonOverlays
{
    /// <summary>
    /// A higher order lies in front: tips stay visible over the cover, and the cover hides the info
    /// line.
    /// </summary>
    private const int InfoOrder = 10;
    private const int CoverOrder = 20;
    private const int TipOrder = 30;

    /// <summary>
    /// One entry for each type. The order here is free, because BuildTips files each plate under
    /// the number of its type.
    /// </summary>
    private static readonly (TipType Type, string Icon, string Text)[] Tips =
    [
        (TipType.NoMoney, "Warning", "资源不足"),
        (TipType.EnemyIncoming, "Swords", "敌人来袭！"),
        (TipType.AutoAlert, "Alert", "工人遇袭，已自动开启警戒"),
        (TipType.GameFail, "Skull", "城镇陷落"),
        (TipType.GameWin, "Trophy", "守城成功"),
        (TipType.EnemyIncomingSoon, "Swords", "敌人即将来袭！"),
        (TipType.NoProduceSite, "Hammer", "还没有能生产这种资源的建筑"),
        (TipType.AutoSave, "Save", "进度已保存"),
        (TipType.AdminKeyActive, "Wrench", "开发者模式已开启"),
        (TipType.GenData, "Wrench", "数据已生成"),
        (TipType.VideoError, "Warning", "视频播放失败，请稍后再试"),
        (TipType.VideoLoading, "Hourglass", "视频加载中，请稍候"),
        (TipType.RewardGet, "Chest", "奖励已领取"),
        (TipType.AntiAddictionFail, "Lock", "因年龄限制，暂时无法进入游戏"),
        (TipType.NetworkFail, "Warning", "网络连接异常，请稍后再试"),
        (TipType.SaveFailed, "Warning", "保存失败：存档无法写入，下次保存时会再试"),
        (TipType.SaveRestored, "Save", "存档出了问题，已从备份恢复"),
        (TipType.SavePartlyLost, "Warning", "存档有损坏，部分永久进度未能恢复；原文件已另存"),
        (TipType.LevelSavePartlyLost, "Warning", "存档有损坏，关卡进度有部分未能恢复；原文件已另存"),
        (TipType.SaveLost, "Warning", "存档和备份都已损坏，只能重新开始；旧文件已另存"),
    ];

    public static void Build(Entity canvas, CanvasController controller)
    {
        // The controller gets the outer holder, so showing it again does not bring back a note
        // that was closed inside it.
        controller.lowFrameGO = AddLowFrameHint(canvas.AsFrame());
        SettingsView.Build(canvas, controller);
        BuildInfoLine();
        BuildCoverAndTips();
    }

    /// <summary>The part that a scene without a screen controller needs too.</summary>
    public static void BuildCoverAndTips()
    {
        BuildCover();
        BuildTips();
    }

    /// <summary>The rules show the outer part again and again, so it is the inner one that closes, and for good.</summary>
    private static Entity AddLowFrameHint(Frame canvas)
    {
        // A size of 0 makes the holder a mere point at the right edge, from which the note hangs
        // by its own top right corner.
        var holder = canvas.AddGroup("LowFrameHint").Sized(0).At(Anchor.TopRight, -Theme.Wide, -260).Hidden();
        var note = holder.Add("DismissLowFrameHintButton", Surfaces.Hud()).AsRow(12, new Edges(20, 12))
            .At(Anchor.TopRight)
            .With(new Entrance()).With(new AutoClose()).With(new Busy());
        note.Add("Text", Texts.Note("画面不够流畅？可在设置中关闭高画质"));
        note.AddIcon("Icon", "Close", 24);
        note.OnClick(() => note.Hidden());
        return holder.Entity;
    }

    private static void BuildInfoLine()
    {
        var canvas = Canvas.Create("InfoCanvas", InfoOrder).AsFrame().Untouchable();
        // The chain ends with the text, so line is the label and not the plate around it; FPSUI
        // below therefore gets the label's entity.
        var line = canvas.Add("InfoLine", Surfaces.Flat(Theme.Night.WithAlpha(0.75f), 6))
            .AsRow(padding: new Edges(Theme.Tight, 0)).At(Anchor.BottomRight)
            .Add("Text", Texts.Of("", 20, Theme.Cream.WithAlpha(0.8f)));
        line.LineHeight = 1;
        canvas.With(new FPSUI { FPSGo = line.Entity });
    }

    private static void BuildCover()
    {
        var canvas = Canvas.Create("CoverCanvas", CoverOrder).AsFrame();
        var cover = canvas.Add("Cover", new Panel { Fill = Theme.Night, HidesWhatIsBeneath = true }).Stretched();
        var emblem = cover.AddIcon("Emblem", "Emblem", 200).At(Anchor.Center, 0, 60);
        var title = cover.Add("Title", Texts.Title(TitleView.GameName)).At(Anchor.Center, 0, -96);
        title.LetterSpacing = 14;
        // The cover itself is both realPart and the first target, with the emblem and the title
        // listed beside it.
        canvas.With(new LoadPanel { realPart = cover.Entity, targets = [cover.Entity, emblem.Entity, title.Entity] });
    }

    private static void BuildTips()
    {
        var canvas = Canvas.Create("TipCanvas", TipOrder).AsFrame().Untouchable();
        // As long as the table, so the types listed must be numbered from 0 to one less than its
        // length. A higher number would throw while building; a type listed twice would keep only
        // its last plate and leave another place null.
        var tips = new Entity?[Tips.Length];
        foreach (var (type, icon, text) in Tips)
        {
            // The plates share one place near the top and start hidden, so two shown together
            // would overlap.
            var plate = canvas.Add($"{type}Tip", Surfaces.Hud()).AsRow(Theme.Gap, new Edges(32, 16))
                .At(Anchor.Top, 0, -220)
                .With(new Entrance { Seconds = 0.12f, StartOffset = new Vector2(0, 20) }).Hidden();
            (plate.Radius, plate.BorderColor) = (48, Theme.Gold);
            plate.AddIcon("Icon", icon, 52);
            plate.Add("Text", Texts.Heading(text));
            tips[(int)type] = plate.Entity;
        }

        canvas.With(new TipManager { tips = tips });
    }
}
