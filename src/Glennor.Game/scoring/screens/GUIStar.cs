namespace Glennor.Game;

/// <summary>A star that is lit or not: a point of the rank, or a challenge of an item in the shop.</summary>
public sealed class GUIStar : Component
{
    public SceneObject activeSprite = null!;
    public SceneObject inactiveSprite = null!;
    public SceneObject? activateEffectPrefab;

    public bool Active
    {
        get;
        set
        {
            field = value;
            activeSprite.SetActive(value);
            inactiveSprite.SetActive(!value);
        }
    }

    public void ShowActivateEffect() => TransformUtils.Instantiate(activateEffectPrefab, Owner);

    protected override void OnStart() => Active = Active;
}
