/*
 * Flips the subclass's Toggled on a press, then repaints the sprites and text materials from what
 * Toggled reads.
 */
namespace Glennor.Game;

/// <summary>A button that switches something and shows its state. A press that changes nothing is silent.</summary>
public abstract class GUIToggleButton : GUIButton
{
    public SceneObject? activeSprite;
    public SceneObject? inactiveSprite;
    public Renderer? text;
    public Renderer? subtext;
    public Material? activeTextMaterial;
    public Material? inactiveTextMaterial;

    protected abstract bool Toggled { get; set; }

    public override void Click(Vector3 position)
    {
        var before = Toggled;
        Toggled = !before;
        // Read back because a setter may leave the state as it was; then neither the sound nor
        // OnClick runs.
        if (Toggled == before)
            return;

        base.Click(position);
        UpdateToggled();
    }

    public void UpdateToggled()
    {
        var on = Toggled;
        activeSprite?.SetActive(on);
        inactiveSprite?.SetActive(!on);
        text?.SharedMaterial = on ? activeTextMaterial : inactiveTextMaterial;
        subtext?.SharedMaterial = on ? activeTextMaterial : inactiveTextMaterial;
    }

    protected override void OnActivate()
    {
        // Repaints as well, since the state may have changed while the button was inactive.
        base.OnActivate();
        UpdateToggled();
    }
}
