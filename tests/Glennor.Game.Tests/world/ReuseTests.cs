namespace Glennor.Game.Tests;

/// <summary>The pool hands an object out again with every child switched on, so the templates must not rely on a child left off.</summary>
public class ReuseTests
{
    public static TheoryData<string> TrailNames => [.. Enumerable.Range(1, 8).Select(number => $"Slope_0{number}")];

    [Theory]
    [MemberData(nameof(TrailNames))]
    public void Everything_a_trail_places_looks_the_same_each_time_the_pool_hands_it_out(string trail)
    {
        using var game = TestGame.Skiing(trail: trail);
        var slope = Slope.Instance!;
        var curves = slope.curveParams.Concat(slope.curveParamsBG1).Concat(slope.curveParamsBG2).Select(curve => curve.fixedSpawnParams);
        var templates = slope.spawnParams.Concat(slope.spawnParamsBG1).Concat(slope.spawnParamsBG2).Concat(slope.cloudSpawnParams)
            .Concat(slope.startingAmbientSpawns).Concat(curves.OfType<SpawnParams>())
            .SelectMany(rule => rule.prefabs).Distinct().ToList();
        var terrain = Terrain.GetTerrainForLayer(TerrainLayer.Game)!;

        // So that the world takes nothing from the pool meanwhile.
        foreach (var manager in Scenes.FindComponents<SpawnManager>())
            manager.Enabled = false;
        game.Step();
        var differences = new List<string>();

        foreach (var template in templates)
        {
            float x = Player.Instance!.Owner.Position.X + 150;
            terrain.GetHeightAndNormal(x, out float y, out _);
            var at = new Vector3(x, y, 0);

            // The free copies are taken first, so that the next one is new.
            var table = Pool.GetTable(template)!;
            var others = new List<SceneObject>();
            while (table.FreeCount > 0)
                others.Add(Pool.Spawn(template, at + new Vector3(0, 500, 0), Quaternion.Identity));
            var asMade = Use(template, at);
            foreach (var other in others)
                Pool.Despawn(other);
            game.Step();

            Assert.True(table.FreeCount > 0);
            var asReused = Use(template, at);
            var changed = asMade.Except(asReused).Concat(asReused.Except(asMade)).ToList();
            if (changed.Count > 0)
                differences.Add($"{template.Name}: {string.Join(", ", changed)}");
        }

        Assert.NotEmpty(templates);
        Assert.Empty(differences);

        // One use, from the same random numbers each time, and what of it is switched on once it has settled.
        HashSet<string> Use(SceneObject template, Vector3 at)
        {
            Rng.Seed(7);
            var used = Pool.Spawn(template, at, Quaternion.Identity);
            game.Step(2);
            var active = new HashSet<string>();
            Collect(used, "", active);
            Pool.Despawn(used);
            game.Step();
            return active;
        }
    }

    static void Collect(SceneObject node, string path, HashSet<string> active)
    {
        foreach (var child in node.Children)
        {
            var childPath = $"{path}/{child.Name}";
            if (child.ActiveSelf)
                active.Add(childPath);
            Collect(child, childPath, active);
        }
    }
}
