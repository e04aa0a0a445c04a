namespace Glennor.Game;

public sealed partial class Slope
{
    public const string SceneryManagerName = "SpawnManager_Scenery";

    /// <summary>
    /// Decoration on the game layer. It has a manager of its own, so it never takes a place from a rock or a ride.
    /// </summary>
    public SpawnParams[] scenerySpawnParams = [];
    public SpawnParams[] spawnParamsFG1 = [];

    /// <summary>Set for a trail that is the same slope in every run and on every device.</summary>
    public int? courseSeed;

    /// <summary>Gives the terrains their curves and the spawn managers their rules, for when they are next enabled.</summary>
    public void FurnishWorld()
    {
        Shape(TerrainLayer.Game, initialCurveParams, curveParams);
        Shape(TerrainLayer.Background1, initialCurveParamsBG1, curveParamsBG1);
        Shape(TerrainLayer.Background2, initialCurveParamsBG2, curveParamsBG2);
        foreach (var manager in Scenes.FindComponents<SpawnManager>())
        {
            manager.spawnParamsList = RulesFor(manager) ?? manager.spawnParamsList;
            if (manager != SpawnManager.ForegroundInstance)
                continue;

            manager.initialQueuedSpawns = initialQueuedSpawns;
            manager.seed = courseSeed;
        }
    }

    SpawnParams[]? RulesFor(SpawnManager manager) => manager switch
    {
        { Name: "SpawnManager_Clouds" } => cloudSpawnParams,
        { Name: SceneryManagerName } => scenerySpawnParams,
        { terrainLayer: TerrainLayer.Foreground1 } => spawnParamsFG1,
        { terrainLayer: TerrainLayer.Background1 } => spawnParamsBG1,
        { terrainLayer: TerrainLayer.Background2 } => spawnParamsBG2,
        { isPrimary: true } => spawnParams,
        _ => null,
    };

    void Shape(TerrainLayer layer, TerrainCurveParams first, TerrainCurveParams[] families)
    {
        if (Terrain.GetTerrainForLayer(layer) is not { } terrain)
            return;

        terrain.initialCurveParams = first;
        terrain.curveParamsList = [.. families];
        terrain.seed = courseSeed + (int)layer;
    }
}
