namespace Glennor.Game;

/// <summary>On a glide that steps the flame up from a certain level.</summary>
public sealed class Comment_Glide : Comment
{
    public FlamePowerup.Level requiredLevel;

    readonly Stunt_Glide.OnGlideIgniteDelegate m_onGlideIgnite;

    // Kept, as a method group makes a new delegate at each use.
    public Comment_Glide() => m_onGlideIgnite = OnGlideIgnite;

    protected override void OnEnable() => Stunt_Glide.OnGlideIgnite += m_onGlideIgnite;

    protected override void OnDisable() => Stunt_Glide.OnGlideIgnite -= m_onGlideIgnite;

    void OnGlideIgnite(Player player, FlamePowerup.Level level) => SpeakIf(player, level >= requiredLevel);
}
