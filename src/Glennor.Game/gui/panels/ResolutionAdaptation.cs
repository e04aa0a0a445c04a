namespace Glennor.Game;

/// <summary>
/// Keeps the widget screens' width on screen for narrow windows and their height for wide ones. The window can be reshaped, so
/// the choice is made again when it is.
/// </summary>
public sealed class ResolutionAdaptation : Component
{
    const float WideRatio = 1.6f;

    Vector2 m_adaptedTo;

    public static float MatchFor(float width, float height) => width / height < WideRatio ? 0 : 1;

    protected override void OnStart() => Adapt();

    protected override void OnFrame()
    {
        if (Screen.Size != m_adaptedTo)
            Adapt();
    }

    void Adapt()
    {
        m_adaptedTo = Screen.Size;
        if (GetComponent<Canvas>() is { } canvas)
            canvas.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
    }
}
