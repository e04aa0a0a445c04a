/*
 * Seats attachments in nodes, the player's own first and then those of the followers. TryAttach is
 * the way in, both for new company and for what PushAttachments carries over from another form; a
 * full node first gives up its occupant through TryReattach. Things leave by falling off, in
 * DetachFirstPassenger and DetachAll, or as templates through PopAttachments. The list of
 * templates is lent, and PushAttachments gives it back.
 */
namespace Glennor.Game;

// Hats, passengers and carried mounts.
public partial class Player
{
    const string HatCategory = "hat";
    const string SkierCategory = "skier";

    public AttachNode[] attachNodes = [];
    public float kickOnDetach = 10;
    public float reattachDelay = 1;
    public Sound[] attachSounds = [];
    public bool preventNewAttachments;

    /// <summary>
    /// Set to reattachDelay when a passenger is lost; while it is above 0, TryAttach refuses
    /// everything, so the lost passenger is not picked up again at once.
    /// </summary>
    float m_attachTimer;

    bool CanTakeOnCompany => !m_mounting && m_attachTimer <= 0;

    /// <summary>
    /// A true sendEvent marks company met in play: it obeys preventNewAttachments and gets the
    /// sounds and handlers of Welcome. A refusal answers null and leaves the nodes as they were.
    /// </summary>
    public Attachment? TryAttach(Attachment attachment, bool sendEvent)
    {
        if (!CanTakeOnCompany || (sendEvent && preventNewAttachments))
            return null;

        var node = FirstNodeFor(attachment, attachNodes);
        for (int i = 0; node == null && i < Followers.Count; i++)
            node = FirstNodeFor(attachment, Followers[i].attachNodes);
        if (node == null)
            return null;

        // CanAttach may accept a node in use. If a new hat takes node 0 and another of the
        // player's nodes accepts the old hat, the old one moves there; otherwise it falls off.
        if (node.Attachment != null)
            TryReattach(node);
        node.Attach(attachment);

        if (sendEvent)
            Welcome(attachment);
        return node.Attachment;
    }

    /// <summary>Moves what a node holds to another of the player's nodes, or lets it fall off.</summary>
    public void TryReattach(AttachNode node)
    {
        if (node.Attachment == null)
            return;

        // The node itself is left out of the search, for it could accept its own occupant again
        // and would then not be freed.
        if (FirstNodeFor(node.Attachment, attachNodes, except: node) is { } seat)
            seat.Attach(node.Pop()!);
        else
            node.Detach();
    }

    /// <summary>Lets a passenger take a hit in the player's place.</summary>
    public bool DetachFirstPassenger()
    {
        // Goes from the last node to the first and stops after one loss. Skiers and things without
        // a detachedPrefab are passed over, and the followers' nodes are not searched.
        for (int i = attachNodes.Length - 1; i >= 0; i--)
        {
            var node = attachNodes[i];
            if (node.Attachment is not { detachedPrefab: not null, attachmentCategory: not SkierCategory } passenger)
                continue;

            PlayOwnSound(passenger.detachSound);
            TransformUtils.Instantiate(passenger.detachEffectPrefab, node.Owner, linkParent: true, pooled: true);
            node.Detach();

            InvulnerabilityTimer = m_attachTimer = reattachDelay;
            LiftInput = 1;
            Collider.velocity += Owner.Up * kickOnDetach;
            return true;
        }

        return false;
    }

    /// <summary>Leaves everything carried on the slope, and gives the followers back to the pool.</summary>
    public void DetachAll()
    {
        // The nodes are emptied before PopFollowers, while Followers still leads to the followers'
        // nodes, so that nothing is left on a follower when the pool takes it back.
        foreach (var node in attachNodes)
            node.Detach();
        foreach (var follower in Followers)
        {
            foreach (var node in follower.attachNodes)
                node.Detach();
        }

        var followers = PopFollowers();
        foreach (var follower in followers)
            Pool.Despawn(follower.Owner);
        Lists<Follower>.GiveBack(followers);
    }

    /// <summary>
    /// Empties every node without a trace; answers the templates, for the next form to carry. The list is lent: hand it on
    /// to <see cref="PushAttachments"/> or <see cref="RemountWith"/>.
    /// </summary>
    public List<Attachment> PopAttachments()
    {
        var templates = Lists<Attachment>.Lend();
        foreach (var node in attachNodes)
            PopInto(templates, node);
        foreach (var follower in Followers)
        {
            foreach (var node in follower.attachNodes)
                PopInto(templates, node);
        }

        return templates;
    }

    /// <summary>Carries what another form carried, and gives the lent list back.</summary>
    public void PushAttachments(List<Attachment> attachments)
    {
        foreach (var attachment in attachments)
        {
            // TryAttach can refuse for want of a node, but also while mounting or during the delay
            // after a loss; what it refuses is let go here.
            if (TryAttach(attachment, false) == null)
                attachment.Detach(Owner);
        }

        Lists<Attachment>.GiveBack(attachments);
    }

    public bool HasAttachment(string attachmentCategory)
    {
        if (Holds(attachNodes, attachmentCategory))
            return true;

        // A follower counts both by its own category and by what it carries.
        foreach (var follower in Followers)
        {
            if (follower.followerCategory == attachmentCategory || Holds(follower.attachNodes, attachmentCategory))
                return true;
        }

        return false;
    }

    static void PopInto(List<Attachment> templates, AttachNode node)
    {
        if (node.Attachment != null)
            templates.Add(node.Pop()!);
    }

    void Welcome(Attachment attachment)
    {
        SoundManager.Instance?.PlaySound(attachment.attachSound);
        if (attachment.attachmentCategory != HatCategory)
            VOSource?.PlayRandomVO(attachSounds);
        if (IsHuman)
        {
            foreach (var handler in s_attach.Calling())
                handler(this, attachment);
        }
    }

    /// <summary>
    /// The first match in array order wins, so the order of attachNodes decides which seat is
    /// filled first.
    /// </summary>
    static AttachNode? FirstNodeFor(Attachment attachment, AttachNode[] nodes, AttachNode? except = null)
    {
        foreach (var node in nodes)
        {
            if (node != except && node.CanAttach(attachment))
                return node;
        }

        return null;
    }

    static bool Holds(AttachNode[] nodes, string category)
    {
        foreach (var node in nodes)
        {
            if (node.Attachment != null && node.Attachment.attachmentCategory == category)
                return true;
        }

        return false;
    }
}
