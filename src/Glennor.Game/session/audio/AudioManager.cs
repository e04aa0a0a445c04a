namespace Glennor.Game;

/// <summary>Makes an object that plays a packaged clip.</summary>
public static class AudioManager
{
    public const string TemplatePath = "Audio_", ClipFolder = "Audio/";

    public static SceneObject OpenAudio(string name)
    {
        var source = Resources.Require<AudioSource>(TemplatePath).Instantiate();
        source.Clip = Resources.Load<AudioClip>(ClipFolder + name);

        // It plays on being enabled, and had no clip the first time.
        source.Enabled = false;
        source.Enabled = true;
        return source.Owner;
    }
}
