namespace Glennor.Game;

/// <summary>Where an object is bound for on the GUI camera's view, remembered so that it can follow a resize of the window.</summary>
struct ViewportPlace
{
    Vector3? m_point;
    Vector3 m_offset;
    float m_aspect;

    public void Snap(SceneObject node, Vector3 point, Vector3 offset = default)
    {
        if (Aim(node, point, offset) is { } target)
            node.Position = target;
    }

    public void Slide(SceneObject node, Vector3 point, float duration, Vector3 offset = default)
    {
        if (Aim(node, point, offset) is { } target)
            node.TweenPosition(target, duration);
    }

    public void FollowResize(SceneObject node)
    {
        if (m_aspect != Screen.Aspect && m_point is { } point)
            Snap(node, point, m_offset);
    }

    Vector3? Aim(SceneObject node, Vector3 point, Vector3 offset)
    {
        (m_point, m_offset, m_aspect) = (point, offset, Screen.Aspect);
        node.StopTweens();
        return SkiGameManager.Instance?.guiCamera.ViewportToWorld(point) + offset;
    }
}
