namespace Glennor.Content;

// Stunts, challenges, ranks and the commentator.
public static partial class GameScene
{
    static void AddScoring(SceneObject root, SkiGameManager session)
    {
    }
}
