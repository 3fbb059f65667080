/*
 * Builds the pause menu and, after it, the dialog that asks before the level is given up. Buttons
 * call the controller, which also receives the panels, labels and save button that it has to
 * change while the game runs. The question is opened and closed through
 * SetGiveUpConfirmPanelActive, so the menu beneath stays as it was unless the player confirms.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The pause menu and the question it asks before giving up.</summary>
internal static class PausePanelView
{
    private const float ButtonWidth = 440;
    private const string KeyControls = "WASD 移动视角 · 滚轮缩放 · 空格暂停\n拖出卡牌下令 · 双击卡牌跟随";
    private const string TouchControls = "单指移动视角 · 双指缩放\n拖出卡牌下令 · 双击卡牌跟随";

    public static void Build(Frame screen, CanvasController controller)
    {
        var (root, body, _) = Dialog.Create(screen, "PausePanel", "暂停", 600);
        controller.pausePanelGO = root;
        var lines = body.AddColumn("Lines", 4);
        controller.pauseInfoText = lines.Add("Progress", Texts.Heading()).Tinted(Theme.Gold);
        controller.pauseSaveInfoText = lines.Add("LastSave", Texts.Note());

        AddChoice(body, "ContinueButton", "继续游戏", "Play", controller.OnPausePanelContinueButton, ButtonKind.Primary);
        AddChoice(body, "SettingsButton", "设置", "Gear", controller.OnPausePanelSettingButton);
        controller.pausePanelSaveQuitButton =
            AddChoice(body, "SaveAndQuitButton", "保存并退出", "Save", controller.OnPausePanelSaveAndQuitButton);
        // It starts hidden, and the controller holds both this note and the save button above it.
        controller.pausePanelCannotSaveGO = body.Add("CannotSave", Texts.Note("敌军入侵期间无法保存")).Hidden().Entity;
        AddChoice(body, "GiveUpButton", "放弃本关", "Flag", controller.OnPausePanelGiveUpButton, ButtonKind.Danger);
        // The device is asked once, while the menu is built, so the text does not change
        // afterwards.
        body.Add("Controls", Texts.Note(App.IsPhone ? TouchControls : KeyControls));
        // Built after the menu on the same screen, so the question is drawn over it.
        BuildConfirmation(screen, controller);
    }

    private static Button AddChoice(
        Panel body, string name, string caption, string icon, Action onClick, ButtonKind kind = ButtonKind.Plain) =>
        body.AddButton(name, caption, onClick, kind, icon).Sized(ButtonWidth, Theme.ButtonHeight);

    private static void BuildConfirmation(Frame screen, CanvasController controller)
    {
        var (root, body, _) = Dialog.Create(screen, "GiveUpPanel", "放弃本关？", 720);
        controller.GiveUpConfirmPanelGO = root;
        body.Add("Warning", Texts.Body("这座城镇将无法找回，已获得的荣誉会保留。"));

        var answers = body.AddRow("Answers", Theme.Wide);
        answers.AddButton("CancelGiveUpButton", "再想想", Close);
        // Confirming has to put away two panels, the question and the menu under it, whereas
        // cancelling closes just the question.
        answers.AddButton("ConfirmGiveUpButton", "确认放弃", controller.GiveUpConfirm, ButtonKind.Danger).Clicked += () =>
        {
            Close();
            controller.pausePanelGO.SetActive(false);
        };

        void Close() => controller.SetGiveUpConfirmPanelActive(false);
    }
}
