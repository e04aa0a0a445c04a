namespace Glennor.Game;

/// <summary>Lets the widget button on its object be heard like the game's own buttons.</summary>
public sealed class WidgetClickSound : Component
{
    public Sound sound = null!;

    protected override void OnCreate() =>
        Owner.Require<Button>().Clicked += () => SoundManager.Instance.OrNull()?.PlaySound(sound);
}
