namespace Glennor.Game;

/// <summary>The name above a racer.</summary>
public sealed class GameNameFollow : Component
{
    public SceneObject? GameFollowObj;

    public void Show(string racerName, SceneObject racer)
    {
        GameFollowObj = racer;
        Owner.SetActive(true);
    }
}
