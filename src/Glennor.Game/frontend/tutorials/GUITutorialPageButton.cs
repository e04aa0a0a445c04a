/*
 * A press pops the button and moves GUITutorials one page forward or back.
 */
namespace Glennor.Game;

/// <summary>Turns one page of the tutorials.</summary>
public sealed class GUITutorialPageButton : GUIButton
{
    public bool moveRight = true;

    /// <summary>
    /// Kept from creation, so that quick presses don't pop from a scale that is still swollen.
    /// </summary>
    float m_baseScale;

    public override void Click(Vector3 position)
    {
        base.Click(position);
        Owner.Pop(0.5f, m_baseScale);
        if (moveRight)
            GUITutorials.Instance.MoveRight();
        else
            GUITutorials.Instance.MoveLeft();
    }

    protected override void OnCreate() => m_baseScale = Owner.LocalScale.X;
}
