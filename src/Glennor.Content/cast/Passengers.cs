/*
 * Builds the attachments a carrier can hold, hats and creatures. The creatures share one builder
 * and differ only in what they pass to it, while the hats are made by another from a list of
 * pictures. Either kind names a detachedPrefab, the loose hat or wild creature that stands for it
 * once it is off its carrier.
 */
namespace Glennor.Content;

/// <summary>What can be carried. Each takes one hit for its carrier.</summary>
public static class Passengers
{
    public static Attachment Penguin =>
        Creature(Categories.Penguin, AttachmentGroup.Small, Art.Penguin, Sounds.PenguinCall, Sounds.PenguinCry, () => Wild.Penguin);

    public static Attachment Yeti =>
        Creature(Categories.Yeti, AttachmentGroup.Large, Art.Yeti, Sounds.YetiCall, Sounds.YetiCry, () => Wild.Yeti);

    public static Attachment Eagle =>
        Creature(Categories.Eagle, AttachmentGroup.Flying, Art.Eagle, Sounds.EagleCall, Sounds.EagleCry, () => Wild.Eagle);

    public static Attachment[] Hats => [.. HatPictures.Select(Hat)];

    /// <summary>What a parked snowmobile may turn out to have on board.</summary>
    public static Attachment[] Random => [Penguin, .. Hats];

    /// <summary>
    /// A picture added here becomes another entry in Hats, and through that in Random.
    /// </summary>
    internal static Picture[] HatPictures => [Art.HatTop, Art.HatBobble, Art.HatBucket, Art.HatFestive];

    internal static Attachment Hat(Picture picture) => Template.Of<Attachment>(picture.Name, (o, hat) =>
    {
        o.Sprite(picture);
        (hat.attachmentGroup, hat.attachmentCategory) = (AttachmentGroup.HeadGear, Categories.Hat);
        (hat.detachedPrefab, hat.attachSound, hat.detachSound) = (Debris.Hat(picture), Sounds.HatPop, Sounds.Detach);
    });

    /// <summary>
    /// The wild creature comes as a function, so it is looked up only while the template is being
    /// filled in. One sound serves for both boarding and igniting.
    /// </summary>
    static Attachment Creature(
        string category, AttachmentGroup group, Picture picture, Sound call, Sound cry, Func<SceneObject> wild) =>
        Template.Of<Attachment>($"{category} passenger", (o, passenger) =>
        {
            // It sits tight, whatever its carrier is up to.
            passenger.sprite = o.AnimatedSprite(picture, "passenger");
            // The lookup runs before the assignment, so it still searches the full list that this
            // single entry replaces.
            passenger.sprite.animations = [passenger.sprite.Animation("passenger")];
            (passenger.attachmentGroup, passenger.attachmentCategory) = (group, category);
            (passenger.attachSound, passenger.igniteSound, passenger.detachSound) = (call, call, cry);
            (passenger.detachedPrefab, passenger.detachEffectPrefab) = (wild(), Bursts.Stars);
        });
}
