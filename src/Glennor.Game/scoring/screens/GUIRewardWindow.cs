/*
 * Fills one reward window from a picture prefab, a text and its place in the stack. Setup moves
 * the content and the text relative to where they already stand, so a second call on the same
 * instance would shift them again.
 */
namespace Glennor.Game;

/// <summary>The picture of one reward.</summary>
public sealed class GUIReward : Component
{
    public Sound? sound;
}

/// <summary>Presents one reward of a new rank; several stack downwards.</summary>
public sealed class GUIRewardWindow : Component
{
    public SceneObject content = null!;
    public Vector3 offsetPerReward = new(0, -3, 0);
    public SceneObject rewardNode = null!;
    public GUIDropShadowText descriptionText = null!;
    public SceneObject coinCountNode = null!;
    public GUIDropShadowText coinCountText = null!;
    public GUITransitionAnimator transitionAnimator = null!;

    public void Setup(GUIReward? rewardPrefab, string description, float descriptionOffset, int rewardIndex)
    {
        // With the default offset, index 0 stays in place and index 2 sits 6 units lower.
        content.LocalPosition += offsetPerReward * rewardIndex;
        TransformUtils.Instantiate(rewardPrefab, rewardNode);
        descriptionText.Text = description;
        descriptionText.Owner.LocalPosition += Vector3.UnitX * descriptionOffset;
        coinCountNode.SetActive(false);
    }
}
