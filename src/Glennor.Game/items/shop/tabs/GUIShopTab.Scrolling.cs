namespace Glennor.Game;

// Dragging, flinging and settling. Positions run along the strip, whose origin stands at x = 0 of the screen.
public sealed partial class GUIShopTab
{
    /// <summary>A fling aims this many seconds of its speed ahead.</summary>
    const float FlingReach = 1 / 8f;

    /// <summary>A hand that wavers by less than this has tapped.</summary>
    const float DragThreshold = 0.2f;

    /// <summary>A finger that has lain still this long flings nothing.</summary>
    const float RestTime = 0.1f;

    public float minMoveSpeed = 20;
    public float manualMoveSpeed = 40;
    public float flingMinMoveSpeed = 10;

    bool m_pressed;
    bool m_dragging;
    int m_pressedItemIndex = -1;
    float m_pressedPos;
    float m_pos;
    float m_targetPos;
    float m_speed;
    float m_lastDragTime;

    public bool IsAtRest => !m_pressed && m_pos == m_targetPos;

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

    public float CalculateItemPos(int index) => m_slots[Math.Clamp(index, 0, ItemCount - 1)].Pos;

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

    public void MoveLeft() => SetTargetItemIndex(SelectedItemIndex - 1);

    public void MoveRight() => SetTargetItemIndex(SelectedItemIndex + 1);

    public override void Click(Vector3 position)
    {
        (m_pressed, m_dragging, m_pressedPos, m_lastDragTime) = (!Locked, false, m_pos, Time.RealNow);
        m_pressedItemIndex = FindNearestItem(m_pos + position.X, itemSeparation / 2, 0);
    }

    public override void Drag(Vector3 positionDelta)
    {
        var elapsed = Time.RealNow - m_lastDragTime;
        m_lastDragTime = Time.RealNow;
        if (!m_pressed)
            return;

        m_pos -= positionDelta.X;
        m_speed = elapsed > 0 ? -positionDelta.X / elapsed : 0;
        m_dragging |= Math.Abs(m_pos - m_pressedPos) > DragThreshold;
    }

    public override void Release()
    {
        if (!m_pressed)
            return;

        if (!m_dragging || Time.RealNow - m_lastDragTime > RestTime)
            m_speed = 0;
        if (m_dragging)
            SetTargetItem(FlingTarget(), minMoveSpeed);
        else
            SetTargetItemIndex(m_pressedItemIndex);
        m_pressed = m_dragging = false;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        RestOnSelectedTile();
    }

    protected override void OnFrame()
    {
        if (!m_pressed)
            Glide(Time.RealDelta);
        m_pos = Math.Clamp(m_pos, m_slots[0].Pos, m_slots[^1].Pos);
        if (NearestItem(m_pos) is var nearest && nearest != SelectedItemIndex)
            Select(nearest);
        PlaceStrip();
    }

    int NearestItem(float pos) => FindNearestItem(pos, itemSeparation / 2, itemSetTitleSeparation / 2);

    int FlingTarget()
    {
        var landing = NearestItem(m_pos + m_speed * FlingReach);
        if (m_speed > flingMinMoveSpeed)
            return Math.Max(landing, FindNearestItem(m_pos, 0, 0));
        return m_speed < -flingMinMoveSpeed ? Math.Min(landing, FindNearestItem(m_pos, itemSeparation, itemSetTitleSeparation)) : landing;
    }

    // Brakes evenly, by just as much as stops it on the target.
    void Glide(float seconds)
    {
        var distance = m_targetPos - m_pos;
        var timeToStop = m_speed * distance > 0 ? 2 * distance / m_speed : 0;
        if (seconds >= timeToStop)
        {
            (m_pos, m_speed) = (m_targetPos, 0);
            return;
        }

        var slower = m_speed * (1 - seconds / timeToStop);
        m_pos += seconds * (m_speed + slower) / 2;
        m_speed = slower;
    }

    void RestOnSelectedTile()
    {
        m_pos = m_targetPos = CalculateItemPos(SelectedItemIndex);
        m_speed = 0;
        PlaceStrip();
    }

    void PlaceStrip() => ItemContainer.LocalPosition = ItemContainer.LocalPosition with { X = -m_pos };
}
