namespace Glennor.Game;

/// <summary>A title button that sits forward while the coins would buy something, so that it draws the eye.</summary>
public abstract class GUIOfferButton : GUIButton
{
    public GUITransitionAnimator? transitionAnimator;
    public Vector3 normalOffset = new(-1.5f, -1.5f, 0);
    public Vector3 pulseOffset = new(-2, -2, 0);
    public SceneObject? newObject;

    public bool CanBuyAnyItem { get; private set; }

    protected override void OnActivate()
    {
        base.OnActivate();
        CanBuyAnyItem = ItemManager.Instance.CanBuyAnyItem;
        scaleNode?.LocalPosition = CanBuyAnyItem ? pulseOffset : normalOffset;
    }
}
