/*
 * Adds a social sign-in button to the timed notice of its base class. A press subscribes to the
 * social manager's result and starts a sign-in. Success ends in the same Okay as the okay button,
 * while failure shakes the button and leaves the notice up. Okay releases the base routine to
 * slide the notice out, and keeps the next reminder date in the player's saved state.
 */
namespace Glennor.Game;

/// <summary>Asks the player to sign in to the social service, and notes when to ask again.</summary>
public sealed class GUIProfileBackupPopup : GUIProfileNoticePopup
{
    static readonly string s_dateKey = "next_backup_prompt_date";
    static readonly string s_countKey = "backup_prompt_count";
    static DateTime s_remindDate;

    public int daysUntilReminder = 7;
    public int minLevelBeforeShowingNewUsers = 5;
    public Sound? socialSuccessSound;
    public Sound? socialFailSound;
    public GUIButton socialButton = null!;

    /// <summary>When the player asked to be reminded, as last set in this run.</summary>
    public static DateTime RemindDate => s_remindDate;

    public static int ShowCount
    {
        get => GameState.GetInt(s_countKey);
        set => GameState.SetInt(s_countKey, value);
    }

    public bool ShouldShow() => false;

    public override void Okay()
    {
        base.Okay();
        s_remindDate = Application.UtcNow.AddDays(daysUntilReminder);
        GameState.SetString(s_dateKey, s_remindDate.ToString());
        GameState.Save();
        ShowCount++;
    }

    protected override void OnCreate()
    {
        socialButton.OnClick = ClickSocialButton;
        base.OnCreate();
    }

    void ClickSocialButton()
    {
        // The handler goes on before the request, so that an answer raised during the call is
        // still heard.
        SocialManager.Instance.OnAuthenticationFinished += OnAuthenticationFinished;
        SocialManager.Instance.Authenticate(force: true);
    }

    void OnAuthenticationFinished(bool isAuthenticated)
    {
        SocialManager.Instance.OnAuthenticationFinished -= OnAuthenticationFinished;
        SoundManager.Instance.PlaySound(isAuthenticated ? socialSuccessSound : socialFailSound);
        if (isAuthenticated)
            Okay();
        else
            socialButton.Owner.ShakeInRefusal();
    }
}
