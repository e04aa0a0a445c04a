namespace Glennor.Content;

/// <summary>How far in front of the snow the parts of a character are drawn. Bodies themselves stay at 0.</summary>
static class Depths
{
    public const float Track = -0.1f;
    public const float Wild = -0.15f;
    public const float Trail = -0.2f;
    public const float Body = -0.3f;
    public const float Spray = -0.45f;

    // From whatever they sit on.
    public const float Rider = -0.04f;
    public const float Behind = 0.02f;
}
