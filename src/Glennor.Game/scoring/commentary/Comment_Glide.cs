namespace Glennor.Game;

/// <summary>On a glide that steps the flame up from a certain level.</summary>
public sealed class Comment_Glide : Comment
{
    public FlamePowerup.Level requiredLevel;

    protected override void OnEnable() => Stunt_Glide.OnGlideIgnite += OnGlideIgnite;

    protected override void OnDisable() => Stunt_Glide.OnGlideIgnite -= OnGlideIgnite;

    void OnGlideIgnite(Player player, FlamePowerup.Level level) => SpeakIf(player, level >= requiredLevel);
}
