/*
 * Plays a click sound and starts the login without awaiting it, so the handler returns before the
 * login ends.
 */
namespace Hearthwall.Game;

/// <summary>The login screen's one button.</summary>
public sealed class LoginCanvas : Component
{
    public Button LoginButton = null!;

    public void OnLoginButtonClick()
    {
        GameManager.Instance.PlaySfx(SfxType.Popup);
        _ = DrellManager.Instance.TryLoginAsync();
    }

    protected override void OnWake() => LoginButton.Clicked += OnLoginButtonClick;
}
