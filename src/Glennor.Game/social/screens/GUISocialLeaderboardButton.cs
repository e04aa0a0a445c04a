/*
 * Each click asks for a forced sign-in and leaves the rest to ShowLeaderboardIfAuthenticated,
 * which opens the leaderboard on success, or shakes the button and plays a sound on failure.
 */
namespace Glennor.Game;

/// <summary>Opens the social service's leaderboard for the trail on show, signing in first if need be.</summary>
public sealed class GUISocialLeaderboardButton : GUIButton
{
    public Sound? failSound;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        // Subscribes first, since a backend can finish before Authenticate returns.
        SocialManager.Instance.OnAuthenticationFinished += ShowLeaderboardIfAuthenticated;
        SocialManager.Instance.Authenticate(force: true);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Owner.StopShaking();
    }

    void ShowLeaderboardIfAuthenticated(bool success)
    {
        // Listens for one outcome only, so that a later sign-in made elsewhere does not open the
        // leaderboard.
        SocialManager.Instance.OnAuthenticationFinished -= ShowLeaderboardIfAuthenticated;
        if (success)
        {
            Owner.StopShaking();
            SocialManager.Instance.ShowLeaderboard(GUILeaderboard.Instance.SelectedSlope?.leaderboardId ?? "");
        }
        else
        {
            Owner.ShakeInRefusal();
            SoundManager.Instance.PlaySound(failSound);
        }
    }
}
