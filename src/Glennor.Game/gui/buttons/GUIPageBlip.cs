/*
 * Marks a page as current or not by swapping two sprites, and swallows presses without sound or
 * handler.
 */
namespace Glennor.Game;

/// <summary>One dot of a page indicator.</summary>
public sealed class GUIPageBlip : GUIButton
{
    public SceneObject activeSprite = null!;
    public SceneObject inactiveSprite = null!;

    public int PageIndex { get; set; }

    public bool Active
    {
        set
        {
            // Read before the sprites switch, so lighting a lit dot doesn't pop.
            if (value && !activeSprite.ActiveInScene)
                Owner.Pop(0.2f);
            activeSprite.SetActive(value);
            inactiveSprite.SetActive(!value);
        }
    }

    public override void Click(Vector3 position) { }
}
