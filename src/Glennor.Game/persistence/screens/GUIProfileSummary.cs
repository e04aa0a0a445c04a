/*
 * Fills a card's texts and rank badge from a profile at the moment one is assigned, and marks the
 * card as chosen or not through SetSelected. Nothing follows the profile afterwards, so a change
 * to its coins appears only when Profile is assigned again.
 */
namespace Glennor.Game;

/// <summary>A card that sums up a profile: its rank, coins and items.</summary>
public sealed class GUIProfileSummary : GUIButton
{
    public TextMesh titleText = null!;
    public Material? selectedTitleMaterial;
    public Material? unselectedTitleMaterial;
    public SceneObject selectedSprite = null!;
    public SceneObject unselectedSprite = null!;
    public TextMesh rankText = null!;
    public SceneObject badgeNode = null!;
    public float badgeScale = 0.5f;
    public TextMesh coinCountText = null!;
    public TextMesh shopItemsText = null!;
    public SceneObject background = null!;

    Profile m_profile = null!;

    public Profile Profile
    {
        get => m_profile;
        set
        {
            m_profile = value;
            // A key that the profile lacks reads as 0, so an empty profile shows Rank 0.
            int rank = value.GetInt("current_level");
            coinCountText.Text = $"{value.Coins:N0}";
            rankText.Text = $"Rank {rank}";
            shopItemsText.Text = $"{value.GetInt("unlocked_item_count")} shop items";
            RankBadge.Show(badgeNode, rank, badgeScale);
        }
    }

    public void SetSelected(bool selected)
    {
        titleText.SharedMaterial = selected ? selectedTitleMaterial : unselectedTitleMaterial;
        selectedSprite.SetActive(selected);
        unselectedSprite.SetActive(!selected);
        // Only the depth changes, to 1 for a chosen card and -1 otherwise; X and Y stay as placed.
        background.LocalPosition = background.LocalPosition with { Z = selected ? 1 : -1 };
    }
}
