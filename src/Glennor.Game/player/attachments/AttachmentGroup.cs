namespace Glennor.Game;

/// <summary>An attachment's size, as a bit number: a larger one may push a smaller one off its seat.</summary>
public enum AttachmentGroup
{
    HeadGear = 0,
    Small = 8,
    Hand = 12,
    Medium = 16,
    Large = 20,
    Panda = 22,
    Flying = 24,
    Vehicle = 28,
}

/// <summary>The sizes that a node accepts.</summary>
[Flags]
public enum AttachmentGroupMask
{
    None = 0,
    HeadGear = 1 << AttachmentGroup.HeadGear,
    Small = 1 << AttachmentGroup.Small,
    Hand = 1 << AttachmentGroup.Hand,
    Medium = 1 << AttachmentGroup.Medium,
    Large = 1 << AttachmentGroup.Large,
    Panda = 1 << AttachmentGroup.Panda,
    Flying = 1 << AttachmentGroup.Flying,
    Vehicle = 1 << AttachmentGroup.Vehicle,
    SmallMedium = Small | Medium,
    SmallMediumLarge = Small | Medium | Large,
}
