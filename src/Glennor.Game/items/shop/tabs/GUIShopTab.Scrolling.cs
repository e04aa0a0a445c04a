namespace Glennor.Game;

// Dragging, flinging and settling. Positions run along the strip, whose origin stands at x = 0 of the screen.
public sealed partial class GUIShopTab
{
    /// <summary>A fling is reckoned to land as if it braked at this many times its own speed: an eighth of a second of it ahead.</summary>
    const float FlingBraking = 4;

    public float minMoveSpeed = 20;
    public float manualMoveSpeed = 40;
    public float flingMinMoveSpeed = 10;

    bool m_pressed;
    bool m_dragging;
    int m_pressedItemIndex = -1;
    float m_pos;
    float m_targetPos;
    float m_speed;
    float m_deceleration;
    float m_lastUpdateTime;

    /// <summary>Strip units per second, positive towards later items.</summary>
    public float Speed => m_speed;

    /// <summary>The braking of the latest settling step.</summary>
    public float Deceleration => m_deceleration;

    /// <summary>Let go, and standing where it is aimed; a target past the last tile is as far as it can go.</summary>
    public bool IsAtRest => !m_pressed && Maths.Approximately(m_pos, ClampToTiles(m_targetPos));

    /// <summary>On, it ignores the finger and settles on the selected tile.</summary>
    public bool Locked
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;

            SetTargetItem(SelectedItemIndex, minMoveSpeed);
            m_pressed = m_dragging = false;
        }
    }

    /// <summary>An index before the first tile is the first; one past the last stands a tile's width beyond it.</summary>
    public float CalculateItemPos(int index) =>
        index <= 0 ? m_slots[0].Pos : index >= ItemCount ? m_slots[^1].Pos + itemSeparation : m_slots[index].Pos;

    /// <summary>The first tile that lies less than a threshold behind a position; the last of a set reaches further.</summary>
    public int FindNearestItem(float pos, float threshold, float setThreshold)
    {
        for (var i = 0; i < ItemCount - 1; i++)
        {
            if (pos - m_slots[i].Pos < threshold + (m_slots[i].Set != m_slots[i + 1].Set ? setThreshold : 0))
                return i;
        }

        return ItemCount - 1;
    }

    public void SetTargetItem(int index, float minSpeed)
    {
        m_targetPos = CalculateItemPos(index);
        m_speed = m_targetPos > m_pos ? Math.Max(m_speed, minSpeed) : m_targetPos < m_pos ? Math.Min(m_speed, -minSpeed) : 0;
    }

    public void SetTargetItemIndex(int index) => SetTargetItem(index, manualMoveSpeed);

    public void MoveLeft() => SetTargetItemIndex(Math.Max(SelectedItemIndex - 1, 0));

    public void MoveRight() => SetTargetItemIndex(Math.Min(SelectedItemIndex + 1, ItemCount - 1));

    public override void Click(Vector3 position)
    {
        m_pressed = true;
        m_lastUpdateTime = Time.RealNow;
        m_pressedItemIndex = FindNearestItem(m_pos + position.X, itemSeparation / 2, 0);
    }

    public override void Drag(Vector3 positionDelta)
    {
        m_dragging = true;
        if (!Locked)
        {
            var elapsed = Time.RealNow - m_lastUpdateTime;
            if (elapsed > 0)
            {
                m_pos -= positionDelta.X;
                m_speed = -positionDelta.X / elapsed;
            }
            else
            {
                m_speed = 0;
            }
        }

        m_lastUpdateTime = Time.RealNow;
    }

    public override void Release()
    {
        if (Locked)
            return;

        m_pressed = false;
        m_lastUpdateTime = Time.RealNow;
        if (m_dragging)
        {
            SetTargetItem(Maths.Approximately(m_speed, 0) ? SelectedItemIndex : FlingTarget(), minMoveSpeed);
            m_dragging = false;
        }
        else
        {
            SetTargetItemIndex(m_pressedItemIndex);
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        m_pos = m_targetPos = CalculateItemPos(SelectedItemIndex);
        PlaceStrip();
    }

    protected override void OnFrame()
    {
        if (!m_pressed)
            Settle();
        m_pos = ClampToTiles(m_pos);
        if (NearestItem(m_pos) is var nearest && nearest != SelectedItemIndex)
            Select(nearest);
        PlaceStrip();
    }

    int NearestItem(float pos) => FindNearestItem(pos, itemSeparation / 2, itemSetTitleSeparation / 2);

    float ClampToTiles(float pos) => Math.Clamp(pos, m_slots[0].Pos, m_slots[^1].Pos);

    // Where a fling would stop, though one that is fast enough never falls back behind where it was let go.
    int FlingTarget()
    {
        var target = NearestItem(m_pos + m_speed * m_speed / (2 * FlingBraking * m_speed));
        if (m_speed > flingMinMoveSpeed)
            target = Math.Max(target, FindNearestItem(m_pos, 0, 0));
        else if (m_speed < -flingMinMoveSpeed)
            target = Math.Min(target, FindNearestItem(m_pos, itemSeparation, itemSetTitleSeparation));
        return Math.Clamp(target, 0, ItemCount - 1);
    }

    // Each frame brakes by just as much as would stop the present speed on the target, and never turns the strip back. The
    // braking is followed through the frame rather than applied at its end, and a frame that reaches the stop ends on the target:
    // stepped, the speed would be held at zero short of the tile after a long frame, or a tap close to its tile, and the braking
    // worked out from a zero speed would never move the strip again.
    void Settle()
    {
        var now = Time.RealNow;
        var seconds = now - m_lastUpdateTime;
        var distance = m_targetPos - m_pos;
        if (Maths.Approximately(distance, 0))
        {
            m_speed = 0;
        }
        else
        {
            m_deceleration = -m_speed * m_speed / (2 * distance);
            var timeToStop = m_speed * distance > 0 ? 2 * distance / m_speed : 0;
            if (seconds >= timeToStop)
            {
                (m_pos, m_speed) = (m_targetPos, 0);
            }
            else
            {
                var slower = m_speed + seconds * m_deceleration;
                m_pos += seconds * (m_speed + slower) / 2;
                m_speed = slower;
            }
        }

        m_lastUpdateTime = now;
    }

    void PlaceStrip() => ItemContainer.LocalPosition = ItemContainer.LocalPosition with { X = -m_pos };
}
