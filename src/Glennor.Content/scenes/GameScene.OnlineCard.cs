namespace Glennor.Content;

// The online scene's card of the race: who skis it and where the two sides would stand. The screens do not read it.
public static partial class GameScene
{
    static void AddRaceCard(SceneObject root, SceneObject menu)
    {
        menu.Add<GameMenuMain>();
        var card = root.Child("RaceCard");
        card.Add(new login_ { Terrain = root.Find("PlayerSkierManager"), Train = root.Find(nameof(GameMain)) });
        card.Add(new MapBattle
        {
            buleBirthpoint = [card.Child("BlueStart", 0, 3, 0)],
            redBirthpoint = [card.Child("RedStart", 0, 3, -1.5f)],
        });

        var skier = Players.Skier.Owner;
        card.Add(new Creat_Info { prefab = skier, charName = "Skier", picture = Art.IconPlay.Name });
        var flip = card.Child("Backflip").Add(new SkillInfo
        {
            skillName = "Backflip",
            description = "Hold in the air to turn over.",
            _Skills_time = 0.8f,
        });
        card.Add(new CharInfo
        {
            charName = "Skier",
            description = "Skis until the snow catches up.",
            picture = Art.IconPlay.Name,
            threeDPrefab = skier,
            skills = [flip],
        });
    }
}
