namespace Glennor.Game;

/// <summary>
/// Gives a widget one place while the title screen is up and another during the rest of the game, so that a card that stays
/// open from the title moves off what a run shows in that corner.
/// </summary>
public sealed class PlaceOnTitle : Component
{
    public Widget widget = null!;
    public Place onTitle, elsewhere;

    protected override void OnAfterFrame()
    {
        var place = SkiGameManager.Instance is not { } session || session.TitleScreenActive ? onTitle : elsewhere;
        if (widget.Place != place)
            widget.Place = place;
    }
}
