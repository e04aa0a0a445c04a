namespace Glennor.Game;

/// <summary>Switches the sound effects.</summary>
public sealed class GUISFXButton : GUIToggleButton
{
    protected override bool Toggled
    {
        get => SoundManager.Instance.SFXEnabled;
        set => SoundManager.Instance.SFXEnabled = value;
    }
}

/// <summary>Switches the music.</summary>
public sealed class GUIMusicButton : GUIToggleButton
{
    protected override bool Toggled
    {
        get => SoundManager.Instance.MusicEnabled;
        set => SoundManager.Instance.MusicEnabled = value;
    }
}

/// <summary>Switches the quality of the pictures; it is not offered on small screens.</summary>
public sealed class GUIHDGraphicsButton : GUIToggleButton
{
    protected override bool Toggled
    {
        get => AssetManager.HDEnabled;
        set => AssetManager.HDEnabled = value;
    }

    protected override void OnEnable()
    {
        if (AssetManager.CanEnableHD)
            base.OnEnable();
        else
            Owner.SetActive(false);
    }
}

/// <summary>The settings window.</summary>
public sealed class GUISettings : Component
{
    public GUIHDGraphicsButton? hdButton;

    // The window may have grown since the switch last took itself away.
    protected override void OnEnable() => hdButton?.Owner.SetActive(true);
}
