/*
 * Builds the title and one login button on a backdrop, hands the button, which has no click action
 * yet, to LoginCanvas, and adds the cover and tips.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The phone's sign-in screen.</summary>
public static class LoginScreen
{
    public static void Build()
    {
        var canvas = Canvas.Create("LoginCanvas");
        var column = canvas.AsFrame().Add("Ground", Surfaces.Backdrop()).Stretched().AddColumn("Column", 80);
        TitleView.Add(column);
        var login = column.AddButton("LoginButton", "登录", null, ButtonKind.Primary, "People").Sized(420, 88);
        canvas.Add(new LoginCanvas { LoginButton = login });
        CommonOverlays.BuildCoverAndTips();
    }
}
