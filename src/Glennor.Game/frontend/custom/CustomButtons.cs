/*
 * Two buttons that switch Session.ShowCustom on and off; the second restarts the session at the
 * title when the flag is already off.
 */
namespace Glennor.Game;

/// <summary>Opens the custom mode.</summary>
public sealed class GUICustomButton : GUIButton
{
    public Vector3 normalOffset = new(-1.5f, -1.5f, 0);
    public Vector3 pulseOffset = new(-2, -2, 0);

    public bool CanBuyAnyItem { get; private set; }

    public override void Click(Vector3 position)
    {
        Deactivate();
        Session.ShowCustom = true;
        base.Click(position);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // CanBuyAnyItem is refreshed only on activation, so a purchase made while the button stays
        // active does not change it until the next one. The offset is picked from the same
        // reading.
        CanBuyAnyItem = ItemManager.Instance.CanBuyAnyItem;
        scaleNode?.LocalPosition = CanBuyAnyItem ? pulseOffset : normalOffset;
    }
}

/// <summary>Leads from the custom mode, or from anywhere else, back to the title screen.</summary>
public sealed class GUICustomHomeButton : GUIButton
{
    public override void Click(Vector3 position)
    {
        base.Click(position);
        Deactivate();
        if (Session.ShowCustom)
            Session.ShowCustom = false;
        else
            Session.Restart(SkiGameManager.RestartMode.Title);
    }
}
