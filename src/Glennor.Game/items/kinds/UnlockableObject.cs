namespace Glennor.Game;

/// <summary>Scenery that may take another form while an item is current.</summary>
public sealed class UnlockableObject : Component
{
    public Item requiredItem = null!;
    public float chance = 0.5f;
    public SceneObject unlockedObject = null!;
    public SceneObject? lockedObject;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_refresh;

    public UnlockableObject() => m_refresh = Refresh;

    public void Refresh()
    {
        var unlocked = ItemManager.Instance?.IsItemCurrent(requiredItem) == true && Owner.Position.X > 0 && Rng.Value <= chance;
        unlockedObject.SetActive(unlocked);
        lockedObject?.SetActive(!unlocked);
    }

    protected override void OnEnable()
    {
        Refresh();
        GUIShop.Instance?.OnItemChanged.Add(m_refresh);
    }

    protected override void OnDisable() => GUIShop.Instance?.OnItemChanged.Remove(m_refresh);
}
