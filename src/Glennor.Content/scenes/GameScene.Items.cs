namespace Glennor.Content;

// Items and the shop.
public static partial class GameScene
{
    static void AddItems(SceneObject root, SkiGameManager session)
    {
        var start = Template.Of<StartingSkier>("StartingSkier_Sleeping", (_, item) => (item.skier, item.spawnDelay) = (Players.Sleeping, 0.7f));
        root.Child("ItemManager").Add(new ItemManager
        {
            itemSets =
            [
                new ItemSet { name = Slope.SetName, items = session.isOnline ? [Trails.RaceCourse] : Trails.All[..^1] },
                new ItemSet { name = StartingSkier.SetName, items = [start] },
            ],
        });
    }
}
