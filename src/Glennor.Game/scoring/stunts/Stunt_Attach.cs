/*
 * Scores a pickup by the row for its attachment category, listening only while enabled.
 */
namespace Glennor.Game;

/// <summary>Picking up a passenger or a hat.</summary>
public sealed class Stunt_Attach : Stunt
{
    public AttachmentDescriptor[] attachmentDescriptors = [];

    public sealed class AttachmentDescriptor() : StuntScore("Taxi!", 100)
    {
        public string attachmentCategory = "";
    }

    protected override void OnEnable() => Player.OnPlayerAttach += OnAttach;

    protected override void OnDisable() => Player.OnPlayerAttach -= OnAttach;

    void OnAttach(Player player, Attachment attachment)
    {
        // The first matching row scores; a category without a row gives no points and leaves the
        // combo as it was.
        if (RowFor(attachmentDescriptors, static row => row.attachmentCategory, attachment.attachmentCategory) is { } match)
            Score(match);
    }
}
