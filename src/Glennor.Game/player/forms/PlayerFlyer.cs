namespace Glennor.Game;

/// <summary>The player on a wing: hands the lift input to its <see cref="Flyer"/>.</summary>
public class PlayerFlyer : Player
{
    Flyer m_flyer = null!;

    public override string Category => "flier";

    public override float LiftInput
    {
        get => m_flyer.LiftInput;
        set => m_flyer.LiftInput = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_flyer = Owner.Require<Flyer>();
    }
}
