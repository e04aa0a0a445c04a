namespace Glennor.Game;

/// <summary>Asks the player to sign in to the social service, and notes when to ask again.</summary>
public sealed class GUIProfileBackupPopup : GUIProfileNoticePopup
{
    const string DateKey = "next_backup_prompt_date";
    const string CountKey = "backup_prompt_count";

    public int daysUntilReminder = 7;
    public int minLevelBeforeShowingNewUsers = 5;
    public Sound? socialSuccessSound;
    public Sound? socialFailSound;
    public GUIButton socialButton = null!;

    /// <summary>When the player asked to be reminded, as last set in this run.</summary>
    public static DateTime RemindDate { get; private set; }

    public static int ShowCount
    {
        get => GameState.GetInt(CountKey);
        set => GameState.SetInt(CountKey, value);
    }

    public bool ShouldShow() => false;

    public override void Okay()
    {
        base.Okay();
        RemindDate = Application.UtcNow.AddDays(daysUntilReminder);
        GameState.SetString(DateKey, RemindDate.ToString());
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
