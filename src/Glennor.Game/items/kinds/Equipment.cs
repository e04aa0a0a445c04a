namespace Glennor.Game;

/// <summary>Raises a flag in the device's stored settings while it is current.</summary>
public class Item_Key : Item
{
    public string key = "";

    protected override void OnEnable() => StoredSettings.SetInt(key, 1);

    protected override void OnDisable() => StoredSettings.DeleteKey(key);
}

/// <summary>Repaints a skin material. Taking it off leaves the material bare, so its set's default must be a skin too.</summary>
public sealed class Item_Skin : Item_Key
{
    public string materialName = "";
    public string textureName = "";

    internal static void Paint(string materialName, string textureName)
    {
        if (materialName != "")
            ThemeManager.Instance.OrNull()?.SetSkinTexture(materialName, textureName);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Paint(materialName, textureName);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Paint(materialName, "");
    }
}

/// <summary>Changes how the skier handles, and what is under the skier's feet.</summary>
public sealed class Item_Skis : Item
{
    public float skierLateralDragRatio = 1;
    public float skierGroundSuctionRatio = 1;
    public string materialName = "";
    public string textureName = "";

    protected override void OnEnable()
    {
        (PlayerSkier.skierLateralDragRatio, PlayerSkier.skierGroundSuctionRatio) = (skierLateralDragRatio, skierGroundSuctionRatio);
        Item_Skin.Paint(materialName, textureName);
    }

    protected override void OnDisable() => PlayerSkier.skierLateralDragRatio = PlayerSkier.skierGroundSuctionRatio = 1;
}

/// <summary>A costume: the pool gives one template where another is asked for.</summary>
public sealed class Item_ReplacePrefab : Item
{
    public SceneObject oldPrefab = null!;
    public SceneObject newPrefab = null!;
    public string materialName = "";
    public string oldTextureName = "";
    public string newTextureName = "";

    protected override void OnEnable()
    {
        Pool.Replace(oldPrefab, newPrefab);
        Item_Skin.Paint(materialName, newTextureName);
    }

    protected override void OnDisable()
    {
        Pool.Revert(oldPrefab);
        Item_Skin.Paint(materialName, oldTextureName);
    }
}

public sealed class Item_CoinMagnet : Item
{
    public CoinMagnet prefab = null!;

    protected override void OnEnable() => prefab.Instantiate();

    protected override void OnDisable() => CoinMagnet.Instance?.Owner.Destroy();
}

/// <summary>Once in each run, the player whom the avalanche catches becomes another.</summary>
public sealed class Item_SecondChance : Item
{
    public Player secondChancePlayerPrefab = null!;

    protected override void OnEnable() => SkiGameManager.Instance?.secondChancePlayerPrefab = secondChancePlayerPrefab;

    protected override void OnDisable() => SkiGameManager.Instance?.secondChancePlayerPrefab = null;
}
