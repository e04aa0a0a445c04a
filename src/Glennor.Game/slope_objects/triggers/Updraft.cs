namespace Glennor.Game;

/// <summary>A column of rising air that lifts flyers, most strongly at its foot and along its middle.</summary>
public sealed class Updraft : Component
{
    public float speed = 10;

    float m_height = 1;
    float m_halfWidth = 1;

    protected override void OnStart()
    {
        var size = Owner.Require<BoxCollider>().Bounds.Size;
        m_height = size.Y;
        m_halfWidth = size.X / 2;
    }

    protected override void OnTriggerStay(BoxCollider other)
    {
        if (other.GetComponent<Flyer>() is not { } flyer)
            return;

        var offset = other.Owner.Position - Owner.Position;
        float strength = (1 - MathF.Abs(offset.X) / m_halfWidth) * (1 - offset.Y / m_height);
        flyer.SetUpdraftSpeed(speed * MathF.Min(strength, 1));
    }
}
