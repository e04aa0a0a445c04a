namespace Glennor.Game;

/// <summary>A racer of an online race, tied to the player in its registry slot.</summary>
public abstract class Online_Player : Component
{
    public float speed = 2.5f;
    public Player? player;
    public PlayerManager.PlayerType player_type;
}

/// <summary>The local racer: sends where it is at most thirty times a second.</summary>
public sealed class CtrlPlayer : Online_Player
{
    public static float syncInterval = 1 / 30f;

    public float lastSendSyncTime;
    public PlayerManager.PlayerType _PlayerType;

    protected override void OnPhysicsStep() => SyncUpdate();

    public void SyncUpdate(bool force = false)
    {
        if (player == null || player.PlayerData is not { } record || (!force && Time.Now - lastSendSyncTime < syncInterval - 1e-4f))
            return;

        lastSendSyncTime = Time.Now;
        var position = player.Owner.Position;
        var angles = Rotations.ToEuler(player.Owner.Rotation);
        NetManager.Send(new MsgSyncPlayer
        {
            playerType = _PlayerType.ToString(),
            playerMovementType = "",
            playerMovementHandType = "",
            Meters = record.Meters,
            x = position.X,
            y = position.Y,
            z = position.Z,
            ex = angles.X,
            ey = angles.Y,
            ez = angles.Z,
        });
    }
}

/// <summary>
/// A racer on another device. Its body follows the received position (the collider pulls it there), and it takes the received
/// rotation each frame.
/// </summary>
public sealed class SyncPlayer : Online_Player
{
    public Vector3 forecastPos;
    public Vector3 forecastRot;
    public Vector2 moveP;

    bool m_heard;

    public void SyncPos(MsgSyncPlayer msg)
    {
        if (player?.PlayerData is not { } record)
            return;

        forecastPos = new Vector3((float)msg.x, (float)msg.y, (float)msg.z);
        forecastRot = new Vector3((float)msg.ex, (float)msg.ey, (float)msg.ez);
        moveP = new Vector2(msg.mx, msg.my);
        record.Meters = msg.Meters;
        if (msg.Place > 0)
            record.Place = msg.Place;
        m_heard = true;
    }

    protected override void OnFrame() => ForecastUpdate();

    public void ForecastUpdate()
    {
        if (player == null || !m_heard || player.PlayerData is not { } record)
            return;

        var dt = Time.Delta;
        player.Owner.Position += Owner.Forward * moveP.Y * speed * dt;
        Owner.Position += Owner.Right * moveP.X * speed * dt;
        player.Owner.Rotation = Rotations.Euler(forecastRot);
        (record.x, record.y, record.z) = (forecastPos.X, forecastPos.Y, forecastPos.Z);
    }
}
