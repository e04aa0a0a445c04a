/*
 * Checks how name tags share the space above racers who are close together. It places four racers
 * before a fixed camera, gives each a tag, lets the game run for a second and then compares the
 * tags' rectangles in world units.
 */
namespace Glennor.Game.Tests;

public sealed class NameTagTests
{
    [Fact]
    public void Bunched_racers_tags_stack_apart_and_the_local_racers_stays_lowest_and_largest()
    {
        var skiers = new List<SceneObject>();
        Camera camera = null!;
        using var game = TestGame.With(scene =>
        {
            var eye = scene.Child("Camera", 0, 0, -20);
            eye.Tag = Camera.MainTag;
            camera = eye.Add(new Camera { orthographic = true, orthographicSize = 6 });
            // Three racers stand within one unit of each other, so their tags would collide if
            // left alone. The fourth, at -200, is far outside the view.
            foreach (var (i, x) in new[] { 0.4f, 0, 0.9f, -200 }.Index())
                skiers.Add(scene.Child($"Racer {i}", x, i * 0.2f));
        });
        // Racer 1 gets Human_1 and is the local one; the others get Human_2, Human_4 and Human_5.
        var records = skiers.Select((_, i) => new HumanInfo { name = $"Racer{i}", CharName = i == 1 ? "Human_1" : $"Human_{i + 2}" }).ToArray();
        var tags = skiers.Select((skier, i) =>
        {
            var tag = PlayScreens.NameTag.Instantiate(skier).Require<GameNameFollow>();
            tag.Show(records[i].name, skier);
            tag.Mark(records[i]);
            return tag;
        }).ToArray();
        game.Run(1);

        var boxes = tags.Select(tag =>
        {
            var text = tag.GameName!;
            var centre = text.Owner.Position.XY();
            // The text's size is multiplied by its owner's scale, since the local tag is drawn
            // larger than the others.
            var half = text.Size * text.Owner.LocalScale.X / 2;
            return (Min: centre - half, Max: centre + half);
        }).ToArray();
        Assert.True(boxes[3].Min.X >= camera.ViewportToWorld(Vector3.Zero).X - 0.01f, "A tag off to the left stays in view.");
        for (var a = 0; a < boxes.Length; a++)
        {
            for (var b = a + 1; b < boxes.Length; b++)
            {
                var overlap = boxes[a].Min.X < boxes[b].Max.X && boxes[b].Min.X < boxes[a].Max.X
                    && boxes[a].Min.Y < boxes[b].Max.Y && boxes[b].Min.Y < boxes[a].Max.Y;
                Assert.False(overlap, $"{records[a].name} and {records[b].name} cover each other.");
            }
        }

        var own = tags[1].GameName!;
        // The local tag keeps its own height, so it is the others that have to move out of the
        // way.
        Assert.Equal(tags[1].height, own.Owner.LocalPosition.Y, 2);
        Assert.True(own.Owner.LocalScale.X > tags[0].GameName!.Owner.LocalScale.X);
        Assert.NotEqual(tags[0].GameName!.Color, tags[2].GameName!.Color);
    }
}
