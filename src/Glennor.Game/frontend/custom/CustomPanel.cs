namespace Glennor.Game;

/// <summary>The custom mode's screen.</summary>
public sealed partial class CustomPanel : BasePanel
{
    /// <summary>The custom mode's switches, which last as long as the game scene.</summary>
    public sealed class Custom
    {
        public bool InfiniteCoinToggle;
        public bool FractionX10, FractionX100, FractionX1000;

        /// <summary>Which of the player's own files have been loaded.</summary>
        public bool Texture_1, Audio_1, Audio_2, Audio_3;
    }
}
