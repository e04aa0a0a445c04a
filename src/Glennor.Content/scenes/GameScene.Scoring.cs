namespace Glennor.Content;

// Stunts, challenges, ranks and the commentator.
public static partial class GameScene
{
    static void AddScoring(SceneObject root, SkiGameManager session)
    {
        Stunts.Manager.Instantiate(root);
        root.Child("LevelManager").Add(new LevelManager { levelDescriptors = [new()] });
        root.Child("AchievementManager").Add(new AchievementManager { achievements = Challenges.General });
    }
}
