/*
 * Places the managers for stunts, ranks, records, statistics, achievements and comments under the
 * root, beside the session's object and not within it. The windows they open are passed as
 * templates, two of them through the session. Only the commentator differs online, where his
 * manager is still made but has an empty list of comments.
 */
namespace Glennor.Content;

// Stunts, challenges, ranks and the commentator.
public static partial class GameScene
{
    static void AddScoring(SceneObject root, SkiGameManager session)
    {
        Stunts.Manager.Instantiate(root);
        Ranks.Manager.Instantiate(root);
        RankScreens.Records.Instantiate(root);
        root.Child("StatManager").Add(new StatManager { statDescriptors = Records.All });
        root.Child("AchievementManager").Add(new AchievementManager
        {
            achievements = Challenges.General,
            incrementEffectPrefab = ChallengeScreens.ProgressSparkle,
            incrementEffectDuration = 0.1f,
            guiAchievementListPrefab = ChallengeScreens.List,
            guiAchievementCompletePrefab = ChallengeScreens.Banner,
        });

        // He has his lines for the avalanche, not for a race.
        root.Child("CommentManager").Add(new CommentManager
        {
            comments = session.isOnline ? [] : Comments.All,
            guiCommentatorPrefab = CommentatorScreen.Window,
        });
        session.guiAchievementsPrefab = ChallengeScreens.Panel;
        session.guiHighScorePrefab = RankScreens.HighScore;
    }
}
