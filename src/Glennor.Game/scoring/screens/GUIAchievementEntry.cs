namespace Glennor.Game;

/// <summary>One row of the list of challenges.</summary>
public sealed class GUIAchievementEntry : Component
{
    public GUIDropShadowText nameText = null!;
    public Vector3 nameTextOffset = new(0.7f, 0, 0);

    /// <summary>Where the text goes when the icon of a required item stands in front of it.</summary>
    public Vector3 nameTextIconOffset = new(1.5f, 0, 0);

    public SceneObject starSprite = null!;
    public SceneObject newSprite = null!;
    public Renderer icon = null!;

    Achievement m_achievement = null!;

    // Kept so that the row can be matched again after its challenge was replaced by a new copy.
    string m_achievementName = "";

    public string AchievementName => m_achievementName;

    public Achievement Achievement
    {
        get => m_achievement;
        set
        {
            (m_achievement, m_achievementName) = (value, value.Name);
            icon.Enabled = value.requiredItem != null;
            nameText.Owner.LocalPosition = icon.Enabled ? nameTextIconOffset : nameTextOffset;
            if (value.requiredItem != null)
                AssetManager.UpdateTexture(icon, value.requiredItem.iconTextureName);
            else
                AssetManager.UnloadTexture(icon);
        }
    }

    protected override void OnDestroy() => AssetManager.UnloadTexture(icon);
}
