using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Glennor.Game;

/// <summary>The loading scene: it shows how far the next scene has come, and lets it in as soon as it is ready, untouched.</summary>
public sealed class Loading : Component
{
    public const string SceneName = "Load";
    const string TextPath = "LoadCanvas/Text1";
    static readonly string ReadyText = OnlineTexts.WithEnglish(OnlineTexts.TapToGoOn);

    // A held-back load stops at 90 %.
    const float ReadyPercent = 89;

    public static string sceneName = "";

    /// <summary>Kept as they are given; the loading scene does nothing with them.</summary>
    public static string? className, methodName, loadsound;

    public Slider? progressSlider;

    SceneLoad? m_async;

    public static void Load(string Scene, string? className, string? methodName, string? loadsound)
    {
        (sceneName, Loading.className, Loading.methodName, Loading.loadsound) = (Scene, className, methodName, loadsound);
        Scenes.Load(SceneName);
    }

    /// <summary>Makes an object of the class named <see cref="className"/>, of this game, and calls its <see cref="methodName"/>.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's own assembly is rooted.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's own assembly is rooted.")]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The game's own assembly is rooted.")]
    public static void LoadoutEnvet()
    {
        if (string.IsNullOrEmpty(className) || string.IsNullOrEmpty(methodName))
            return;
        try
        {
            var type = typeof(Loading).Assembly.GetType($"{nameof(Glennor)}.{nameof(Game)}.{className}") ?? throw new TypeLoadException(className);
            var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                ?? throw new MissingMethodException(className, methodName);
            method.Invoke(Activator.CreateInstance(type), null);
        }
        catch (Exception error) when (error is TypeLoadException or MissingMethodException or MemberAccessException
            or TargetInvocationException or ArgumentException or NotSupportedException)
        {
            Log.Warning("Error");
        }
    }

    // A slow load must not let the screen go dark under it, and nor may the scene that it leads to.
    protected override void OnStart()
    {
        Application.KeepScreenAwake();
        Show("0%", 0);
        if (sceneName.Length == 0)
            return;
        m_async = Scenes.LoadAsync(sceneName);
        m_async.AllowActivation = false;
    }

    protected override void OnFrame()
    {
        if (m_async is null)
            return;

        float percent = m_async.Progress * 100;
        // A float's plain text form: seven digits at most, so that 0.3 of the way reads "30%".
        Show($"{percent:G7}%", Maths.RoundToInt(percent));
        if (percent < ReadyPercent)
            return;
        Show(ReadyText, 100);
        m_async.AllowActivation = true;
    }

    void Show(string text, int percent)
    {
        if (Scenes.Find(TextPath)?.GetComponent<Label>() is { } label)
            label.Text = text;
        progressSlider?.Value = percent;
    }
}
