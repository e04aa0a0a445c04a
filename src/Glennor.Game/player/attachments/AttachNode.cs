namespace Glennor.Game;

/// <summary>A seat for one attachment, on a player or a follower.</summary>
public sealed class AttachNode : Component
{
    public AttachmentGroupMask attachmentGroupMask;
    public Attachment? initialAttachment;
    public bool allowOverwrite;
    public bool hidden;
    public string broadcastMessage = "";
    public string initialAnimation = "";

    Attachment? m_prefab;

    // Made once, for a method group would make a new delegate at every use.
    readonly Action m_detach;

    public AttachNode() => m_detach = Detach;

    public Attachment? Attachment { get; private set; }

    public bool CanAttach(Attachment attachment) =>
        ((int)attachmentGroupMask & (1 << (int)attachment.attachmentGroup)) != 0
        && (Attachment == null || allowOverwrite || attachment.alwaysOverwrite
            || Attachment.attachmentGroup < attachment.attachmentGroup);

    public void Attach(Attachment attachment)
    {
        Detach();
        m_prefab = attachment;
        Attachment = TransformUtils.Instantiate(attachment, Owner, linkParent: true, pooled: true);
        if (Attachment == null)
            return;

        if (hidden)
            Attachment.Owner.SetActive(false);
        if (attachment.autoDetachDelay > 0)
            CallAfter(attachment.autoDetachDelay, m_detach);
        if (broadcastMessage != "")
            Attachment.Owner.BroadcastMessage(broadcastMessage);
        if (initialAnimation != "")
            Attachment.sprite?.PlayAnimation(initialAnimation);
    }

    /// <summary>Leaves what is held on the slope.</summary>
    public void Detach() => Pop()?.Detach(Owner);

    /// <summary>Empties the node without a trace; answers the template of what it held.</summary>
    public Attachment? Pop()
    {
        if (Attachment is not { } held)
            return null;

        CancelCall(m_detach);
        Attachment = null;
        if (held != null)
        {
            Pool.Despawn(held.Owner);

            // Left under a node that is switched off, it would come back to life with the node.
            held.Owner.SetParent(null);
        }

        return m_prefab;
    }

    // What it holds becomes a child of its object, which has room made for it before play.
    protected override void OnCreate() => Owner.MakeRoomForChildren(1);

    protected override void OnEnable()
    {
        if (initialAttachment != null)
            Attach(initialAttachment);
    }

    protected override void OnDisable() => Pop();
}
