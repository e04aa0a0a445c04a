namespace Glennor.Game;

/// <summary>Switches whether the challenges are shown at the start of each run.</summary>
public sealed class GUIAutoShowChallengesButton : GUIToggleButton
{
    public const string HideKey = "hide_start_challenges";

    protected override bool Toggled
    {
        get => StoredSettings.GetInt(HideKey) == 0;
        set => StoredSettings.SetInt(HideKey, value ? 0 : 1);
    }
}
